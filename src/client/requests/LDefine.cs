/*
 * Gives the client one static place for its server addresses, versions, and sign-in and ad ids,
 * beside the tier table and a factory for game items. The settings are not static fields: each
 * property passes through Values to the Settings object in App.State. The time of the last
 * rewarded ad is kept in Preferences instead. CreateGameItem works apart from the settings and
 * maps an item kind to its group and name key.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tovrel.Economy;

namespace Tovrel.Requests;

/// <summary>Shared settings and tables. The settings start empty; the host and the server state fill them.</summary>
public static partial class LDefine
{
    /// <summary>Seconds that must pass between two rewarded ads.</summary>
    public const int AdmobFrequencyCapSec = 300;

    private const string RewardedAdKey = "RewardedAdMob";

    /// <summary>The game server that serves a machine which has none of its own.</summary>
    public static string URL_GAMESERVERBASE { get => Values.URL_GAMESERVERBASE; set => Values.URL_GAMESERVERBASE = value; }

    /// <summary>Where requests go now.</summary>
    public static string URL_GAMESERVER { get => Values.URL_GAMESERVER; set => Values.URL_GAMESERVER = value; }

    public static string URL_HOMEPAGE { get => Values.URL_HOMEPAGE; set => Values.URL_HOMEPAGE = value; }

    public static string URL_HOMEPAGE_DEPOSIT { get => Values.URL_HOMEPAGE_DEPOSIT; set => Values.URL_HOMEPAGE_DEPOSIT = value; }

    public static string URL_Morvane_DownloadLink
    {
        get => Values.URL_Morvane_DownloadLink;
        set => Values.URL_Morvane_DownloadLink = value;
    }

    public static string URL_UpdatePage { get => Values.URL_UpdatePage; set => Values.URL_UpdatePage = value; }

    public static int ClientVersion { get => Values.ClientVersion; set => Values.ClientVersion = value; }

    /// <summary>
    /// Sent as "ver" with each join and login, so it has to be filled before those requests are
    /// prepared.
    /// </summary>
    public static int ServerVersion { get => Values.ServerVersion; set => Values.ServerVersion = value; }

    public static string GoogleSignIn_CLIENT_ID { get => Values.GoogleSignIn_CLIENT_ID; set => Values.GoogleSignIn_CLIENT_ID = value; }

    public static string admobUnitIdRoulette { get => Values.admobUnitIdRoulette; set => Values.admobUnitIdRoulette = value; }

    public static string admobUnitIdBonusChance { get => Values.admobUnitIdBonusChance; set => Values.admobUnitIdBonusChance = value; }

    /// <summary>When the last rewarded roulette ad was watched, in Unix seconds; 1 before the first.</summary>
    public static double RewardedAdmobTimeStamp
    {
        // Missing or unreadable text gives 1, a moment in 1970, so the 300 seconds of
        // AdmobFrequencyCapSec have long passed. Reading and writing both use the invariant
        // culture; otherwise a stamp such as 1.5 could be misread after a change of locale.
        get => double.TryParse(Preferences.GetString(RewardedAdKey), CultureInfo.InvariantCulture, out double stamp) ? stamp : 1;
        set => Preferences.SetString(RewardedAdKey, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The tier points at which each further tier begins.</summary>
    public static IReadOnlyList<int> TierSteps { get; } = [1200, 8700, 59_000, 554_000, 2_200_000, 6_200_000, 14_300_000, 29_000_000];

    /// <summary>
    /// Looked up on each access and not cached, so the properties follow the state that App holds
    /// at that moment.
    /// </summary>
    private static Settings Values => App.State<Settings>();

    /// <summary>Null, with an error logged, for a value that is no kind of item.</summary>
    public static ItemGame? CreateGameItem(GGameItem itemEnum, int count, string? desc = null, JsonNode? jsonValue = null)
    {
        (GItemGroup Group, string? NameKey) made = itemEnum switch
        {
            GGameItem.Cash1 or GGameItem.Cash2 => (GItemGroup.Cash, itemEnum.ToString()),
            GGameItem.Jewel => (GItemGroup.Jewel, "ITEMS/Jewel"),
            GGameItem.Gold => (GItemGroup.Gold, "ITEMS/Gold"),
            GGameItem.DailyRoulette => (GItemGroup.Ticket, "ITEMS/DailyRouletteTicket"),
            GGameItem.Zevrin or GGameItem.Lisko => (GItemGroup.Avatar, $"ITEMS/{itemEnum}"),
            GGameItem.FreespinTicket => (GItemGroup.Ticket, "ITEMS/FreespinTicket"),
            GGameItem.Vip => (GItemGroup.Vip, "ITEMS/Vip{0}Days"),
            >= GGameItem.GemEmerald and <= GGameItem.GemDiamond => (GItemGroup.GrandJackpot, $"ITEMS/{itemEnum}"),
            _ => default,
        };
        // An unmatched kind leaves the default tuple, whose NameKey is null; the group cannot show
        // this, as its default is an ordinary enum value. Gems match by numeric range, so a new
        // gem must be declared between GemEmerald and GemDiamond to be accepted. The Vip key
        // reaches the item with its {0} still unfilled.
        if (made.NameKey != null)
            return new ItemGame(itemEnum, made.Group, made.NameKey, count, desc, jsonValue);

        Log.Error("GGameItem Create Error");
        return null;
    }

    /// <summary>
    /// Strings start empty rather than null, and both versions start at 0, so a reader can meet
    /// these values before the settings are filled.
    /// </summary>
    private sealed class Settings
    {
        public string URL_GAMESERVERBASE = "";
        public string URL_GAMESERVER = "";
        public string URL_HOMEPAGE = "";
        public string URL_HOMEPAGE_DEPOSIT = "";
        public string URL_Morvane_DownloadLink = "";
        public string URL_UpdatePage = "";
        public int ClientVersion;
        public int ServerVersion;
        public string GoogleSignIn_CLIENT_ID = "";
        public string admobUnitIdRoulette = "";
        public string admobUnitIdBonusChance = "";
    }
}
