namespace Tovrel.Engine;

/// <summary>The keyboard and pointer as this frame sees them. Keys that a text field takes are not seen here.</summary>
public static class Input
{
    /// <summary>In the root's space; null while the pointer is outside the window.</summary>
    public static Vector2? PointerPosition => Queue.Pointer.Position;

    /// <summary>The pointer's button went down this frame, wherever it was.</summary>
    public static bool PointerPressed => Queue.PointerPressed;

    public static bool PointerHeld => Queue.Pointer.IsHeld;

    /// <summary>The widget that was last pressed, which gets the keyboard.</summary>
    public static Widget? Selected
    {
        get => Queue.Selected;
        set => Queue.Select(value);
    }

    private static InputQueue Queue => App.State<InputQueue>();

    /// <summary>The key went down this frame; holding it does not repeat.</summary>
    public static bool KeyPressed(Key key) => Queue.PressedKeys.Contains(key);

    /// <summary>Whether the key went down this frame; if so, no one after this sees it go down, as if a text field had taken it.</summary>
    public static bool TakeKey(Key key) => Queue.PressedKeys.Remove(key);

    public static bool KeyReleased(Key key) => Queue.ReleasedKeys.Contains(key);

    public static bool KeyHeld(Key key) => Queue.HeldKeys.Contains(key);

    public static void ClearSelection() => Selected = null;

    /// <summary>The frontmost object that stops the pointer at a point of the root's space.</summary>
    public static SceneObject? ObjectAt(Vector2 point) => HitTest.Find(App.Current.Root, point);
}
