/*
 * Lays out an icon, a number and a plus sign on a pill, the whole of which is one button. The
 * owner writes the balance into Amount.
 */
namespace Tovrel.Lobby;

/// <summary>A balance on the top bar, with the way to more of it.</summary>
internal sealed class BalancePill : Button
{
    public BalancePill(string name, string icon, float width, Action clicked) : base(clicked)
    {
        Name = name;
        Size = new(width, 48);
        Add(new Picture("kit/pill") { Stretch = Axes.X, Size = new(-20, 42) });
        Add(new Picture(icon) { Size = new(48), Dock = At.Left });
        // The 104 units keep the number clear of the icon (48) and the plus (42): a width of 260
        // leaves 156.
        Amount = Add(new Label("0", Theme.Number with { FontSize = 26 }) { Width = width - 104, X = 3 });
        Add(new Picture("kit/round_green") { Size = new(42), Dock = At.Right }).Add(new Picture("kit/icons/plus") { Size = new(21) });
    }

    public Label Amount { get; }
}
