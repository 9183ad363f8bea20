/*
 * Takes a won spin through two states: Do_Match_Success shows all wins for MatchAniTimeSec and
 * moves to RESULT_NORMAL, where Do_Result_NORMAL pays and ends the spin.
 */
namespace Tovrel.Machines.R8;

internal sealed class R8SlotMachine(GameManager scene) : SlotMachine(scene)
{
    protected override void OutSlotMachineCenter(bool skip) => FadeCenterOut(skip);

    protected override IEnumerator Do_Match_Success()
    {
        Report.LineTrigger(eSpinMode, 1);
        SoundManager.PlaySfx(SOUNDFX.MATCHED);
        Board.DoAct_MatchAll();
        yield return Wait.Seconds(Definition.MatchAniTimeSec);
        RunState(PState.RESULT_NORMAL);
    }

    protected override IEnumerator Do_Result_NORMAL()
    {
        long win = Buffed(Result.GetCoin());
        // The report gets the amount after the buff, the same one that is shown and credited.
        Report.EarnBaseSpin(win);
        if (win > 0)
        {
            yield return Ceremony(win);
            Bar.Display_Win(win);
            yield return Pause(IsAuto ? 1 : 0);
            Act_GainCredits(win);
        }
        else
        {
            ShowCredits();
        }

        RunState(PState.SPIN_END);
    }
}
