namespace Tovrel.Engine;

/// <summary>Places its active children every frame, and takes their size along each axis that it does not stretch on.</summary>
public abstract class Layout : SceneObject
{
    /// <summary>Between neighbours.</summary>
    public float Spacing { get; set; }

    /// <summary>Around the whole.</summary>
    public float Padding { get; set; }

    /// <summary>Brings places and size up to date at once.</summary>
    public void Arrange()
    {
        for (int i = 0; i < Children.Count; i++)
            (Children[i] as Layout)?.Arrange();

        var size = Measure() + new Vector2(2 * Padding);
        if ((Stretch & Axes.X) == 0)
            Width = size.X;
        if ((Stretch & Axes.Y) == 0)
            Height = size.Y;
        PlaceChildren();
    }

    /// <summary>A child's size; where a label has none, its text's.</summary>
    protected static Vector2 SizeOf(SceneObject child) => child is Label label
        ? new(
            label.Width > 0 ? label.Width : label.PreferredSize.X,
            label.Height > 0 ? label.Height : label.PreferredSize.Y * label.FitScale)
        : child.Size;

    /// <summary>The room that the children need.</summary>
    protected abstract Vector2 Measure();

    protected abstract void PlaceChildren();

    protected override void LateUpdate() => Arrange();

    /// <summary>Puts a child's top left corner at a distance from this layout's own, inside the padding.</summary>
    protected void Place(SceneObject child, Vector2 corner)
    {
        var pivot = child.Pivot;
        if (child is Label label)
            pivot = new(label.Width > 0 ? pivot.X : label.Align.X, label.Height > 0 ? pivot.Y : label.Align.Y);
        child.Position = corner + new Vector2(Padding) + pivot * SizeOf(child) - child.Anchor * Size;
    }
}
