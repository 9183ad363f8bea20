namespace Tovrel.Engine;

/// <summary>
/// Where the host puts input, as <c>App.State&lt;InputQueue&gt;()</c>, on the frame loop's thread and with points in the root's space.
/// Events are handed out in order when a frame begins. A second press of the same key or button waits for the next frame, so game
/// code sees every press, however quick.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<(Func<bool>? MustWait, Action Deliver)> events = new();

    public InputQueue() => App.Current.FrameBegan += Dispatch;

    internal Pointer Pointer { get; } = new();

    internal bool PointerPressed { get; private set; }

    internal Widget? Selected { get; private set; }

    internal HashSet<Key> PressedKeys { get; } = [];

    internal HashSet<Key> ReleasedKeys { get; } = [];

    internal HashSet<Key> HeldKeys { get; } = [];

    public void PointerMove(Vector2 point) => Add(() => Pointer.Move(point));

    public void PointerDown(Vector2 point) => Add(() => DeliverPress(point), mustWait: () => PointerPressed);

    public void PointerUp(Vector2 point) => Add(() => Pointer.Release(point));

    /// <summary>The pointer has left the window.</summary>
    public void PointerLeave() => Add(Pointer.Leave);

    /// <summary>Positive notches move on through a list: down, or to the right.</summary>
    public void Wheel(Vector2 point, float notches) => Add(() => Pointer.Wheel(point, notches));

    /// <summary>Also for the repeats of a held key, which only text fields see.</summary>
    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Add(() => DeliverKey(key, modifiers), mustWait: () => PressedKeys.Contains(key) && !HeldKeys.Contains(key));

    public void KeyUp(Key key) => Add(() =>
    {
        if (HeldKeys.Remove(key))
            ReleasedKeys.Add(key);
    });

    /// <summary>Typed text, or the outcome of a composition.</summary>
    public void Text(string text) => Add(() => Selected?.OnText(text));

    /// <summary>The text being composed so far, such as an unfinished Hangul syllable; empty when there is none.</summary>
    public void Composition(string text) => Add(() => Selected?.OnComposition(text));

    internal void Select(Widget? widget)
    {
        if (widget == Selected)
            return;

        var former = Selected;
        Selected = widget;
        former?.OnDeselected();
        if (Selected == widget)
            widget?.OnSelected();
    }

    private void Add(Action deliver, Func<bool>? mustWait = null) => events.Enqueue((mustWait, deliver));

    private void Dispatch()
    {
        PointerPressed = false;
        PressedKeys.Clear();
        ReleasedKeys.Clear();
        if (Selected is { IsUsable: false })
            Select(null);

        while (events.TryPeek(out var next) && next.MustWait?.Invoke() != true)
            Log.Guard(events.Dequeue().Deliver);
        Pointer.Refresh();
    }

    private void DeliverPress(Vector2 point)
    {
        PointerPressed = true;
        Select(Input.ObjectAt(point) is Widget { IsUsable: true } widget ? widget : null);
        Pointer.Press(point);
    }

    private void DeliverKey(Key key, KeyModifiers modifiers)
    {
        if (Selected?.OnKey(key, modifiers) != true && HeldKeys.Add(key))
            PressedKeys.Add(key);
    }
}
