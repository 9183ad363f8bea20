/*
 * Shows a product with its benefit, a note and two buttons, and remembers the answer. The opener
 * waits on Ask and then reads IsAccepted. Accept raises that flag before it closes the sheet,
 * while the cancel button closes it with the flag still false.
 */
namespace Tovrel.Economy;

/// <summary>Shows one product and asks whether to buy it.</summary>
public sealed class PurchaseSheet : EconomyWindow
{
    internal PurchaseSheet(ItemCore product, string title, string note) : base(title, 620, 520)
    {
        Body.Add(Sparkle.Rays(300, 0.6f)).Y = -116;
        Body.Add(new Picture(product.Art()) { Size = new(210, 160), Y = -116, Fit = Fit.Contain });
        Body.Add((Theme.Number with { FontSize = 38 }).Label(product.Content().Title(), 0, -10, 520));
        string benefit = product.Benefit().Replace("\n", " · ");
        Body.Add((Theme.Strong with { Colour = Theme.Green }).Label(benefit, 0, 30, 520));
        Body.Add((Theme.Body with { FontSize = 20 }).Paragraph(note, new(520, 76), 0, benefit == "" ? 72 : 90));
        Body.Add(new TextButton("BUTTON/Cancel", ButtonColour.Grey, Btn_Close) { Dock = At.Bottom, X = -122 });
        var buy = Body.Add(product.PriceButton(Accept));
        (buy.Name, buy.Dock, buy.X) = ("Buy", At.Bottom, 122);
    }

    public bool IsAccepted { get; private set; }

    /// <summary>
    /// Ends on either answer, once the closing animation has destroyed the sheet; the caller's
    /// reference still gives IsAccepted then.
    /// </summary>
    public Wait Ask()
    {
        Active = true;
        return Wait.Until(() => IsDestroyed);
    }

    private void Accept()
    {
        LobbySound.Button();
        IsAccepted = true;
        Close();
    }
}
