using Tovrel.Rules.R6;

namespace Tovrel.Machines.R6;

// Into the special levels, up through them and back.
public sealed partial class TurnController
{
    private BonusGameAnimation popupBonusGameTitle = null!;
    private BonusSpinPanel bonusSpinPanel = null!;
    private Picture dusk = null!;

    /// <summary>The turns left at a special level. Each is paid for, at the bet that opened it.</summary>
    public int BonusSpinCount
    {
        get;
        private set => bonusSpinPanel.Show(field = value);
    }

    private void BuildSpecialGame()
    {
        dusk = Scene.Backdrop.Add(new Picture(Definition.Art("backdrop_special")) { Active = false, Alpha = 0 });
        bonusSpinPanel = Add(new BonusSpinPanel(cylinder) { Active = false });
        popupBonusGameTitle = Add(new BonusGameAnimation { Active = false });
        popupBonusGameTitle
            .On("AniEvent_FadeIn", () =>
            {
                Board.SetFade(0, 0);
                cylinder.ActBonusLevel();
            })
            .On("AniEvent_Trigger_Reel_FadeIn", () => Board.SetFade(1, 0.5f));
    }

    /// <summary>The popup of a turn that brings in another reel set, shown while its win is counted.</summary>
    private IEnumerator AnnouncePhase()
    {
        if (BonusSymbols < R6Rules.TriggerCount)
            yield break;

        if (SpecialLevel is SPECIAL_LEVEL.LEVEL_1 or SPECIAL_LEVEL.LEVEL_2)
        {
            popupBonusGameTitle.ShowPhaseDisplay(SpecialLevel);
            yield return Scene.Popups.Add(new PhaseChangeAnimator(SpecialLevel)).ChangeAnimation();
        }

        yield return null;
    }

    private IEnumerator SettleLevel()
    {
        (int next, BonusSpinCount) = R6Rules.AfterTurn(Level, BonusSpinCount, BonusSymbols);
        if (next > Level && SpecialLevel == SPECIAL_LEVEL.BASE)
            yield return DoAct_BonusGameTitle();

        if (next > Level)
            yield return BringIn(next);
        else if (next < Level)
            yield return ReturnToBase();
    }

    private IEnumerator DoAct_BonusGameTitle()
    {
        Bar.Display_MessageResult("Bonus Game Ready!!");
        ReadyDisplay();
        popupBonusGameTitle.Active = dusk.Active = true;
        popupBonusGameTitle.ShowPhaseDisplay(SPECIAL_LEVEL.BASE);
        dusk.FadeTo(1, 0.5f);
        Logo.FadeTo(0, 0.5f);
        yield return popupBonusGameTitle.Open(ChangeBonusLevel_Camera);
    }

    /// <summary>The drum comes in around the master set, with the sets that it will bring.</summary>
    private void ChangeBonusLevel_Camera() => cylinder.ShowDrum(0.5f);

    /// <summary>Rises to a level and turns its newest reel set to the player.</summary>
    private IEnumerator BringIn(int level)
    {
        Level = level;
        var newest = ActiveBoards[^1];
        cylinder.ChangeMachine(newest.displayNumber);
        yield return Wait.Seconds(CylinderRoot.TurnSeconds);
        newest.Machine_Init();
        yield return null;
    }

    /// <summary>Lasts until the master set stands in view again, so that no paid spin is played out of sight.</summary>
    private IEnumerator ReturnToBase()
    {
        Level = (int)SPECIAL_LEVEL.BASE;
        bonusSpinPanel.Active = false;
        Run(popupBonusGameTitle.Close());
        machines[0].Machine_Init();
        foreach (var set in machines[1..])
            set.Machine_None();
        cylinder.ChangeMachine(0);
        dusk.FadeTo(0, 0.6f).Delayed(2.1f).OnComplete(() => dusk.Active = false);
        yield return ChangeBaseLevel_Camera(init: false);
    }

    /// <summary>The cylinder leaves, and the master set rises into its place alone.</summary>
    private IEnumerator ChangeBaseLevel_Camera(bool init)
    {
        cylinder.ActBaseLevel();
        Board.SetFade(0, 0.2f);
        if (init)
            cylinder.Alpha = Logo.Alpha = 0;
        yield return Wait.Seconds(init ? 0.3f : 2.47f);

        float seconds = init ? 0.5f : 1.2f;
        Board.SetFade(1, 1, 0.25f);
        Logo.FadeTo(1, seconds / 2).Delayed(seconds / 2);
        yield return cylinder.RaiseMasterAlone(seconds);
    }
}
