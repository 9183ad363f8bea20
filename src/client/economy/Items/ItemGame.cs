using System.Text.Json.Nodes;

namespace Tovrel.Economy;

/// <summary>An item of one of the server's kinds; <see cref="Requests.LDefine.CreateGameItem"/> makes them.</summary>
public sealed class ItemGame(GGameItem kind, GItemGroup group, string nameKey, int count, string? descKey, JsonNode? value = null)
    : ItemBase(group, nameKey, count, descKey)
{
    public GGameItem Kind => kind;

    /// <summary>What else the server said of this item, such as a ticket's machine and bet.</summary>
    public JsonNode? Value => value;
}
