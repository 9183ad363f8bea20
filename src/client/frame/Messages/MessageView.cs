namespace Tovrel.Frame;

/// <summary>One dialog of the <see cref="PopupManager"/>. It is destroyed when it closes.</summary>
public sealed class MessageView : SceneObject
{
    private readonly MessageBox box;
    private readonly float delay;
    private bool openCompleted;

    internal MessageView(Action? btn1, Action? btn2, float openDelay)
    {
        (Stretch, Layer, BlocksPointer, Active) = (Axes.Both, Layers.Dialogs, true, false);
        delay = openDelay;
        box = Add(new MessageBox(0.62f, () => Close(btn1), () => Close(btn2)));
        box.Keys.IsReady = false;
        Attach(new BarKeyBlock());
    }

    /// <summary>Whether any dialog is up, opening or closing.</summary>
    public static bool InputKeyBlock => App.State<HashSet<MessageView>>().Count > 0;

    public bool IsClosingAct { get; private set; }

    internal MessageBox Box => box;

    internal void Open()
    {
        Log.Info($"Open Popup: {box.Title.Text}");
        (Alpha, Interactable, Active) = (0, false, true);
    }

    /// <summary>Fades out, runs the action and hands over to the next dialog. A second call does nothing.</summary>
    internal void Close(Action? callback)
    {
        if (IsClosingAct)
            return;

        (IsClosingAct, Interactable) = (true, false);
        StopAllSequences();
        this.KillTweens();

        // A tween, unlike a sequence, goes on when the window that this dialog stands in is hidden meanwhile.
        this.FadeTo(0, 0.25f);
        new Tween(this, 0.5f, _ => { }).OnComplete(() =>
        {
            Log.Guard(callback);
            PopupManager.Next();
            Destroy();
        });
    }

    // The opening starts here, as hiding the window that the dialog stands in cuts it off.
    protected override void OnEnable()
    {
        App.State<HashSet<MessageView>>().Add(this);
        if (!openCompleted && !IsClosingAct)
            Run(FadeIn());
    }

    protected override void OnDisable() => App.State<HashSet<MessageView>>().Remove(this);

    private IEnumerator FadeIn()
    {
        yield return Wait.EndOfFrame;
        if (delay > 0)
            yield return Wait.Seconds(delay);

        box.Panel.Scale = Vector2.Zero;
        box.Panel.ScaleTo(1, 0.25f).Eased(Ease.OutBack).Delayed(0.25f);
        this.FadeTo(1, 0.5f).OnComplete(() => openCompleted = Interactable = box.Keys.IsReady = true);
    }
}
