using Tovrel.Lobby;
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>How an item is pictured and worded.</summary>
internal static class ItemLooks
{
    public static ItemGame Item(this GGameItem kind, int count) => LDefine.CreateGameItem(kind, count)!;

    public static Picture Icon(this GGameItem kind, float size) => new(LobbyManager.inventorySprite(kind)) { Size = new(size) };

    /// <summary>The machine of a free-spin ticket.</summary>
    public static PROJECT Machine(this ItemGame item) => KData.ToProjectEnum(item.Value?["gameType"]?.ToString());

    /// <summary>The short text under its picture.</summary>
    public static string Amount(this ItemGame item) =>
        item.Group is GItemGroup.Gold or GItemGroup.Jewel ? item.GetCountString() : $"×{item.GetCountString()}";

    /// <summary>Its name with its amount.</summary>
    public static string Title(this ItemGame item) => item.Kind switch
    {
        GGameItem.Gold => Words.Of("Gold{0}", item.Count),
        GGameItem.Jewel => Words.Of("Jewel{0}", item.Count),
        GGameItem.FreespinTicket => Words.Of("REWARD/FreeSpins{0}", item.Count),
        _ when item.Group is GItemGroup.Avatar or GItemGroup.Vip => item.GetName(),
        _ => $"{item.GetName()} {item.Amount()}",
    };

    /// <summary>What it is good for; empty for gold and jewels.</summary>
    public static string Purpose(this ItemGame item) => item.Group switch
    {
        GItemGroup.Ticket when item.Kind == GGameItem.FreespinTicket => KData.GameName(item.Machine()),
        GItemGroup.Ticket => Words.Of("REWARD/RouletteTicket"),
        GItemGroup.GrandJackpot => Words.Of("REWARD/Gem"),
        GItemGroup.Avatar => item.GetDesc(),
        _ => "",
    };
}
