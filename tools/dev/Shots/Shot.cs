using Tovrel.Engine;
using Tovrel.Staging;

namespace Tovrel.Dev;

/// <summary>What a stage shows at the moment this is yielded.</summary>
internal sealed record Shot(Stage Stage, string Name)
{
    /// <summary>The screen as "name-en", "name-ko" and "name-zh". <paramref name="refresh"/> runs after each change of language.</summary>
    public static IEnumerable<Shot> InEveryLanguage(Stage stage, string name, Action? refresh = null)
    {
        var before = Translations.Language;
        foreach (var (language, code) in new[] { (Language.English, "en"), (Language.Korean, "ko"), (Language.Chinese, "zh") })
        {
            stage.Do(() => Translations.Language = language);
            refresh?.Invoke();
            yield return new Shot(stage, $"{name}-{code}");
        }

        stage.Do(() => Translations.Language = before);
    }
}
