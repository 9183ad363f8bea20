namespace Tovrel.Engine;

/// <summary>
/// The contact of a wheel's evenly spaced pegs with a fixed pointer. A peg touches the pointer when the wheel's rotation is
/// <paramref name="offset"/> degrees, and at every further step.
/// </summary>
public class PegTrigger(SceneObject wheel, int pegs, float offset = 0) : Component
{
    private int gap;

    /// <summary>Raised at most once a frame, with 1 when the wheel turns clockwise and -1 when it turns back.</summary>
    public event Action<int>? Contact;

    /// <summary>While cleared, pegs pass unnoticed.</summary>
    public bool Armed
    {
        get;
        set
        {
            field = value;
            gap = GapAtPointer;
        }
    } = true;

    private int GapAtPointer => (int)MathF.Floor((wheel.Rotation - offset) * pegs / 360);

    protected override void OnEnable() => gap = GapAtPointer;

    protected override void LateUpdate()
    {
        int passed = GapAtPointer - gap;
        gap += passed;

        // Folding the rotation back by whole turns moves no peg.
        if (Armed && passed % pegs != 0)
            Contact?.Invoke(Math.Sign(passed));
    }
}
