/*
 * Runs the special phases, which are entered by a special trigger and left when the free spins end
 * or a report run begins. PlaySpecialTrigger awards the spins, then either announces a retrigger
 * or lets EnterPhase take the frame out, change the plaque and bring the frame back. Level is the
 * shared state, and it decides which wilds R5Icon and R5Reel draw as multiplying. The exit and the
 * announcement overlap, so EnterPhase must wait for both before the entrance.
 */
using Tovrel.Rules.R5;

namespace Tovrel.Machines.R5;

// The special phases, and the frame that leaves and returns between them.
public partial class R5SlotMachine
{
    /// <summary>From the start of a phase's announcement until the frame leaves.</summary>
    private const float ExitDelay = 3.5f;

    private Picture slotMachineLevelTextValue = null!;
    private Animator specialDisplayAnimator = null!;
    private Animator pondLife = null!;

    protected internal override void Build()
    {
        base.Build();
        slotMachineLevelTextValue = Add(new Picture { Position = Logo.Position, Order = 1, Active = false });
        specialDisplayAnimator = Scene.Backdrop.Add(new Animator("r5/special_display"));
        pondLife = Scene.Backdrop.Add(new Animator("r5/pond_life") { Alpha = 0 });
    }

    protected override void InSlotMachineCenter()
    {
        base.InSlotMachineCenter();
        pondLife.FadeTo(1, 1).Eased(Ease.Linear);
    }

    protected override IEnumerator OutSlotMachine()
    {
        // Lets the announcement play over the machine before the frame goes.
        yield return Wait.Seconds(ExitDelay);
        Board.SetFade(0, 0.5f);
        ReadyDisplay();
        Bar.DoAct_Bottom(MenuBottom.ACT.OUT);
        FadeCenterOut(skip: false);
        yield return pondLife.FadeTo(0, 1).Eased(Ease.Linear);
    }

    protected override IEnumerator OnReportRunBegan() => Level > 0 ? LeavePhases() : Pause(0.5f);

    private IEnumerator PlaySpecialTrigger()
    {
        if (!Logic.IsSpecialFreespin)
            yield break;

        Board.ReadyDisplay();
        // Adds the award first, then makes the new count the maximum too: 3 left and an award of
        // 10 make both 13.
        FreeSpinMax = FreeSpinCount += R5Rules.SpecialFreespinCount;
        int next = R5Rules.LevelAfterTrigger(Level);
        // An unchanged level means that the last phase is already running, so nothing moves and
        // only the retrigger is announced.
        yield return next == Level ? PopupMultiplierEvent(next, reTrigger: true) : EnterPhase(next);
        SetChangeButton(MenuBottom.RButton.FREE);
        ShowFreeSpinCount();
    }

    private IEnumerator EnterPhase(int level)
    {
        SharedManager.PhaseLevel = level;
        After(1, Reels.HideWildLinks);
        // Started without waiting, so that its delay runs while the announcement below plays.
        var exit = Run(OutSlotMachine());
        Bar.Display_MessageResult($"SpecialPhase {level}");
        if (level < (int)MACHINE_LEVEL.LEVEL_4)
            After(ExitDelay, () => specialDisplayAnimator.Play($"SpecialDisplay_Level_{level}_intro"));
        yield return PopupMultiplierEvent(level, reTrigger: false);

        // An exit that ended after the entrance would leave the machine unseen.
        yield return exit;
        SetChangeButton(MenuBottom.RButton.FREE);
        ShowFreeSpinCount();
        ShowPhase(level);
        yield return InSlotMachine();
        // Set only after the entrance; until here the icons and posters are still chosen by the
        // old phase.
        Level = level;
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator LeavePhases()
    {
        // Needs Level above 0, as both callers check, and reads it before the next line clears it.
        // Levels 1 and 2 have their own ending, and level 3 plays that of 2, since the last phase
        // starts no display of its own.
        specialDisplayAnimator.Play($"SpecialDisplay_Level_{Math.Min(Level, 2)}_end");
        ShowPhase(Level = 0);
        Bar.Display_MessageResult("Normal");
        Board.ReadyDisplay();
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator PopupMultiplierEvent(int gotoLevel, bool reTrigger) =>
        Scene.Popups.Add(new MultiplierEvent()).Open(Logic.GetSpecialTriggerAniType(), (MACHINE_LEVEL)gotoLevel, reTrigger);

    /// <summary>The phase's plaque takes the logo's place.</summary>
    private void ShowPhase(int level)
    {
        // Exactly one of plaque and logo is active: level 0 clears the plaque and brings the logo
        // back.
        slotMachineLevelTextValue.Source = level > 0 ? Definition.Art($"phase/plaque{level}") : null;
        (slotMachineLevelTextValue.Active, Logo.Active) = (level > 0, level == 0);
    }
}
