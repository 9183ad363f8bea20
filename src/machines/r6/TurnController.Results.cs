/*
 * Ends a turn in two steps: a result step pays it and runs SPIN_END, then Do_SpinEnd settles the
 * level and picks the next state. A normal turn pays the buffed sum of the active sets once each
 * has reached SPIN_END; a free spin banks the win of Result alone. The server's figures, when
 * received, are only compared with the client's, after the changes they describe.
 */
using Tovrel.Rules.R6;

namespace Tovrel.Machines.R6;

// Paying a turn and ending it.
public sealed partial class TurnController
{
    /// <summary>The active reel sets that have yet to finish their result step.</summary>
    private int ActiveMachineCount => ActiveBoards.Count(set => set.State != PState.SPIN_END);

    /// <summary>The most that any one set shows, never the sum.</summary>
    private int BonusSymbols => ActiveBoards.Max(set => set.BonusSymbols);

    protected override IEnumerator Do_Result_NORMAL()
    {
        if (R6Rules.FreeSpins(Board.mLogic) > 0)
            yield return StartFreeSpins(Definition.MatchAniTimeSec);

        Bar.Display_MessageResult("");
        // The controller has followed the last set only, so an earlier one may still be stopping
        // or showing its win; without this wait the sum would be taken before it is done.
        while (ActiveMachineCount > 0)
            yield return null;

        long sum = ActiveBoards.Sum(set => set.Result.GetCoin());
        long win = Buffed(sum);
        float counting = KData.GetSoundDuration_CoinCounting(sum);
        yield return Ceremony(win);
        Bar.Display_Win(win);
        yield return Pause(win > 0 && IsAuto ? 1 : 0);
        yield return received?.CheckPayout(FreeSpinCount, win) ?? Pause(0);
        if (win > 0)
            Act_GainCredits(win, seconds: counting);
        else
            ShowCredits();

        // Runs before SettleLevel, so SpecialLevel is still the level that this turn was played
        // at.
        yield return AnnouncePhase();
        yield return Pause(FreeSpinCount > 0 || IsAuto ? counting : 0);
        if (FreeSpinCount > 0)
            Bar.Display_Win(0);
        RunState(PState.SPIN_END);
    }

    protected override IEnumerator Do_Result_FREESPIN()
    {
        long win = Buffed(Result.GetCoin());
        Retrigger();
        Bar.Display_MessageResult("");
        yield return Ceremony(win);
        yield return BankFreeWin(win, pause: 1);
        yield return received?.CheckPayout(FreeSpinCount, win) ?? Pause(0);
        if (FreeSpinCount == 0)
        {
            yield return EndFreeSpins();
            FreeCoin = 0;
        }

        RunState(PState.SPIN_END);
    }

    protected override IEnumerator DoSequence_Report(long total)
    {
        yield return Wait.Seconds(1);
        var popup = new PopupCongratulations(Definition) { IntroSeconds = 2, RingsWhenCounted = false, TotalFadeSeconds = 1, Fades = true };
        yield return Scene.Popups.Add(popup).Open(total, IsAuto);
    }

    // The bar stays blocked throughout: only the controller's own IDLE opens it, never a set's.
    protected override IEnumerator Do_SpinEnd()
    {
        // Comes first because it sets Level and BonusSpinCount: the check compares both, the panel
        // depends on the count, and RunSets finds its sets by the level, a newly raised one
        // included.
        yield return SettleLevel();
        if (received != null)
            yield return received.CheckLevel(Level, BonusSpinCount);
        RunSets(PState.IDLE);
        bonusSpinPanel.Active = BonusSpinCount > 0;
        yield return Host.DoSpinEnd_Event();
        Scene.Popups.ResetPopupBackground();

        var next = NextTurn();
        if (next == PState.IDLE)
            Log.Info($"TurnEnd 체크 IsAuto:{IsAuto}, autoSpinCount:{AutoSpinCount}");
        RunState(next);
    }
}
