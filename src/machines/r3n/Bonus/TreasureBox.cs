namespace Tovrel.Machines.R3N;

/// <summary>A box of the <see cref="TreasureGame"/>.</summary>
public sealed class TreasureBox : Button
{
    private readonly Animator aniOpen;

    public TreasureBox()
    {
        (Size, Shaded) = (new(210, 180), false);
        aniOpen = Add(new Animator("r3/treasure_box"));
    }

    /// <summary>Opens, and a second later shows the row's multiplier and any coins.</summary>
    public void Open(RBonusSlot row)
    {
        Interactable = false;
        aniOpen.Play("ObjBox_Touch");
        After(1, () =>
        {
            Add((Theme.Title with { FontSize = 84 }).Label($"x{row.GetMultiplier()}", y: -50)).PunchScale(new(0.3f), 0.5f);
            if (row.GetCredits() > 0)
                Add(Theme.Title.Label($"+{row.GetCredits()}", y: 50));
        });
    }
}
