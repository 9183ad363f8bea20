using System.Globalization;

namespace Tovrel.Frame;

/// <summary>What every corner of the client shares.</summary>
public static class KData
{
    public const float ScreenWidth = 1280;
    public const float ScreenHeight = 720;

    /// <summary>The gold of a machine that runs without the lobby.</summary>
    public const long OfflineCoin = 100_000_000;

    /// <summary>The gold during practice play.</summary>
    public const long TutorialCoin = 100_000;

    /// <summary>The auto-spin count that means endless.</summary>
    public const int AutoSpinMax = 99999;

    /// <summary>The most reel sets that one machine runs at once.</summary>
    public const int MachineMax = 3;

    /// <summary>Seconds between the spin press and the spin request.</summary>
    public const float SPINTIMER = 0;

    private const string DeviceKey = "uid";

    private static readonly string[] SeriesS =
    [
        "Puddle Duck Parade", "Kitchen Garden Party", "Ore Island Riches", "Crown of Cards", "Crimson Peak Corsairs",
        "Blossom Court CLASSIC", "Puddle Duck Parade CLASSIC", "Ore Island Riches CLASSIC", "Crown of Cards CLASSIC",
    ];

    private static readonly string[] SeriesR =
    [
        "Gridiron Glory", "Savanna Trail", "Nile Queen Riches", "Round Table Realm", "Jade Pond Blessing", "Prairie Stampede",
        "Desert Lamp Jackpot", "Wyrm Hoard", "Thunder King Treasure", "Shadow Blade", "Spring of Endless Years", "Retro Poster Star",
    ];

    /// <summary>The one player record. Signing out resets it in place; it is never replaced.</summary>
    public static RMember Member => App.State<RMember>();

    public static Random random => App.Current.Random;

    /// <summary>The key's text in the current language, or the key itself when it has none.</summary>
    public static string GetTranslation(string key) => Translations.Get(key) ?? key;

    /// <summary>The key's text used as a format.</summary>
    public static string GetTranslation(string key, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, GetTranslation(key), values);

    public static PROJECT ToProjectEnum(string? name) => ProjectNames.Parse(name);

    public static MissionGameOption ToMissionGameOptionEnum(string? name) =>
        Enum.GetValues<MissionGameOption>().FirstOrDefault(option => option.ToString() == name, MissionGameOption.NormalSpin);

    public static PROJECT GameBundleEnum(int gameType, int gameNumber) => ProjectNames.FromGame(gameType, gameNumber);

    /// <summary>The series (1 for R, 2 for S, 3 for C) and the number within it, as the server names a machine.</summary>
    public static (int Type, int Number) GetGameType(PROJECT project) => (project.GameType(), project.GameNumber());

    public static string GetRuleFilename(PROJECT project) => $"Json/rule/{project}_Rule";

    public static string GetRtpFilename(PROJECT project) => $"Json/rtp/rtp_{project.RequestName()}";

    public static string GameName(int group, int number) =>
        (group == 2 ? SeriesS : SeriesR).ElementAtOrDefault(number - 1) + (group == 3 ? "CLASSIC" : "");

    public static string GameName(PROJECT project) => GameName(project.GameType(), project.GameNumber());

    /// <summary>This installation's identifier, made on first use. The local text cipher takes its key from it.</summary>
    public static string GetUniqueID()
    {
        if (!Preferences.HasKey(DeviceKey))
        {
            string platform = OperatingSystem.IsWindows() ? "WindowsPlayer" : OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";
            long seconds = (long)Math.Round((Time.UtcNow - DateTime.UnixEpoch.AddHours(8)).TotalSeconds);
            long uptime = (long)MathF.Round((float)Time.Real * 1_000_000);
            Preferences.SetString(DeviceKey, $"{platform}-{Translations.Language}-{seconds:X}-{uptime:X}-{random.Next(1_000_000_000):X}");
            Preferences.Save();
        }

        return Preferences.GetString(DeviceKey);
    }

    /// <summary>A server date as "yyyy.MM.dd"; text that is no date stays as it is.</summary>
    public static string GetDateString(string? date) => DateTime.TryParse(date, CultureInfo.InvariantCulture, out var parsed)
        ? parsed.ToString("yyyy.MM.dd", CultureInfo.InvariantCulture)
        : date ?? "";

    /// <summary>Unix time now, with its fractions.</summary>
    public static double GetTimeStamp(bool milliseconds = false) =>
        milliseconds ? (Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds : (Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime ConvertFromUnixTimestamp(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    /// <summary>Takes the date as it stands, whatever its time zone.</summary>
    public static double ConvertToUnixTimestamp(DateTime date) => Math.Floor((date - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>The seconds that counting up to an amount takes.</summary>
    public static float GetSoundDuration_CoinCounting(long coin) => coin < 1000 ? 0.5f : Math.Clamp(coin / 100_000f * 4, 0.6f, 4);

    public static string ParsePoint(long amount) => amount.ToK();

    /// <summary>From the server's unit of gold to the game's, which is the same.</summary>
    public static long ParseGold(long amount) => amount;

    public static int ParseGold(int amount) => amount;
}
