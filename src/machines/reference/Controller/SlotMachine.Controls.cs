namespace Tovrel.Machines;

// The bottom bar's controls: spin, stop, automatic spins and the bet.
public partial class SlotMachine
{
    /// <summary>A bet code above this is a bet index chosen in the picker, plus this.</summary>
    private const int DirectBet = 10;

    /// <summary>The bet index, from 1.</summary>
    public int betting { get; protected set; } = 1;

    public int BetCoins => SharedManager.GetBettingCoins(betting);

    public bool IsAuto { get; private set; }

    public int AutoSpinCount { get; private set; }

    /// <summary>Whether the bet must stay as it is, even while the machine is idle.</summary>
    protected virtual bool IsBetLocked => eSpinMode == SPIN_MODE.FREE;

    /// <summary>Whether the bet and auto buttons make sounds; in the common design they are silent.</summary>
    protected virtual bool HasControlSounds => false;

    private static int BettingMax => SharedManager.GetBettingMax(SharedManager.GetLevel());

    private bool MayChangeBet => State == PState.IDLE && !IsBetLocked && Affords(1);

    /// <summary>What the next spin costs.</summary>
    public int GetNeedCoin() => eSpinMode == SPIN_MODE.NORMAL ? BetCoins : 0;

    /// <summary>
    /// The pay table opens between turns and while the reels turn. From the landing to the end of the turn it waits: over a result it
    /// would hide the ceremonies, banners and bonus games that the result plays.
    /// </summary>
    private void LetHelpWait(PState state)
    {
        if (state == PState.SPIN)
            Bar.SetHelpWaiting(false);
        else if (state is PState.MATCH or PState.MATCH_SUCCESS or PState.RESULT_NORMAL or PState.RESULT_FREESPIN or PState.SPIN_END
            or PState.FREESPINSTART)
            Bar.SetHelpWaiting(true);
    }

    public virtual void Spin_All()
    {
        if (State != PState.IDLE)
            return;

        SoundManager.PlaySfx(SOUNDFX.BTN_SPIN, Definition.SpinButtonVolume ?? SoundManager.SFX_Volume, SoundInterruptType.DontCare);
        RunState(PState.SPIN);
    }

    public virtual void Btn_Stop()
    {
        SoundManager.PlaySfx(SOUNDFX.BTN);
        foreach (var board in ActiveBoards)
            board.reelQueueManager.SetBreak();
    }

    /// <summary>
    /// Starts that many automatic spins; a count of 0, or any press while they run, ends them, and the turn under way plays out. Free
    /// spins play on by themselves, so through them the bar keeps their buttons and its stop shows that it waits for their end.
    /// </summary>
    public virtual void Do_Auto(int count)
    {
        bool wasAuto = IsAuto;
        IsAuto = count > 0 && !IsAuto;
        AutoSpinCount = IsAuto ? count : 0;
        if (IsAuto)
        {
            Bar.Display_AutoSpinCount(count, bActive: true);
            if (State == PState.IDLE)
                RunState(PState.SPIN);
        }

        if (IsAuto || Bar.eStateButton != MenuBottom.RButton.FREE)
            SetChangeButton(IsAuto ? MenuBottom.RButton.AUTO : MenuBottom.RButton.SPIN);
        else if (wasAuto)
            Bar.ShowAutoStopping();
        PlayControlSound(IsAuto ? SOUNDFX.BTN_AUTO : SOUNDFX.BTN_CANCEL);
    }

    /// <summary>0 lowers the bet, 1 to 10 raise it, and both wrap round; a higher code chooses that bet index plus 10.</summary>
    public virtual void Btn_BetPerLine(int code)
    {
        PlayControlSound(SOUNDFX.BTN);
        if (!MayChangeBet)
            return;

        int wanted = code > DirectBet ? code - DirectBet : code > 0 ? betting + 1 : betting > 1 ? betting - 1 : BettingMax;
        betting = wanted <= BettingMax && Affords(wanted) ? wanted : 1;
        OnBetChanged();
    }

    /// <summary>Chooses the highest bet that the player's level and balance allow.</summary>
    public virtual void Btn_FullBatting()
    {
        PlayControlSound(SOUNDFX.BTN);
        if (!MayChangeBet)
            return;

        betting = Enumerable.Range(1, BettingMax).TakeWhile(Affords).Last();
        OnBetChanged();
    }

    /// <summary>Shows the bet and whatever depends on it.</summary>
    protected virtual void OnBetChanged() => Bar.Display_TotalBet(BetCoins);

    private void PlayControlSound(SOUNDFX sound)
    {
        if (HasControlSounds)
            SoundManager.PlaySfx(sound);
    }

    private bool Affords(int bet) => Credits >= SharedManager.GetBettingCoins(bet);
}
