namespace Tovrel.Frame;

/// <summary>Item kinds; the values are the server's item types.</summary>
public enum GGameItem
{
    None = -1,
    Cash1,
    Cash2,
    Jewel,
    Gold,
    DailyRoulette,
    Zevrin,
    Lisko,
    FreespinTicket,
    Vip,
    GemEmerald,
    GemSapphire,
    GemTopaz,
    GemRuby,
    GemOpal,
    GemPearl,
    GemDiamond,
    MAX,
}

public enum GItemGroup
{
    InApp,
    Cash,
    Jewel,
    Gold,
    Avatar,
    Ticket,
    Vip,
    GrandJackpot,
}

/// <summary>What a player title improves.</summary>
public enum BuffType
{
    Exp,
    Gold,
    Luck,
    Fame,
}
