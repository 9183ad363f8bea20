/*
 * Moves the machine between its three phases once a turn is over. OnTurnEnded picks at most one
 * change, from the match logic and the bonus spins left, and SetLevel plays it through
 * OpenThirdPhase, CloseWindow or the cover's own animation. Level is the shared state: eLevel and
 * InPhase3 are computed from it, so they follow as soon as SetLevel writes it. The bonus spins
 * must be counted before the third phase opens, since opening it only shows them.
 */
namespace Tovrel.Machines.R4;

// The changes of phase, which run between two turns.
public sealed partial class R4SlotMachine
{
    private const float DuskSeconds = 1.5f;

    private Animator level3Animator = null!;
    private Picture dusk = null!;

    protected override IEnumerator Do_SpinEnd()
    {
        DisplayJackpotCoin();
        return base.Do_SpinEnd();
    }

    protected override IEnumerator OnTurnEnded()
    {
        if (eLevel == MACHINE_LEVEL.LEVEL_1 && mLogic.IsChangeNextLevel2())
        {
            yield return SetLevel(MACHINE_LEVEL.LEVEL_2);
        }
        else if (eLevel == MACHINE_LEVEL.LEVEL_2 && mLogic.IsChangeNextLevel3())
        {
            // The free spins have been traded for bonus spins by now, and those are settled by
            // Do_Result_NORMAL.
            SetSpinMode(SPIN_MODE.NORMAL);
            yield return SetLevel(MACHINE_LEVEL.LEVEL_3);
        }
        else if (InPhase3 && bonusSpinCount == 0)
        {
            yield return SetLevel(MACHINE_LEVEL.LEVEL_1);
        }
    }

    protected override IEnumerator OnReportRunBegan()
    {
        if (bonusSpinCount > 0)
            LeaveFreeSpins();
        (bonusSpinCount, BonusCoin) = (0, 0);
        yield return SetLevel(MACHINE_LEVEL.LEVEL_1);
    }

    private IEnumerator SetLevel(MACHINE_LEVEL gotoLevel)
    {
        Board.StopMatchRotate();
        Board.Ready_PayLineRenderer();
        if (gotoLevel != eLevel)
        {
            // Written before the displays below, because eLevel is computed from Level and would
            // still name the old phase.
            Level = (int)gotoLevel;
            Bar.Display_MessageResult($"Phase {Level + 1}");
            PhaseMeter.ShowPhase(eLevel);
            yield return gotoLevel switch
            {
                MACHINE_LEVEL.LEVEL_3 => OpenThirdPhase(),
                MACHINE_LEVEL.LEVEL_2 => slotCover.DoPlayAnimation_ChangeLevel(gotoLevel),
                _ => CloseWindow(),
            };
        }

        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator OpenThirdPhase()
    {
        mLogic.Holds.Init_Level3();
        Reels.ShowHeldWilds();
        dusk.Active = true;
        dusk.FadeTo(1, DuskSeconds);
        yield return slotCover.DoPlayAnimation_ChangeLevel(MACHINE_LEVEL.LEVEL_3);
        yield return slotCover.DoAct_UpdateVisible();
        level3Animator.Active = true;
        level3Animator.Play("3st bonus_start");
        PhaseMeter.SetBonusSpin(true);
        TextBonusSpinCount();
    }

    private IEnumerator CloseWindow()
    {
        Board.Ready_ReelDisplay();
        mLogic.Holds.InitHold();
        slotCover.DoAct_UpdateHide();
        dusk.FadeTo(0, DuskSeconds).OnComplete(() => dusk.Active = false);
        // A report run can close the window from the second phase, where this animator is not
        // active and has no ending to play.
        if (level3Animator.Active)
        {
            level3Animator.Play("3st bonus_end");
            After(level3Animator.Length("3st bonus_end"), () => level3Animator.Active = false);
        }

        yield return slotCover.DoPlayAnimation_ChangeLevel(MACHINE_LEVEL.LEVEL_1);
    }
}
