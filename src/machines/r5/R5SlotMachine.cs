/*
 * Drives R5's ordinary and free spins, from the entrance to the end of each turn. Both result
 * routines follow one order: celebrate the jackpot, pay the win, play the special trigger and then
 * end the turn. The free routine banks its wins and closes the series when no spins are left,
 * leaving the special phase as well.
 */
using Tovrel.Rules.R5;

namespace Tovrel.Machines.R5;

/// <summary>A special trigger is played after all else is paid. The report counts wins before the buff.</summary>
public sealed partial class R5SlotMachine(GameManager scene) : FullWildMachine(scene)
{
    private const float FreeMatchSeconds = 1.7f;

    protected override string PlayingText => Level == 0 ? base.PlayingText : $"Playing Phase {Math.Min(Level, 2)}... GOOD LUCK!";

    private R5MatchLogic Logic => (R5MatchLogic)Board.mLogic;

    protected override JackpotPanel CreateJackpotPanel() => new(Definition, from: 146, to: 462);

    protected override IEnumerator StartGate()
    {
        // Not waited for, so the entrance goes on while the pools are fetched.
        Run(FetchPools());
        // Offline the machine is opened for play at once, before the entrance has finished.
        if (!SharedManager.IsHttp)
            RunState(PState.IDLE);
        yield return InSlotMachine();

        // Offline the player may have spun during the entrance.
        if (State is PState.INIT or PState.IDLE && !StartTicket())
            RunState(PState.IDLE);
    }

    protected override IEnumerator Do_Match_Success() => eSpinMode == SPIN_MODE.FREE ? ShowFreeWins() : base.Do_Match_Success();

    protected override IEnumerator Do_Result_NORMAL()
    {
        long win = Buffed(Result.GetCoin()) + JackpotWin();
        Report.EarnBaseSpin(Result.GetCoin());
        yield return CelebrateJackpot(thenShown: win);
        if (Result.GetSpecial(ICON_TYPE.PICKBONUS) is { } bonus)
        {
            yield return Wait.Seconds(2.5f);
            // The spin's own win is settled before the game, whose callback then replaces it with
            // the prize. With a win of 200 and a prize of 1000, the ceremony and payment below see
            // 1000, so the 200 is not paid twice.
            yield return PayBeforeBonus(win, pause: 1, rest: IsAuto ? 0.5f : 0);
            yield return PlayTreasureGame(bonus, reportsBuff: false, prize => win = prize);
        }

        yield return StartFreeSpins(pause: Definition.MatchAniTimeSec);
        yield return Ceremony(win);
        yield return PayWin(win, pause: IsAuto ? 1 : 0);
        yield return PlaySpecialTrigger();
        RunState(PState.SPIN_END);
    }

    protected override IEnumerator Do_Result_FREESPIN()
    {
        long win = Buffed(Result.GetCoin()) + JackpotWin();
        Retrigger();
        Report.EarnFreeSpin(Result.GetCoin());
        yield return CelebrateJackpot();
        yield return Ceremony(win);
        yield return BankFreeWin(win, pause: 0.5f);
        // Must come before the test below, because it can add free spins: a trigger on the last
        // spin keeps the series going.
        yield return PlaySpecialTrigger();
        if (FreeSpinCount == 0)
        {
            yield return EndFreeSpins();
            // The series can end without any special phase having been entered, and LeavePhases
            // needs one.
            if (Level > 0)
                yield return LeavePhases();
        }

        RunState(PState.SPIN_END);
    }

    protected override IEnumerator FreeSpinBanner(int count) =>
        Scene.Popups.Add(new PopupFreeSpin(Definition) { Seconds = 6.5f }).Open(count);

    private IEnumerator ShowFreeWins()
    {
        SoundManager.PlaySfx(SOUNDFX.MATCHED);
        Board.DoAct_MatchAll();
        yield return Wait.Seconds(FreeMatchSeconds);
        // Moves on after a fixed time instead of taking the base routine's path.
        RunState(PState.RESULT_FREESPIN);
    }
}
