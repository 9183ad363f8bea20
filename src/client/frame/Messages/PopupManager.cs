namespace Tovrel.Frame;

/// <summary>What showing a dialog does to the one that is up.</summary>
public enum ePMOpenType
{
    CloseOpenWindow,
    StayOpenWindow,
}

/// <summary>The message dialogs of the lobby and its windows, shown one at a time and newest first. Texts are shown as they are.</summary>
public static class PopupManager
{
    public static MessageView? CurView => Dialogs.Current is { IsDestroyed: false } view ? view : null;

    private static State Dialogs => App.State<State>();

    /// <summary>Makes a dialog, which waits for <see cref="Show"/>.</summary>
    public static MessageView CreatePush(SceneObject parent, DialogContent dialog)
    {
        var view = parent.Add(new MessageView(dialog.Btn1, dialog.Btn2, dialog.OpenDelay) { Name = $"MessageView_{dialog.Title}" });
        string? second = dialog.Btn2 == null ? null : Caption(dialog.Btn2Name, "BUTTON/Cancel");
        view.Box.Fill(
            dialog.Title, dialog.Message, dialog.Anchor ?? At.Centre, Caption(dialog.Btn1Name, "BUTTON/OK"), second, dialog.MessageSub,
            dialog.AlignmentSub);
        Dialogs.Waiting.Push(view);
        return view;
    }

    /// <summary>Shows the dialog made last. One that it replaces or drops does not run its actions.</summary>
    public static void Show(bool stackClear = true, ePMOpenType openType = ePMOpenType.CloseOpenWindow)
    {
        if (stackClear && Dialogs.Waiting.TryPop(out var top))
        {
            DestroyAll();
            Dialogs.Waiting.Push(top);
        }

        if (CurView is not { } shown)
            Next();
        else if (openType == ePMOpenType.CloseOpenWindow)
            shown.Close(null);
    }

    /// <summary>Shows a dialog in place of any other, and ends when it has closed.</summary>
    public static IEnumerator CreateOpenCoroutine(SceneObject parent, DialogContent dialog)
    {
        var view = CreatePush(parent, dialog);
        Show(stackClear: false);
        yield return Wait.Until(() => view.IsDestroyed);
    }

    public static void Next()
    {
        Dialogs.Current = null;
        while (CurView == null && Dialogs.Waiting.TryPop(out var view))
            Dialogs.Current = view;
        CurView?.Open();
    }

    /// <summary>Drops every dialog that is waiting; the one that is up stays.</summary>
    public static void DestroyAll()
    {
        while (Dialogs.Waiting.TryPop(out var view))
            view.Destroy();
    }

    private static string Caption(string? given, string key) => string.IsNullOrEmpty(given) ? KData.GetTranslation(key) : given;

    private sealed class State
    {
        public Stack<MessageView> Waiting { get; } = new();

        public MessageView? Current { get; set; }
    }
}
