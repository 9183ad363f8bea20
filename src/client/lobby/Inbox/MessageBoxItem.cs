/*
 * Draws one inbox message as a row, with a picture and description of its gift if it has one. The
 * button only passes the row to the callback given by MessageBoxLayer, which asks the server,
 * shows the completed message and then calls DeleteItem.
 */
using Tovrel.Economy;

namespace Tovrel.Lobby;

/// <summary>One gift in the inbox.</summary>
public sealed class MessageBoxItem : Picture
{
    private readonly Gift gift;

    public MessageBoxItem(Gift gift, float width, Action<MessageBoxItem> receive) : base("kit/row")
    {
        this.gift = gift;
        Size = new(width, 116);
        // With a gift the text starts further right, clear of the 304 wide well: in a row of 1000
        // it starts at -164 instead of -472.
        float left = -width / 2 + (gift.Item == null ? 28 : 336);
        var message = Add(Theme.Body.Paragraph("", new(width / 2 - 200 - left, 62), left, -16));
        (message.Text, message.Align, message.Pivot) = (Markup.Escape(gift.Message), At.Left, At.Left);
        Add(Theme.Note.Label($"{KData.GetTranslation("MESSAGE/ArchiveExpirationDate")}: {gift.Expiry}", left, 32, 380, At.Left));

        var (caption, colour) = gift.Item == null ? ("BUTTON/Delete", ButtonColour.Red) : ("BUTTON/Receive", ButtonColour.Green);
        Add(new TextButton(caption, colour, () => receive(this)) { Size = new(164, 60), Dock = At.Right, X = -20 });
        if (gift.Item is { } item)
            ShowGift(item);
    }

    public int GetUid() => gift.Number;

    public string GetGiftCompletedMessage() => gift.Item?.GetGiftCompletedMessage() ?? KData.GetTranslation("MESSAGE/Deleted");

    /// <summary>
    /// Input goes off first, so that a vanishing row cannot ask for its gift again. Destroy hangs
    /// on the scaling, which outlasts the fade by 0.02 seconds.
    /// </summary>
    public void DeleteItem()
    {
        Interactable = false;
        this.FadeTo(0, 0.49f);
        this.ScaleTo(new Vector2(1, 0), 0.51f).OnComplete(Destroy);
    }

    private void ShowGift(ItemGame item)
    {
        var m_giftGroup = Add(new Picture("kit/well") { Size = new(304, 96), Dock = At.Left, X = 10 });
        m_giftGroup.Add(new Picture("kit/glow") { Size = new(120), X = -100, Tint = Theme.Gold, Alpha = 0.45f });
        m_giftGroup.Add(new Picture(LobbyManager.inventorySprite(item.Kind)) { Size = new(84), X = -100 });

        // A ticket shows its count in place of a description. When the text is empty, the name
        // moves to the middle of the row.
        string description = item.Group == GItemGroup.Ticket ? $"× {item.GetCountString()}" : item.GetDesc();
        m_giftGroup.Add((Theme.Heading with { FontSize = 22 }).Label(item.GetName(), -48, description == "" ? 0 : -18, 188, At.Left));
        var style = Theme.Number with { FontSize = item.Group == GItemGroup.Avatar ? 20 : 28 };
        m_giftGroup.Add(style.Label(description, -48, 16, 188, At.Left));
    }
}
