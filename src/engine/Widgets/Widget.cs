namespace Tovrel.Engine;

/// <summary>
/// An object that reacts to the pointer and, while selected, to the keyboard. Presses go only to the frontmost one; drags and the
/// wheel go on to the nearest ancestor that takes them. Points are in the root's space.
/// </summary>
public abstract class Widget : SceneObject
{
    protected Widget() => BlocksPointer = true;

    public event Action? PointerDown;

    /// <summary>Follows every <see cref="PointerDown"/>, also when the press ends elsewhere, turns into a drag or is cut short.</summary>
    public event Action? PointerUp;

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; private set; }

    /// <summary>Live, and interactable all the way up.</summary>
    public bool IsUsable
    {
        get
        {
            SceneObject? node = this;
            while (node is { Interactable: true })
                node = node.Parent;
            return IsLive && node == null;
        }
    }

    public PointerCursor Cursor { get; set; }

    /// <summary>Where the pointer meets this widget, in its own space: its box or, if it has no size, its children's.</summary>
    public virtual SKRect HitBox => Extent(this);

    /// <summary>The directions of drag that this widget takes.</summary>
    protected internal virtual Axes DragAxes => Axes.None;

    protected internal virtual void OnClick()
    {
    }

    protected internal virtual void OnDragBegan(Vector2 point)
    {
    }

    protected internal virtual void OnDrag(Vector2 point)
    {
    }

    protected internal virtual void OnDragEnded()
    {
    }

    /// <summary>Returns whether it took the turn.</summary>
    protected internal virtual bool OnWheel(float notches) => false;

    /// <summary>Returns whether it took the key, which hides it from <see cref="Input"/>.</summary>
    protected internal virtual bool OnKey(Key key, KeyModifiers modifiers) => false;

    protected internal virtual void OnText(string text)
    {
    }

    protected internal virtual void OnComposition(string text)
    {
    }

    protected internal virtual void OnSelected()
    {
    }

    protected internal virtual void OnDeselected()
    {
    }

    protected virtual void OnPress(Vector2 point)
    {
    }

    internal void SetPressed(bool pressed, Vector2 point)
    {
        IsPressed = pressed;
        if (pressed)
            OnPress(point);
        if (!IsDestroyed)
            (pressed ? PointerDown : PointerUp)?.Invoke();
    }

    private static SKRect Extent(SceneObject node)
    {
        var box = node.Bounds;
        if (node.Size != Vector2.Zero)
            return box;

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true } child)
                box = SKRect.Union(box, child.LocalMatrix.MapRect(Extent(child)));
        }

        return box;
    }
}
