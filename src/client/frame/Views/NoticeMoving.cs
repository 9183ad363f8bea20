namespace Tovrel.Frame;

/// <summary>Attached to a label: carries it across the screen from right to left, for ever, whatever the time scale.</summary>
/// <param name="speed">Design units a second.</param>
public sealed class NoticeMoving(float speed) : Component
{
    private float Reach => Math.Max(Screen.Size.X, ((Label)Owner).PreferredSize.X);

    protected override void OnEnable() => Owner.X = Reach;

    protected override void Update()
    {
        Owner.X -= speed * Time.UnscaledDelta;
        if (Owner.X < -Reach)
            Owner.X = Reach;
    }
}
