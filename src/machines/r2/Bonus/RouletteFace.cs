/*
 * Builds the wheel's picture and prints on each face its multiplier and prize. The labels are kept
 * by slot, so that DoAct_Bonus can later mark the one that Roulette has landed on.
 */
namespace Tovrel.Machines.R2;

/// <summary>The five-wild wheel's look: each wedge with its multiplier and the prize that it makes of a line total.</summary>
public sealed class RouletteFace : SceneObject
{
    private static readonly SKColor[] Colours = [new(0xFF14A396), new(0xFFF08A12), new(0xFF8432C8), new(0xFFD81F32)];
    private static readonly TextStyle Print = new(36) { Font = Font.Display, Colour = new(0xFF3A1404) };

    private readonly Label[] tCoins;

    public RouletteFace(WheelTable table, long lineTotal)
    {
        tCoins = new Label[table.Count];
        Add(new Picture("r2/wheel/mane"));
        Wheel = Add(new PrizeWheel(Colours, clockwise: false));
        Wheel.Hub.Source = "r2/wheel/hub";
        // The wheel is given the colours and not the table, so its faces must not outnumber the
        // table's slots: one more would overrun tCoins.
        foreach (var (slot, face) in Wheel.Faces.Index())
        {
            long prize = table.Prize(slot, lineTotal, SharedManager.IsGoldBuff());
            face.Add((Theme.Title with { FontSize = 54 }).Label($"x{table.Wedges[slot].GetMultiplier()}", y: -102, width: 124));
            tCoins[slot] = face.Add(new Picture("r2/wheel/tag") { Y = -162 }).Add(Print.Label($"{prize:n0}", width: 176));
        }
    }

    public PrizeWheel Wheel { get; }

    /// <summary>Marks the prize that was won.</summary>
    public void DoAct_Bonus(int slot)
    {
        // The tag wraps the text already there, so this is meant to run once for each wheel.
        tCoins[slot].Text = $"<color=red>{tCoins[slot].Text}</color>";
        MenuBottom.DoAct_TextPunchScale(tCoins[slot], multiple: 2);
    }
}
