namespace Tovrel.Machines;

// The steps that result sequences are written in. Amounts are final: a story applies the gold buff where its machine does. A step that
// has nothing to do takes no time.
public partial class SlotMachine
{
    private Tween? tweenCoinAct;

    /// <summary>All that this machine has counted into the balance since it was entered.</summary>
    public long TotalWon { get; private set; }

    protected static long Buffed(long amount) => SharedManager.GetGoldBuff(amount);

    /// <summary>Takes no time at all for 0 seconds, not even a frame.</summary>
    protected static IEnumerator Pause(float seconds)
    {
        if (seconds > 0)
            yield return Wait.Seconds(seconds);
    }

    /// <summary>The win ceremony, if the win is large enough.</summary>
    protected IEnumerator Ceremony(long win) => Host.DoCoinEvent(betting, win, IsAuto);

    protected IEnumerator JackpotCeremony(CEREMONY_JACKPOT tier, long gold) => Host.DoJackPotEvent(tier, gold, IsAuto);

    /// <summary>
    /// Counts a win into the balance, and returns the count-up to wait for. Offline the win is added here; online the balance holds it
    /// already, along with <paramref name="stillToCome"/>: what the server has credited and the player has yet to see.
    /// </summary>
    protected Tween Act_GainCredits(long win, long stillToCome = 0, float? seconds = null)
    {
        tweenCoinAct?.Complete();
        Receive(win);
        return CountIn(win, SharedManager.IsHttp ? stillToCome : 0, seconds);
    }

    /// <summary>Makes a win the player's, showing nothing.</summary>
    protected void Receive(long win)
    {
        TotalWon += win;
        if (!SharedManager.IsHttp)
            Credits += win;
    }

    /// <summary>The count-up alone, of wins that were received before. Stakes paid since then cannot make it start below 0.</summary>
    protected Tween CountIn(long win, long stillToCome = 0, float? seconds = null)
    {
        long end = Credits - stillToCome;
        long start = Math.Max(0, end - win);
        SoundManager.PlaySfx(SOUNDFX.COIN_COUNT, SoundInterruptType.DontInterrupt, loop: true);
        seconds ??= KData.GetSoundDuration_CoinCounting(win);
        return tweenCoinAct = this.CountUp(start, end, seconds.Value, gold => Bar.Display_Credits(gold, false))
            .OnComplete(() =>
            {
                Bar.Display_Credits(Credits - stillToCome, bAchievement: true);
                SoundManager.StopSfx(SOUNDFX.COIN_COUNT);
                SoundManager.PlaySfx(SOUNDFX.COIN_COUNT_END, SoundInterruptType.DontInterrupt);
            });
    }

    /// <summary>
    /// Shows a turn's last win and, after the pause, counts it in. A player who spins by hand need not wait for the count.
    /// </summary>
    protected IEnumerator PayWin(long win, float pause)
    {
        if (win <= 0)
        {
            ShowCredits();
            yield break;
        }

        Bar.Display_Win(win);
        yield return Pause(pause);
        var counting = Act_GainCredits(win);
        if (IsAuto || FreeSpinCount > 0)
            yield return counting;
        if (FreeSpinCount > 0)
            Bar.Display_Win(0);
    }

    /// <summary>Pays the lines to the end and clears the win display, to make way for a bonus.</summary>
    protected IEnumerator PayBeforeBonus(long win, float pause, long stillToCome = 0, float rest = 0.5f)
    {
        if (win <= 0)
            yield break;

        Bar.Display_Win(win);
        yield return Pause(pause);
        yield return Act_GainCredits(win, stillToCome);
        yield return Pause(rest);
        Bar.Display_Win(0);
    }

    /// <summary>Clears the board and tells of a bonus that pays without a game.</summary>
    protected IEnumerator AnnounceBonus()
    {
        ReadyDisplay();
        yield return GameManager.PopupMessageCoroutineAutoClose("Bonus Game!!", 1);
    }

    /// <summary>Shows the machine's five-of-a-kind banner, or the common one, for that long.</summary>
    protected IEnumerator DoEvent_5_Of_A_Kind(float seconds)
    {
        string own = Definition.Art("five_of_a_kind");
        return Scene.Popups.Splash(Pictures.Exists(own) ? own : "frame/five_of_a_kind", seconds);
    }

    /// <summary>The five-of-a-kind banner with a beat of darkness before and after it.</summary>
    protected IEnumerator FiveOfAKindInTheDark(float seconds)
    {
        Scene.Popups.ShowBackground();
        yield return Wait.Seconds(0.25f);
        yield return DoEvent_5_Of_A_Kind(seconds);
        Scene.Popups.ReleaseBackground();
        yield return Wait.Seconds(0.25f);
    }

    /// <summary>If the board has won free spins: the pause, then their introduction. They begin when this turn ends.</summary>
    protected IEnumerator StartFreeSpins(float pause)
    {
        if (Result.FreeSpins == 0)
            yield break;

        Report.FreeSpinTrigger();
        yield return Pause(pause);
        yield return DoEvent_FreeSpin(Result.FreeSpins);
    }

    protected virtual IEnumerator DoEvent_FreeSpin(int count)
    {
        BeginFreeSpinIntro();
        SoundManager.RestoreMusic();
        yield return FreeSpinBanner(count);
        GrantFreeSpins(count);
        SoundManager.RestoreMusic();
    }

    /// <summary>Starts the free-spin music under the fanfare, and dims the board.</summary>
    protected void BeginFreeSpinIntro()
    {
        SoundManager.Play(SOUNDBGM.BGM_FREE, crossTime: 0.5f, startVolume: SoundManager.Ducked);
        SoundManager.PlaySfx(SOUNDFX.FREESPIN_INTRO);
        Board.ReadyDisplay();
        Board.SetDarkMode(true);
    }

    /// <summary>The machine's own banner, or the host's for one that has none.</summary>
    protected virtual IEnumerator FreeSpinBanner(int count) =>
        Pictures.Exists(Definition.Art("free_spins"))
            ? Scene.Popups.Add(new PopupFreeSpin(Definition)).Open(count)
            : Host.DoFreespinEvent(count);

    /// <summary>Sets up a new series and dresses the machine for it.</summary>
    protected virtual void GrantFreeSpins(int count)
    {
        FreeSpinCount = FreeSpinMax = count;
        SetChangeButton(MenuBottom.RButton.FREE);
        Scene.ChangeBackground(SPIN_MODE.FREE);
        ShowFreeSpinCount();
    }

    /// <summary>Adds the free spins that this free spin has won, if any.</summary>
    protected void Retrigger()
    {
        if (Result.FreeSpins == 0)
            return;

        Report.FreeSpinReTrigger();
        AddFreeSpins(Result.FreeSpins);
    }

    protected void AddFreeSpins(int count)
    {
        FreeSpinCount += count;
        FreeSpinMax += count;
        ShowFreeSpinCount();
    }

    /// <summary>Adds a free spin's win to the series' total, which reaches the balance when the series ends.</summary>
    protected IEnumerator BankFreeWin(long win, float pause)
    {
        if (win <= 0)
            yield break;

        FreeCoin += win;
        Bar.Display_Win(FreeCoin);
        yield return Pause(pause);
    }

    protected virtual IEnumerator EndFreeSpins()
    {
        if (FreeCoin > 0)
        {
            ReadyDisplay();
            yield return DoSequence_Report(FreeCoin);
        }

        LeaveFreeSpins();
        yield return PayTotal(FreeCoin);
    }

    /// <summary>Back to paid spins, with their backdrop and music.</summary>
    protected virtual void LeaveFreeSpins()
    {
        SetSpinMode(SPIN_MODE.NORMAL);
        Scene.ChangeBackground(SPIN_MODE.NORMAL);
        SoundManager.Play(SOUNDBGM.BGM_NORMAL, crossTime: 1);
    }

    /// <summary>The popup with a series' total.</summary>
    protected virtual IEnumerator DoSequence_Report(long total)
    {
        yield return Wait.Seconds(1);
        yield return Scene.Popups.Add(new PopupCongratulations(Definition)).Open(total, IsAuto);
    }

    /// <summary>Shows a series' total and counts it in to the end.</summary>
    protected IEnumerator PayTotal(long total)
    {
        if (total <= 0)
        {
            ShowCredits();
            yield break;
        }

        Bar.Display_Win(total);
        yield return Act_GainCredits(total);
    }
}
