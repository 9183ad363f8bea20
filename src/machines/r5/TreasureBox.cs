namespace Tovrel.Machines.R5;

/// <summary>One turtle, treading water until it is chosen or swims off.</summary>
public sealed class TreasureBox : Button
{
    private readonly string place;
    private readonly Animator aniOpen;

    /// <param name="place">"L", "R" or "T": left, right or top.</param>
    public TreasureBox(string place)
    {
        (this.place, Size) = (place, new(250, 250));
        aniOpen = Add(new Animator("r5/turtle"));
    }

    public void Ready() => aniOpen.Play($"TurtleScore_{place}_Idle");

    public void Hide() => aniOpen.Play($"TurtleScore_{place}_Hide");

    protected override void Start() => Ready();
}
