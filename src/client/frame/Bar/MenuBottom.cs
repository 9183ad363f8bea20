namespace Tovrel.Frame;

/// <summary>
/// The bar under every machine. It holds no game logic: its buttons call the machine's delegates, and the machine drives it.
/// </summary>
public sealed partial class MenuBottom : SceneObject
{
    /// <summary>Real seconds for which spin is held to start endless automatic spins.</summary>
    private const float HoldForAuto = 0.5f;
    private const float OutOfSight = 170;

    private double? autoCheckEndTime;

    public MenuBottom()
    {
        (Stretch, Layer) = (Axes.Both, Layers.BottomBar);
        bottomTrans = Add(new SceneObject { Dock = At.Bottom, Stretch = Axes.X, Height = BarHeight });
        BuildCounters();
        BuildButtons();
    }

    public enum RButton
    {
        NONE,
        SPIN,
        AUTO,
        FREE,
    }

    public enum ACT
    {
        READY,
        OUT,
        OUTSKIP,
        IN,
    }

    /// <summary>Whether the bar takes keys: not while anything with a <see cref="BarKeyBlock"/> is up.</summary>
    public static bool InputKeyWating => !BarKeyBlock.Any;

    public Action? Delegate_Btn_Spin { get; set; }

    public Action? Delegate_Btn_Stop { get; set; }

    public Action? Delegate_Btn_FullBatting { get; set; }

    public Action? Delegate_Btn_Help { get; set; }

    /// <summary>Takes the number of automatic spins: <see cref="KData.AutoSpinMax"/> for endless, 0 to stop.</summary>
    public Action<int>? Delegate_Btn_Auto { get; set; }

    /// <summary>Takes 0 for a lower bet, 1 for a higher one, or a bet index plus 10.</summary>
    public Action<int>? Delegate_Btn_BetPerLine { get; set; }

    public RButton eStateButton { get; private set; }

    /// <summary>The part that slides in and out.</summary>
    public SceneObject bottomTrans { get; }

    public bool IsIdle() => eStateButton == RButton.SPIN;

    /// <summary>Builds the bet picker, once the rule is there.</summary>
    public void Init() => bettingLayer.Ready();

    public void SetChangeButton(RButton state, bool auto)
    {
        if (state == eStateButton || state == RButton.NONE)
            return;

        eStateButton = state;
        btnFree.Active = state == RButton.FREE;
        btnSpin.Active = !btnFree.Active;
        spinFace.Source = state == RButton.AUTO ? "frame/spin_auto" : "frame/spin";
        btnSpin.Shaded = state != RButton.AUTO;
        // Under automatic play the stop stays live through free spins, so that a press there ends it with the series.
        if (state == RButton.FREE)
        {
            btnAutoStop.Interactable = auto;
            return;
        }

        groupFreeSpinCount.Active = false;
        btnAutoStop.Ready();
        btnAutoStop.Active = btnAutoStop.Interactable = state == RButton.AUTO;
        btnAuto.Active = !btnAutoStop.Active;
        btnSpinStop.Active &= state == RButton.AUTO;
    }

    /// <summary>Opens or blocks the bar's input, and with it the back key.</summary>
    public void UpdateButton(bool active, bool blockBetButton = false)
    {
        SharedManager.SetGameState(active ? GSTATE.IDLE : GSTATE.BUTTON_BLOCK);
        btnPays.Interactable |= active;
        btnSpin.Interactable = btnAuto.Interactable = active;
        btnFullBet.Interactable = btnBetMinus.Interactable = btnBetPlus.Interactable = active && !blockBetButton;
        bettingLayer.SetButton(active && !blockBetButton);
        layerAutoSpinSelector.Active &= active;
    }

    public void UpdateButton_SpinStopButton(bool visible) => btnSpinStop.Active = visible;

    /// <summary>
    /// Automatic play has been switched off while free spins play on by themselves: the stop shows that it waits for them, until the
    /// spin set returns.
    /// </summary>
    public void ShowAutoStopping() => btnAutoStop.Wait();

    /// <summary>Holds the pay table back while a result plays; opening the bar gives it back as well.</summary>
    public void SetHelpWaiting(bool waiting) => btnPays.Interactable = !waiting;

    public void DoAct_Bottom(ACT act)
    {
        bottomTrans.KillTweens();
        if (act is ACT.READY or ACT.OUTSKIP)
            bottomTrans.Y = OutOfSight;
        else
            bottomTrans.MoveYTo(act == ACT.IN ? 0 : OutOfSight, 0.45f).Eased(act == ACT.IN ? Ease.OutCubic : Ease.InCubic);
    }

    internal void Btn_BetPerLine(int bType) => Click(() => Delegate_Btn_BetPerLine?.Invoke(bType));

    protected override void Update()
    {
        if (!InputKeyWating)
            return;

        if (Input.KeyPressed(Key.F))
            toggleFastMode.IsOn = !toggleFastMode.IsOn;
        if (Input.KeyPressed(Key.Space))
            PressMainButton();
        if (Time.Real >= autoCheckEndTime)
        {
            autoCheckEndTime = null;
            Btn_Auto();
        }
    }

    private static void Click(Action? action)
    {
        SoundManager.PlaySfx(SOUNDFX.BTN);
        action?.Invoke();
    }

    /// <summary>The space bar does what a tap on the main button would, so nothing while a window covers it.</summary>
    private void PressMainButton()
    {
        var under = Input.ObjectAt(btnSpin.WorldPosition);
        if (under == btnSpinStop)
            Btn_Stop();
        else if (under == btnSpin && btnSpin.IsUsable)
            Btn_Spin();
    }

    private void Btn_SpinDown() => autoCheckEndTime = IsIdle() ? Time.Real + HoldForAuto : null;

    private void Btn_SpinUp()
    {
        bool tap = IsIdle() && Time.Real < autoCheckEndTime;
        autoCheckEndTime = null;
        if (tap)
            Btn_Spin();
    }

    private void Btn_Spin()
    {
        Input.ClearSelection();
        bettingLayer.Close(isSFX: false);
        Delegate_Btn_Spin?.Invoke();
    }

    private void Btn_Stop()
    {
        btnSpinStop.Active = false;
        Delegate_Btn_Stop?.Invoke();
    }

    private void Btn_Auto()
    {
        Log.Info("Btn_Auto");
        Btn_AutoSpin(KData.AutoSpinMax);
    }

    private void Btn_AutoSpin(int count)
    {
        layerAutoSpinSelector.Active = false;
        Click(() => Delegate_Btn_Auto?.Invoke(count));
    }

    private void Btn_AutoSpinSelector() => Click(() => layerAutoSpinSelector.Active = !layerAutoSpinSelector.Active);
}
