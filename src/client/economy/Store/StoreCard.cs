/*
 * Draws one store entry as a card and turns its price into an owned mark once the player has the
 * item. The constructor picks one of two layouts, by whether the product has a benefit text, and
 * gives the same action to the card and its price button. StoreManager calls UpdateDisplay again
 * after a purchase.
 */
namespace Tovrel.Economy;

/// <summary>One entry of the store, named by its product code or its enumeration member. All of it can be clicked.</summary>
internal sealed class StoreCard : Button
{
    private readonly ItemCore core;
    private readonly TextButton price;

    public StoreCard(ItemCore core, float width, Action buy) : base(buy)
    {
        this.core = core;
        var content = core.Content();
        // The first code that is not None names the card, in the order in-app, gold, game.
        Name = core.m_inApp != GInApp.None ? $"{core.m_inApp}"
            : core.m_storeGold != GStoreGold.None ? $"{core.m_storeGold}"
            : $"{core.m_storeGame}";
        Size = new(width, 246);
        Add(new Picture($"shared/store/card_{content.Group.ToString().ToLowerInvariant()}") { Stretch = Axes.Both });
        if (core.Benefit() is { Length: > 0 } benefit)
        {
            Add(new Picture(core.Art()) { Size = new(104), Y = -60 });
            Add((Theme.Heading with { FontSize = 24 }).Label(content.GetName(), 0, 8, width - 20));
            Add((Theme.Strong with { FontSize = 14, LineSpacing = 1.15f }).Paragraph(benefit, new(width - 18, 36), 0, 40));
        }
        else
        {
            Add(new Picture(core.Art()) { Size = new(width - 10, 136), Y = -46, Fit = Fit.Contain });
            var style = content.Kind == GGameItem.Gold ? Theme.Number : Theme.Heading;
            Add((style with { FontSize = 32 }).Label(content.Amount(), 0, 38, width - 20));
        }

        if (core.m_bonusQuantity > 0)
        {
            var seal = Add(new Picture("shared/store/seal") { Anchor = At.TopRight, Position = new(-27, 27), Rotation = 12 });
            // Multiplies before dividing, so that whole numbers do not fall to 0: a bonus of 50 on
            // 200 shows +25%. A product with a bonus needs a quantity above 0.
            seal.Add((Theme.Heading with { FontSize = 17 }).Label($"+{100 * core.m_bonusQuantity / core.m_quantity}%", width: 46));
        }

        price = Add(core.PriceButton(buy));
        (price.Size, price.Y) = (new(width - 22, 50), 87);
        // Comes last because it rewrites the price button, which must exist by then.
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        if (!core.IsOwned())
            return;

        (Interactable, Shaded) = (false, false);
        (price.Caption, price.Icon, price.Colour) = ("STORE/Owned", null, ButtonColour.Grey);
    }
}
