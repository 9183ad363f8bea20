namespace Tovrel.Lobby;

/// <summary>The game speaks the system's language until the player chooses one, and keeps that choice.</summary>
public static class LanguageChoice
{
    private const string Key = "Language";

    public static void Apply()
    {
        Translations.Language = Enum.TryParse(Preferences.GetString(Key), out Language chosen) && Enum.IsDefined(chosen)
            ? chosen
            : Platform.SystemLanguage.Split('-')[0] switch { "ko" => Language.Korean, "zh" => Language.Chinese, _ => Language.English };
        Translations.LanguageChanged += () => Preferences.SetString(Key, Translations.Language.ToString());
    }
}
