namespace Tovrel.Frame;

/// <summary>The overlay over everything, with two faces: a cover while a request runs, and one message at a time.</summary>
public sealed class NetLayer : SceneObject
{
    private readonly SceneObject blockGroup;
    private readonly Box warning;
    private readonly MessageBox box;
    private Action? ok;
    private Action? exit;
    private bool isCovering;
    private bool isCloseAction;
    private int messages;

    public NetLayer()
    {
        (Stretch, Layer, BlocksPointer, Active) = (Axes.Both, Layers.Overlay, true, false);
        blockGroup = Add(new SceneObject { Stretch = Axes.Both });
        blockGroup.Add(new Dimmer(0.35f));
        blockGroup.Add(Plate(new(140))).Add(new Spinner(96));
        warning = blockGroup.Add(Plate(new(720, 60)));
        warning.Y = 116;
        warning.Add(Theme.Heading.Label("NET/Slow", width: 660));
        box = Add(new MessageBox(175 / 255f, () => Press(ok), () => Press(exit)) { Active = false });
        Attach(new BarKeyBlock());

        // The cover takes the keys too: nothing under it may act while a request runs.
        Attach(new WindowKeys());
    }

    /// <summary>Whether any overlay is up, with its cover or a message.</summary>
    public static bool InputKeyBlock => App.State<HashSet<NetLayer>>().Count > 0;

    /// <summary>A message is opening, open or closing.</summary>
    public bool HasMessage => Active && box.Active;

    /// <summary>It shows the cover, or a message that is not on its way out.</summary>
    public bool IsBusy => Active && !isCloseAction;

    public bool IsWarning => warning.IsLive;

    /// <summary>Shows the cover; under a message, once that has closed.</summary>
    public void ShowLoading(float alpha = 1, bool warning = false)
    {
        isCovering = true;
        blockGroup.Alpha = alpha;
        this.warning.Active = warning;
        Refresh();
    }

    /// <summary>Takes the cover away. A message stays: it may be another request's only way on.</summary>
    public void HideLoading()
    {
        isCovering = false;
        Refresh();
    }

    /// <summary>Shows a message in place of the cover or of any other. The texts are shown as they are.</summary>
    /// <param name="ok">Without it there is no OK button; likewise <paramref name="exit"/>.</param>
    /// <param name="autoCloseSec">Above 0, the buttons are hidden and OK presses itself after that long.</param>
    /// <param name="firstQuits">OK quits the game: only Enter presses it, and Escape does not.</param>
    public void SetMessage_Popup(
        string? title,
        string str,
        Action? ok,
        Action? exit = null,
        string? okStr = null,
        float autoCloseSec = 0,
        Vector2? anchor = null,
        bool firstQuits = false)
    {
        if (isCloseAction)
            Log.Warning("이전 메시지 CloseAction 진행중...");

        StopAllSequences();
        messages++;
        (this.ok, this.exit) = (ok, exit);
        isCloseAction = isCovering = box.Keys.IsReady = false;
        bool buttons = autoCloseSec <= 0;
        string? okCaption = ok == null || !buttons ? null : string.IsNullOrEmpty(okStr) ? KData.GetTranslation("BUTTON/OK") : okStr;
        string? exitCaption = exit == null || !buttons ? null : KData.GetTranslation("BUTTON/Cancel");
        box.Fill(title, str, anchor ?? At.Top, okCaption, exitCaption, firstQuits: firstQuits);
        box.Active = box.Interactable = box.Dimmer.Active = true;
        Refresh();

        box.Panel.KillTweens();
        (box.Panel.Alpha, box.Panel.Scale) = (0, new(1, 0.5f));
        box.Panel.ScaleTo(1, 1).Eased(Ease.OutElastic).OnComplete(() => box.Keys.IsReady = true);
        box.Panel.FadeTo(1, 0.5f);
        if (!buttons)
            After(autoCloseSec, () => Press(ok));
    }

    /// <summary>Closes the message without running its actions, or else takes the cover away.</summary>
    public void Close()
    {
        if (!HasMessage)
            HideLoading();
        else if (!isCloseAction)
            Run(CloseMessage());
    }

    protected override void OnEnable() => App.State<HashSet<NetLayer>>().Add(this);

    protected override void OnDisable()
    {
        App.State<HashSet<NetLayer>>().Remove(this);
        box.Active = isCloseAction = isCovering = false;
    }

    private static Box Plate(Vector2 size) =>
        new(Theme.Ink.WithAlpha(230)) { Size = size, CornerRadius = size.Y / 2, Outline = new(Theme.Gold, 2) };

    private void Refresh()
    {
        blockGroup.Active = isCovering && !box.Active;
        Active = isCovering || box.Active;
    }

    private void Press(Action? action)
    {
        int pressed = messages;
        Log.Guard(action);

        // The action may have put up the next message, which must stay.
        if (messages == pressed && HasMessage)
            Close();
    }

    private IEnumerator CloseMessage()
    {
        isCloseAction = true;
        box.Interactable = box.Dimmer.Active = false;
        box.Panel.KillTweens();
        yield return box.Panel.ScaleTo(new Vector2(1, 0), 0.25f).Eased(Ease.InExpo);
        box.Active = isCloseAction = false;
        Refresh();
    }
}
