using System.Text.Json.Nodes;
using Tovrel.Economy;
using Tovrel.Requests;

namespace Tovrel.Frame;

/// <summary>The player record: server replies write it and windows read it.</summary>
public sealed class RMember
{
    private const int LossLimitStep = 1_000_000;
    private const int LossLimitSteps = 5;

    private readonly Dictionary<int, ItemGame> myItems = [];
    private DateTime loginDate;
    private DateTime vipDate;
    private long seasonBet;
    private long seasonPayWin;
    private long seasonJewelUsed;

    public RMember() => Init();

    /// <summary>Raised when a season counter is written, with the gem it counts towards and its new value.</summary>
    public event Action<GGameItem, long>? SeasonCounterChanged;

    public event Action? FameChanged;

    /// <summary>Raised after <see cref="UpdateItems"/> with the length of the server's list, skipped entries included.</summary>
    public event Action<int>? ItemsListed;

    /// <summary>The game server's session key.</summary>
    public string UKey { get; set; } = "";

    /// <summary>The identity token that the login sends.</summary>
    public string Token { get; set; } = "";

    public int UserNo { get; set; }

    public string NickName { get; set; } = "";

    public string Email { get; set; } = "";

    public string? UserID
    {
        get => Preferences.HasKey("user_id") ? Preferences.GetString("user_id") : null;
        set => Preferences.SetString("user_id", value ?? "");
    }

    /// <summary>The account's identifier at the authentication service.</summary>
    public string CloudID
    {
        get => Preferences.GetString("CloudID");
        set => Preferences.SetString("CloudID", value);
    }

    /// <summary>The letter of the sign-in provider.</summary>
    public string LoginProvider
    {
        get => Preferences.GetString("AuthProvider");
        set => Preferences.SetString("AuthProvider", value);
    }

    public int AchievementLevel
    {
        get => Preferences.GetInt("AchievementLevel");
        set => Preferences.SetInt("AchievementLevel", value);
    }

    /// <summary>The staff grade; 0 for players.</summary>
    public int Mag { get; set; }

    public long Gold { get; set; }

    /// <summary>The gold before the last spin or wheel reply, where count-ups start.</summary>
    public long PrevCoin { get; set; }

    public int Jewel { get; set; }

    public int Cash { get; set; }

    public int Level { get; set; }

    public long Exp { get; set; }

    public int Fame
    {
        get;
        set
        {
            field = value;
            FameChanged?.Invoke();
        }
    }

    public long SeasonBetCoin
    {
        get => seasonBet;
        set => Count(ref seasonBet, GGameItem.GemEmerald, value);
    }

    public long SeasonPayWin
    {
        get => seasonPayWin;
        set => Count(ref seasonPayWin, GGameItem.GemSapphire, value);
    }

    public long SeasonJewelUsed
    {
        get => seasonJewelUsed;
        set => Count(ref seasonJewelUsed, GGameItem.GemTopaz, value);
    }

    /// <summary>A season prize that waits to be announced.</summary>
    public long SeasonWinner { get; set; }

    /// <summary>0 while the day's free roulette spin is open.</summary>
    public int Daily { get; set; }

    /// <summary>The most gold that may be lost in a day.</summary>
    public int LossLimit { get; set; }

    /// <summary>The worn avatar as a <see cref="GGameItem"/> value; 0 for none.</summary>
    public int AvatarIndex { get; set; }

    /// <summary>The gold granted at login.</summary>
    public int ReceiveGold { get; set; }

    public int ReceiveGift { get; set; }

    public string? ReceiveGiftUserID { get; set; }

    public int FreespinTicket { get; set; }

    public int FreespinTicket_bet { get; set; }

    /// <summary>The machine that the used ticket waits for, which matters when entering it failed; null for any.</summary>
    public PROJECT? FreespinTicketMachine { get; set; }

    /// <summary>The real time at which the login date was set.</summary>
    public double RealtimeBeforeLogin { get; set; }

    public long TierPoint => Exp / 100 + Fame * 5L;

    public int Tier => LDefine.TierSteps.Count(step => TierPoint >= step);

    public bool IsVip => GetVipCountdown() > 0;

    public bool DailyEvent => Daily == 0;

    public int DailyEventItemCount => myItems.Values.Where(item => item.Kind == GGameItem.DailyRoulette).Sum(item => item.GetCount());

    public ItemGame? AvatarCore => myItems.Values.FirstOrDefault(item => item.Group == GItemGroup.Avatar && (int)item.Kind == AvatarIndex);

    /// <summary>Returns to the signed-out state. The session key, member number, e-mail, fame, items and gifts stay.</summary>
    public void Init()
    {
        NickName = Token = "";
        AvatarIndex = Daily = Cash = Level = Jewel = Mag = FreespinTicket = 0;
        Exp = Gold = seasonBet = seasonPayWin = seasonJewelUsed = 0;
        FreespinTicket_bet = 1;
        LossLimit = LossLimitSteps * LossLimitStep;
        SetVipDate(new DateTime(1975, 1, 1));
        SetLoginDate(Time.LocalNow);
    }

    public DateTime GetLoginDate() => loginDate;

    public void SetLoginDate(DateTime date)
    {
        loginDate = date;
        RealtimeBeforeLogin = Time.Real;
    }

    public void SetVipDate(DateTime end) => vipDate = end;

    /// <summary>Seconds of VIP left, counted from the server's login time so that the device's calendar has no say.</summary>
    public double GetVipCountdown() => (vipDate - loginDate).TotalSeconds - (Time.Real - RealtimeBeforeLogin);

    /// <summary>The loss limit as a step from 1 to 5.</summary>
    public int GetLossLimitIndex() => Math.Clamp(LossLimit / LossLimitStep, 1, LossLimitSteps);

    public int GetLossLimitGold(int step) => (step is >= 1 and <= LossLimitSteps ? step : 1) * LossLimitStep;

    public bool IsItem(GGameItem kind) => myItems.Values.Any(item => item.Kind == kind);

    /// <summary>The owned items, by the server's item number.</summary>
    public Dictionary<int, ItemGame> GetMyItems() => myItems;

    /// <summary>Replaces the owned items by a reply's "itemlst".</summary>
    public void UpdateItems(JsonNode? list)
    {
        var entries = list as JsonArray ?? [];
        myItems.Clear();
        foreach (var entry in entries)
        {
            if (ReadItem(entry) is { } item)
                myItems[entry.Int("num")] = item;
        }

        ItemsListed?.Invoke(entries.Count);
    }

    private static ItemGame? ReadItem(JsonNode? entry)
    {
        var kind = (GGameItem)entry.Int("item_type");
        return kind switch
        {
            GGameItem.Gold or GGameItem.FreespinTicket => LDefine.CreateGameItem(kind, entry.Int("item_count"), "", entry!["item_value"]),
            GGameItem.DailyRoulette => LDefine.CreateGameItem(kind, entry.Int("item_count")),
            GGameItem.Zevrin => LDefine.CreateGameItem(kind, 1, "BuffExp"),
            GGameItem.Lisko => LDefine.CreateGameItem(kind, 1, "BuffGold"),
            _ => null,
        };
    }

    private void Count(ref long counter, GGameItem gem, long value)
    {
        counter = value;
        SeasonCounterChanged?.Invoke(gem, value);
    }
}
