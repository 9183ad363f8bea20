namespace Tovrel.Frame;

/// <summary>A bar that fills from the left, with room for a text on it.</summary>
public sealed class ProgressBar : SceneObject
{
    private const float Inset = 3;

    public ProgressBar(float width = 360, float height = 28)
    {
        Size = new(width, height);
        Add(new Picture("kit/bar_back") { Stretch = Axes.Both });
        Fill = Add(new Picture("kit/bar_fill") { Stretch = Axes.Y, Size = new(0, -2 * Inset), Dock = At.Left, X = Inset });
        Label = Add(new Label("", Theme.Heading with { FontSize = MathF.Round(height * 0.64f), Shadow = default }));
        Label.Stretch = Axes.X;
    }

    public Picture Fill { get; }

    public Label Label { get; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    // The fill keeps both its round ends, so any progress at all shows as at least a dot.
    protected override void LateUpdate() => Fill.Width = Value > 0 ? float.Lerp(Fill.Height, Width - 2 * Inset, Value) : 0;
}
