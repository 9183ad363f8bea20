using System.Text.Json.Nodes;
using Tovrel.Rules;

namespace Tovrel.Backend;

/// <summary>The numbers are the protocol's item types.</summary>
public enum ItemKind
{
    Jewel = 2,
    Gold = 3,
    RouletteTicket = 4,
    Zevrin = 5,
    Lisko = 6,
    FreeSpinTicket = 7,
    VipDays = 8,
    Emerald = 9,
    Sapphire = 10,
    Topaz = 11,
    Ruby = 12,
    Opal = 13,
    Pearl = 14,
    Diamond = 15,
}

/// <summary>An amount of something that a player can be given. A free-spin ticket also names its machine and bet index.</summary>
public sealed record Prize(ItemKind Kind, int Count = 1, PROJECT? Machine = null, int? Bet = null)
{
    internal bool IsAvatar => Kind is ItemKind.Zevrin or ItemKind.Lisko;

    internal JsonObject ToJson() => new()
    {
        ["item_type"] = (int)Kind,
        ["item_count"] = Count,
        ["item_value"] = Machine is { } machine
            ? new JsonObject
            {
                ["gameType"] = machine.ToString(),
                ["game_type"] = machine.GameType(),
                ["game_num"] = machine.GameNumber(),
                ["bet"] = Bet ?? 1,
            }
            : [],
    };
}

/// <summary>A row of the inventory. A ticket that is <paramref name="InUse"/> is not listed.</summary>
public sealed record Item(int Num, Prize Content, bool InUse = false);

/// <summary>A row of the inbox.</summary>
internal sealed record Gift(int Num, Prize Content, DateTimeOffset Expires, string Korean, string English);
