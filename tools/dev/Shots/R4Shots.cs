/*
 * Follows R4 through its three phases, which are levels 0, 1 and 2 of the machine, and then shows
 * two popups that are opened directly. Each phase section ends by forcing the change that the next
 * one needs, or leaves its level in place, so the sections cannot be reordered or run alone. The
 * third ends as the level falls back to 0.
 */
using Tovrel.Machines;
using Tovrel.Machines.R4;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

internal sealed class R4Shots() : MachineShots(PROJECT.R4)
{
    protected override IEnumerable<Shot> Features(MachineStage play) =>
        FirstPhase(play).Concat(SecondPhase(play)).Concat(ThirdPhase(play)).Concat(TestPopups(play));

    private static IEnumerable<Shot> TestPopups(MachineStage play)
    {
        // ThirdPhase ends while the walls are rising, so the game is finished before the popups
        // are added.
        play.Finish();
        var popups = play.Scene.Popups;
        var fireworks = popups.Add(new PaperFireworks());
        fireworks.Run(fireworks.Play(seconds: 2));
        var win = popups.Add(new PopupEventWin(WINEVENT.BIG, "r4/big_win"));
        win.Run(win.Open(1000));
        yield return WhenShown<PopupEventWin>(play, 1.7f, "big-win-test");
        // The fireworks and the win run at the same time, so both have to be gone before the pay
        // table opens.
        play.PlayUntil(() => win.IsDestroyed && fireworks.IsDestroyed);

        var pays = popups.Add(new PopupPayTable(new R4HelpBook(play.Machine)));
        pays.Run(pays.Open());
        yield return WhenShown<PopupPayTable>(play, 0.5f, "pay-table-test");
        play.PlayUntil(() => pays.IsDestroyed);
    }

    private static IEnumerable<Shot> FirstPhase(MachineStage play)
    {
        foreach (var shot in Shot.InEveryLanguage(play.Stage, "walls"))
            yield return shot;

        // Three symbols give a win, but results that would open the next phase are refused, so the
        // walls still stand for these shots.
        play.ForceRow(logic => logic.matchResult.GetSpecial(ICON_TYPE.SYMBOLS)?.Count == 3 && !logic.IsChangeNextLevel2());
        yield return SpinTo(play, PState.SPIN_STOP, 0.5f, "spinning");
        yield return When(play, () => play.Machine.State == PState.IDLE, 0.4f, "phase-1-win");
        play.Finish();
        play.ForceRow(logic => logic.IsChangeNextLevel2());
        play.Spin();
        // Built on the wall's own rumble time, so the shot stays a quarter of a second behind it
        // if that time changes.
        yield return When(play, () => play.Machine.Level == 1, Wall.RumbleSeconds + 0.25f, "walls-break");
        yield return WhenShown<Splash>(play, 0.9f, "phase-2-opens");
        play.Finish();
    }

    private static IEnumerable<Shot> SecondPhase(MachineStage play)
    {
        play.ForceWindow(logic => logic.matchResult is { CountMatchLine: 3, matchedSpecial.Count: 0 });
        yield return SpinTo(play, PState.IDLE, 0.5f, "phase-2-win");
        play.Finish();
        play.ForceFreeSpins(scatters: 3);
        play.ForceWindow(logic => logic.matchResult is { CountMatchLine: 2, matchedSpecial.Count: 0 }, REEL_TYPE.f92);
        // With the winning window before it, this makes eight forced results for the free spins:
        // one that pays, then seven empty.
        play.ForceNothing(7, REEL_TYPE.f92, level: 1);
        play.Spin();
        yield return WhenShown<HopeFrame>(play, 0.6f, "anticipation");
        yield return WhenShown<PopupFreeSpin>(play, 1.6f, "free-spins-intro");
        yield return When(play, () => play.Machine.FreeCoin > 0, 0.3f, "free-spin");
        yield return WhenShown<PopupCongratulations>(play, 3, "free-spins-total");
        play.Finish();
    }

    private static IEnumerable<Shot> ThirdPhase(MachineStage play)
    {
        play.ForceFreeSpins(scatters: 3);
        play.ForceDragons(5);
        play.Spin();
        yield return When(play, () => play.Machine is { eSpinMode: SPIN_MODE.FREE, State: PState.MATCH_SUCCESS }, 0.7f, "five-dragons");
        yield return When(play, () => play.Machine.Level == 2, 2.6f, "phase-3-opens");
        yield return WhenShown<Hold>(play, 0.7f, "king-rises");
        play.Finish();

        play.ForceReels(wilds: [0, 1, 0, 3, 2], dragonOn: 2);
        play.Spin();
        yield return WhenShown<DragonBreathDoMove>(play, 1.5f, "dragon-breath");
        // The condition is true from the start, so this simply shoots the same flight 0.8 seconds
        // after the shot before.
        yield return When(play, () => true, 0.8f, "dragon-lands");
        yield return When(play, () => play.Machine.State == PState.IDLE, 0.6f, "held-wilds");
        play.ForceReels(wilds: [0, 3, 0, 0, 0]);
        // This spin is played through without a shot. The next one is forced empty, so what
        // "double-king" shows on the board comes from the spins before it.
        play.Play();
        play.ForceReels(wilds: [0, 0, 0, 0, 0]);
        yield return SpinTo(play, PState.SPIN_STOP, 0.6f, "double-king");
        play.Finish();

        // Offline there is no pool to win, which the machine reports.
        play.Stage.Log.ExpectError("잭팟 당첨금이 없다!!");
        play.ForceReels(wilds: [3, 3, 3, 3, 3]);
        yield return SpinTo(play, PState.MATCH, 8, "full-board");
        play.Finish();

        // Uses up the bonus spins with empty boards until one is left: with four remaining, three
        // are played here. The last is spun separately below, because it brings up the total.
        while (((R4SlotMachine)play.Machine).bonusSpinCount > 1)
        {
            play.ForceReels(wilds: [0, 0, 0, 0, 0]);
            play.Play();
        }

        play.ForceReels(wilds: [0, 0, 0, 0, 0]);
        play.Spin();
        yield return WhenShown<PopupCongratulations>(play, 4, "phase-3-total");
        yield return When(play, () => play.Machine.Level == 0, 2.4f, "walls-rise");
    }
}
