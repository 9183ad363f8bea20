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

    /// <summary>Makes a dialog, which waits for <see cref="Show"/>. It has a second button only with <paramref name="btn2"/>.</summary>
    public static MessageView CreatePush(
        SceneObject parent,
        string title,
        string message,
        Action? btn1 = null,
        Action? btn2 = null,
        string? btn1Name = null,
        string? btn2Name = null,
        float openDelay = 0,
        Vector2? anchor = null,
        string? messageSub = null,
        Vector2? alignmentSub = null)
    {
        var view = parent.Add(new MessageView(btn1, btn2, openDelay) { Name = $"MessageView_{title}" });
        string? second = btn2 == null ? null : Caption(btn2Name, "BUTTON/Cancel");
        view.Box.Fill(title, message, anchor ?? At.Centre, Caption(btn1Name, "BUTTON/OK"), second, messageSub, alignmentSub);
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
    public static IEnumerator CreateOpenCoroutine(
        SceneObject parent,
        string title,
        string message,
        Action? btn1 = null,
        Action? btn2 = null,
        string? btn1Name = null,
        string? btn2Name = null,
        float openDelay = 0,
        string? messageSub = null,
        Vector2? alignmentSub = null)
    {
        var view = CreatePush(parent, title, message, btn1, btn2, btn1Name, btn2Name, openDelay, At.Centre, messageSub, alignmentSub);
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
