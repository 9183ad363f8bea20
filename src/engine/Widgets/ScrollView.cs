namespace Tovrel.Engine;

/// <summary>A masked window onto a longer <see cref="Content"/>, moved along one axis by dragging, the wheel or code.</summary>
public class ScrollView : Widget
{
    private const float WheelStep = 90;
    private const float GlideRate = 11;

    /// <summary>A released drag coasts as far as it would have gone in this time.</summary>
    private const float CoastSeconds = 0.28f;

    private const float CoastRate = 1 / CoastSeconds;

    /// <summary>The share of a drag beyond either end that the content follows.</summary>
    private const float Give = 0.3f;

    private readonly Axes axis;
    private readonly Vector2 along;
    private float offset;
    private float goal;
    private float rate = GlideRate;
    private float? grip;
    private float velocity;
    private float lastOffset;
    private float wheelRest;

    /// <param name="axis">X or Y.</param>
    /// <param name="content">Usually a layout, which keeps its own length; a plain object must be given one.</param>
    public ScrollView(Axes axis, SceneObject? content = null)
    {
        this.axis = axis;
        along = axis == Axes.X ? Vector2.UnitX : Vector2.UnitY;
        Clip = true;
        Content = Add(content ?? new SceneObject());
        Content.Dock = axis == Axes.X ? At.Left : At.Top;
    }

    public event Action? ScrollStarted;

    /// <summary>Raised whenever <see cref="Offset"/> changes.</summary>
    public event Action? Scrolled;

    public event Action? ScrollEnded;

    public SceneObject Content { get; }

    /// <summary>How far the content's start lies before the window's. Setting it jumps there.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            (Content as Layout)?.Arrange();
            Show(goal = Math.Clamp(value, 0, MaxOffset));
        }
    }

    public float MaxOffset => Math.Max(0, Vector2.Dot(Content.Size - Size, along));

    /// <summary>When above 0, the view comes to rest only on multiples of this, or at the end.</summary>
    public float PageLength { get; set; }

    /// <summary>The page that the view rests on or is heading for, from 0.</summary>
    public int Page => PageLength <= 0 ? 0 : goal >= MaxOffset ? PageCount - 1 : (int)MathF.Round(goal / PageLength);

    public int PageCount => PageLength <= 0 ? 1 : (int)MathF.Ceiling(MaxOffset / PageLength - 0.001f) + 1;

    public bool IsMoving { get; private set; }

    /// <summary>Shows the position along the right or bottom edge, while there is more than fits. Only its breadth is kept.</summary>
    public SceneObject? Thumb
    {
        get;
        init => field = value == null ? null : Add(new ScrollThumb(this, axis, value));
    }

    protected internal override Axes DragAxes => MaxOffset > 0 ? axis : Axes.None;

    /// <summary>Glides to an offset.</summary>
    public void ScrollTo(float target)
    {
        (Content as Layout)?.Arrange();
        goal = Math.Clamp(target, 0, MaxOffset);
        rate = GlideRate;
    }

    public void ScrollToPage(int page) => ScrollTo(page * PageLength);

    /// <summary>Glides until an object of the content is in the middle, or as near as the ends allow.</summary>
    public void ScrollTo(SceneObject item)
    {
        (Content as Layout)?.Arrange();
        var centre = ToLocal(item.ToWorld(new(item.Bounds.MidX, item.Bounds.MidY)));
        ScrollTo(Snap(offset + Vector2.Dot(centre - new Vector2(Bounds.MidX, Bounds.MidY), along)));
    }

    protected internal override void OnDragBegan(Vector2 point)
    {
        grip = offset + Vector2.Dot(ToLocal(point), along);
        velocity = 0;
    }

    protected internal override void OnDrag(Vector2 point)
    {
        if (grip - Vector2.Dot(ToLocal(point), along) is not { } wanted || float.IsNaN(wanted))
            return;

        goal = Math.Clamp(wanted, 0, MaxOffset);
        Show(goal + (wanted - goal) * Give);
    }

    protected internal override void OnDragEnded()
    {
        grip = null;
        ScrollTo(Snap(offset + velocity * CoastSeconds));
        if (PageLength <= 0 && goal > 0 && goal < MaxOffset)
            rate = CoastRate;
    }

    protected internal override bool OnWheel(float notches)
    {
        if (PageLength > 0)
        {
            // A touchpad sends fractions of a notch.
            wheelRest += notches;
            ScrollToPage(Page + (int)wheelRest);
            wheelRest %= 1;
        }
        else
        {
            ScrollTo(goal + notches * WheelStep);
        }

        return MaxOffset > 0;
    }

    protected override void OnDisable()
    {
        grip = null;
        Show(goal);
        SetMoving(false);
    }

    protected override void LateUpdate()
    {
        (Content as Layout)?.Arrange();
        float seconds = Time.UnscaledDelta;
        goal = Math.Min(goal, MaxOffset);
        if (grip != null || offset != goal)
            SetMoving(true);

        if (grip == null)
            Show(Math.Abs(goal - offset) < 0.5f ? goal : float.Lerp(goal, offset, MathF.Exp(-rate * seconds)));
        else if (seconds > 0)
            velocity = float.Lerp((offset - lastOffset) / seconds, velocity, MathF.Exp(-25 * seconds));

        lastOffset = offset;
        SetMoving(grip != null || offset != goal);
    }

    private float Snap(float target)
    {
        if (PageLength <= 0)
            return target;

        float before = MathF.Floor(target / PageLength) * PageLength;
        float after = Math.Min(before + PageLength, MaxOffset);
        return target - before < after - target ? before : after;
    }

    private void Show(float value)
    {
        if (value == offset)
            return;

        offset = value;
        Content.Position = -along * value;
        Scrolled?.Invoke();
    }

    private void SetMoving(bool moving)
    {
        if (moving == IsMoving)
            return;

        IsMoving = moving;
        (moving ? ScrollStarted : ScrollEnded)?.Invoke();
    }
}
