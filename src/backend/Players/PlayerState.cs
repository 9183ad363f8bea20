using Tovrel.Rules;

namespace Tovrel.Backend.Players;

/// <summary>All of a player that no list or look-up needs, stored as one JSON value. A member that is absent there reads as 0.</summary>
internal sealed class PlayerState
{
    public string KeyDigest { get; set; } = "";

    /// <summary>The provider letter of the last login.</summary>
    public string Provider { get; set; } = "";

    /// <summary>The counter of the join, until the first login: a join that comes again with it is a retry.</summary>
    public int? JoinCt { get; set; }

    /// <summary>
    /// By request name, the highest "ct" of this login whose stored reply was let go: such a request came before and is not settled again.
    /// </summary>
    public Dictionary<string, int> ForgottenCts { get; set; } = [];

    public int Fame { get; set; }

    public ItemKind? Avatar { get; set; }

    public long VipUntil { get; set; }

    public int VipBonusDay { get; set; }

    /// <summary>The last number given to an item or a gift.</summary>
    public int LastNum { get; set; }

    public List<Item> Items { get; set; } = [];

    public List<Gift> Gifts { get; set; } = [];

    /// <summary>The item number of the used ticket that waits for its machine's first free spin.</summary>
    public int WaitingTicket { get; set; }

    public Dictionary<PROJECT, MachineState> Machines { get; set; } = [];

    public DayProgress Today { get; set; } = new();

    public SeasonProgress Season { get; set; } = new();

    public List<SeasonShare> PastSeasons { get; set; } = [];

    /// <summary>By group number, for the lifelong groups.</summary>
    public Dictionary<int, AchievementProgress> Achievements { get; set; } = [];

    public long MostGold { get; set; }

    public int MostJewels { get; set; }

    public int Ads { get; set; }

    public long LastAdTime { get; set; }

    public Attendance Attendance { get; set; } = new();

    public bool ChanceOffered { get; set; }

    /// <summary>The gold of the last opened box, until an ad has doubled it.</summary>
    public int ChanceToDouble { get; set; }
}

/// <summary>What starts afresh every day.</summary>
internal sealed class DayProgress
{
    public int Day { get; set; }

    public bool RouletteSpun { get; set; }

    public List<Prize> Picks { get; set; } = [];

    public int Chances { get; set; }

    public long MissionValue { get; set; }

    public bool MissionClaimed { get; set; }
}

/// <summary>What starts afresh every season.</summary>
internal sealed class SeasonProgress
{
    public int Number { get; set; }

    public long Bet { get; set; }

    public long Won { get; set; }

    public long Exp { get; set; }

    public long JewelsUsed { get; set; }

    public Dictionary<ItemKind, int> Gems { get; set; } = [];

    public Dictionary<int, AchievementProgress> Achievements { get; set; } = [];
}

/// <summary>The gems that counted when a season ended.</summary>
internal sealed record SeasonShare(int Number, int Gems, bool Claimed = false);

internal sealed class AchievementProgress
{
    public int StepsClaimed { get; set; }

    public int NotifiedId { get; set; }
}

/// <param name="OnCard">The days stamped on the card in hand; absent from records of when every card had seven days.</param>
internal sealed record Attendance(int LastDay = 0, int Total = 0, int Streak = 0, int LongestStreak = 0, int? OnCard = null);
