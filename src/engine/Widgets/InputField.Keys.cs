namespace Tovrel.Engine;

// The keys of a field. It takes all but Escape, which ends the editing and goes on to be the back key.
public partial class InputField
{
    protected internal override bool OnKey(Key key, KeyModifiers modifiers)
    {
        // While text is being composed, the keys are the input method's.
        if (composition.Length > 0)
            return true;

        bool shift = modifiers.HasFlag(KeyModifiers.Shift);
        switch (key)
        {
            case Key.Escape:
                Input.ClearSelection();
                return false;
            case Key.Enter when IsMultiLine:
                OnText("\n");
                break;
            case Key.Enter:
                Input.ClearSelection();
                Submitted?.Invoke(Text);
                break;
            case Key.Tab:
                Neighbour(backwards: shift).Focus();
                break;
            case Key.Backspace or Key.Delete:
                editor.Delete(forward: key == Key.Delete);
                break;
            case Key.Left or Key.Right:
                editor.Step(forward: key == Key.Right, shift);
                break;
            case Key.Home or Key.End:
                MoveCaretBy(new(key == Key.End ? float.MaxValue : float.MinValue, 0), shift);
                break;
            case Key.Up or Key.Down:
                MoveCaretBy(new(0, key == Key.Down ? view.LineHeight : -view.LineHeight), shift);
                break;
            default:
                // Control with Alt is how some keyboards type their third symbols.
                if ((modifiers & ~KeyModifiers.Shift) == KeyModifiers.Control)
                    RunShortcut(key);
                break;
        }

        Refresh();
        return true;
    }

    private void RunShortcut(Key key)
    {
        if (key == Key.A)
        {
            editor.SelectAll();
        }
        else if (key == Key.V)
        {
            OnText(Platform.Clipboard);
        }
        else if (key is Key.C or Key.X && !IsPassword && editor.Selection.Length > 0)
        {
            Platform.Clipboard = editor.Selection;
            if (key == Key.X)
                editor.Delete(forward: true);
        }
    }

    private void MoveCaretBy(Vector2 distance, bool select) =>
        editor.MoveTo(view.Label.CaretIndexAt(view.Label.CaretPosition(editor.Caret) + distance), select);

    /// <summary>The next field in the tree's order, round and round, of those that the player could click.</summary>
    private InputField Neighbour(bool backwards)
    {
        var fields = App.Current.Root.Descendants().OfType<InputField>().Where(other => other == this || other.IsInReach()).ToList();
        return fields[(fields.IndexOf(this) + fields.Count + (backwards ? -1 : 1)) % fields.Count];
    }

    private bool IsInReach() => IsUsable && Input.ObjectAt(ToWorld(new(Bounds.MidX, Bounds.MidY))) == this;
}
