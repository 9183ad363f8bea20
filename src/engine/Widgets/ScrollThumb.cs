/*
 * Keeps a thumb in step with its ScrollView in both directions. LateUpdate derives the thumb's
 * length, place and remaining travel from the view's size and offset. A drag uses that travel to
 * turn pointer distance back into an offset, which it sets on the view.
 */
namespace Tovrel.Engine;

/// <summary>Shows how much of a scroll view's content is in sight and where; dragging it scrolls.</summary>
internal sealed class ScrollThumb : Widget
{
    private const float Margin = 4;
    private const float Shortest = 36;

    private readonly ScrollView view;
    private readonly Vector2 along;
    private readonly SceneObject face;
    private readonly Vector2 breadth;
    private float travel;
    private (float Point, float Offset) grip;

    public ScrollThumb(ScrollView view, Axes axis, SceneObject face)
    {
        this.view = view;
        this.face = Add(face);
        DragAxes = axis;
        along = axis == Axes.X ? Vector2.UnitX : Vector2.UnitY;
        breadth = face.Size * (Vector2.One - along);
        Dock = axis == Axes.X ? At.BottomLeft : At.TopRight;
    }

    protected internal override Axes DragAxes { get; }

    /// <summary>
    /// Measured in the view's space, since the thumb itself moves during the drag. Each later point
    /// is compared with this start, so errors don't add up.
    /// </summary>
    protected internal override void OnDragBegan(Vector2 point) => grip = (Vector2.Dot(view.ToLocal(point), along), view.Offset);

    protected internal override void OnDrag(Vector2 point)
    {
        if (travel > 0)
            view.Offset = grip.Offset + (Vector2.Dot(view.ToLocal(point), along) - grip.Point) / travel * view.MaxOffset;
    }

    protected override void LateUpdate()
    {
        face.Active = BlocksPointer = view.MaxOffset > 0;
        if (!face.Active)
            return;

        float window = Vector2.Dot(view.Size, along);
        // Window plus MaxOffset is the content's length. A window of 400 with MaxOffset 400 gives
        // 392 * 400 / 800 = 196, which also leaves a travel of 196.
        float length = Math.Max(Shortest, (window - 2 * Margin) * window / (window + view.MaxOffset));
        travel = window - 2 * Margin - length;
        face.Size = breadth + along * length;
        Size = face.Size + (Vector2.One - along) * Margin;
        // The view's offset can pass either end during a drag of its content; the clamp keeps the
        // thumb inside its margins.
        Position = along * (Margin + travel * Math.Clamp(view.Offset / view.MaxOffset, 0, 1));
    }
}
