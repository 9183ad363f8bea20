/*
 * Follows one pointer through the events that InputQueue delivers in order, with Refresh closing
 * each dispatch. A press remembers the object hit and, if it is a usable widget, marks it pressed.
 * Moving too far from there looks for a widget to drag; a release without a drag may click.
 * Targets come from fresh hit tests, so the tree may change between events.
 */
namespace Tovrel.Engine;

/// <summary>Turns the pointer's moves and presses into hovers, clicks and drags on widgets.</summary>
internal sealed class Pointer
{
    /// <summary>How far a press may wander and still be a click.</summary>
    private const float DragThreshold = 10;

    private Widget? hovered;
    private Widget? pressed;
    private Widget? dragged;
    /// <summary>
    /// What the press hit, widget or not: the search for a widget to drag starts here.
    /// </summary>
    private SceneObject? touched;
    private Vector2 pressPoint;
    private PointerCursor cursor;

    public Vector2? Position { get; private set; }

    public bool IsHeld { get; private set; }

    public void Move(Vector2 point)
    {
        Position = point;
        // Distance counts from the press, not the last move. If no widget takes the drag, later
        // moves beyond the threshold try again, perhaps along the other axis.
        if (dragged == null && touched != null && Vector2.Distance(point, pressPoint) > DragThreshold)
            BeginDrag(point - pressPoint);
        dragged?.OnDrag(point);
    }

    public void Leave() => Position = null;

    public void Press(Vector2 point)
    {
        EndPress();
        Position = pressPoint = point;
        IsHeld = true;
        touched = Input.ObjectAt(point);
        // Hover must catch up with the new point first, as the pressed widget is taken from it.
        Refresh();
        pressed = hovered;
        pressed?.SetPressed(true, point);
    }

    public void Release(Vector2 point)
    {
        Move(point);
        // Decided before the press and drag are cleared, whose callbacks may still disable the
        // widget; hence the second check before the click.
        var clicked = dragged == null && pressed is { IsUsable: true } && Input.ObjectAt(point) == pressed ? pressed : null;
        (IsHeld, touched) = (false, null);
        EndPress();
        EndDrag();
        if (clicked is { IsUsable: true })
            clicked.OnClick();
    }

    public void Wheel(Vector2 point, float notches)
    {
        Position = point;
        for (var node = Input.ObjectAt(point); node != null; node = Outer(node))
        {
            if (node is Widget { IsUsable: true } widget && widget.OnWheel(notches))
                return;
        }
    }

    /// <summary>Follows what has moved, appeared or been switched off under a resting pointer.</summary>
    public void Refresh()
    {
        if (pressed is { IsUsable: false })
            EndPress();
        if (dragged is { IsUsable: false })
            EndDrag();

        var under = dragged ?? (Position is { } point && Input.ObjectAt(point) is Widget { IsUsable: true } widget ? widget : null);
        if (under != hovered)
        {
            hovered?.IsHovered = false;
            hovered = under;
            hovered?.IsHovered = true;
        }

        var wanted = hovered?.Cursor ?? PointerCursor.Arrow;
        // Without a platform the assignment in the argument is not evaluated either, so the next
        // refresh tries again.
        if (wanted != cursor)
            App.Single<IPlatform>()?.SetCursor(cursor = wanted);
    }

    /// <summary>An object on a layer of its own has left the scroll view that holds it.</summary>
    private static SceneObject? Outer(SceneObject node) => node.Layer == null ? node.Parent : null;

    private void BeginDrag(Vector2 travel)
    {
        // The longer component wins and a tie goes to Y: travel (9, 6), about 10.8 long, drags
        // along X.
        var axis = Math.Abs(travel.X) > Math.Abs(travel.Y) ? Axes.X : Axes.Y;
        for (var node = touched; node != null && dragged == null; node = Outer(node))
        {
            if (node is Widget { IsUsable: true } widget && (widget.DragAxes & axis) != 0)
                dragged = widget;
        }

        if (dragged == null)
            return;

        if (dragged != pressed)
            EndPress();
        dragged.OnDragBegan(pressPoint);
    }

    private void EndPress()
    {
        // Cleared before the callback, so that a call back into this class cannot end the same
        // press twice.
        var widget = pressed;
        pressed = null;
        widget?.SetPressed(false, Position ?? pressPoint);
    }

    private void EndDrag()
    {
        var widget = dragged;
        dragged = null;
        widget?.OnDragEnded();
    }
}
