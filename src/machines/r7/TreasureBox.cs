namespace Tovrel.Machines.R7;

/// <summary>One lamp on its cushion.</summary>
public sealed class TreasureBox : Button
{
    private readonly Animator aniOpen;

    public TreasureBox()
    {
        Size = new(270, 240);
        aniOpen = Add(new Animator("r7/lamp"));
    }

    public void ReadyAnimation() => aniOpen.Play("Lamp Touch_Init");

    /// <summary>The figure appears two seconds into the animation.</summary>
    public void Open(int multiplier)
    {
        aniOpen.Find<Label>("figure").Text = $"x{multiplier}";
        aniOpen.Play("Lamp Touch");
    }
}
