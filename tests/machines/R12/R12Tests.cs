/*
 * Tests R12 offline: its wild links, its wheel and a spin that has lines, wheel and free spins
 * together. All tests share the fields below, but each gets a new machine, since xUnit creates the
 * class anew for every test. Setting roulette.tmpIndex before the spin chooses the wedge, and the
 * forced results decide whether the wheel comes at all.
 */
using Tovrel.Machines.R12;
using Tovrel.Rules.R12;

namespace Tovrel.Machines.Tests;

public sealed class R12Tests : IDisposable
{
    private readonly MachineStage play = MachineStage.Alone(PROJECT.R12);

    private R12Controller Machine => (R12Controller)play.Machine;

    private Stage Stage => play.Stage;

    /// <summary>
    /// Searched anew at each use, so it follows posters that come and go during a test.
    /// </summary>
    private IEnumerable<Animator> Posters => Stage.All<Animator>().Where(animator => animator.Name == "WildLink");

    public void Dispose() => play.Dispose();

    [Fact]
    public void A_wild_link_fills_its_reel_before_the_count_and_leaves_with_the_next_spin()
    {
        // Slot 6 is the middle row of reel 1. It must not be the wild itself, so the link has to
        // be spread over the reel from another row.
        play.Force(logic => logic is R12MatchLogic links && links.IsContainWildLink(1) && !links.IsContainWildLink(3)
            && logic.Landed[6] != (int)ICON_ID.Wild2 && logic.matchResult is { CountMatchLine: > 0, matchedSpecial.Count: 0 });
        play.Spin();
        Stage.RunUntil(() => Posters.Any());

        Assert.Equal(2, Stage.RunUntil(() => Machine.State != PState.SPIN_STOP), 0.2);
        play.Finish();
        // The board with its filled reel is compared here, not the symbols that landed.
        Assert.Equal(Machine.Board.mLogic.Board.ToArray(), Machine.Board.Shown());
        Assert.Equal(Machine.Result.GetCoin(), Machine.TotalWon);
        Assert.DoesNotContain(Stage.All<MatchEffect>(), effect => effect.Icon!.Reel.ReelIndex == 1);

        play.Force(logic => !logic.matchResult.Any && !logic.Landed.Contains((int)ICON_ID.Wild2));
        play.Spin();
        // The poster is still there right after the spin begins, and has gone by its end.
        Assert.Single(Posters);
        play.Finish();
        Assert.Empty(Posters);
    }

    [Fact]
    public void The_wheel_stops_on_each_wedge_that_it_pays_wherever_it_stood()
    {
        // The wheel is not reset between the rounds, so each one starts from the wedge where the
        // last one stopped.
        foreach (var (wedge, multiplier) in (ReadOnlySpan<(int, int)>)[(8, 30), (2, 10), (0, 100), (23, 5)])
        {
            Machine.roulette.tmpIndex = wedge;
            play.Force(logic => logic.matchResult is { CountMatchLine: 0, FreeSpins: 0, Any: true });

            // Play returns the change in credits, so the bet is taken off: wedge 8 pays 30 times
            // 300 and leaves 8,700.
            Assert.Equal((multiplier - 1) * 300, play.Play());
            Assert.Equal(wedge, Machine.roulette.spinObject.Wheel.WedgeAtPointer);
        }

        Assert.Contains("sounds/wheel_tick", Stage.Sounds);
    }

    [Fact]
    public void Automatic_play_counts_down_and_turns_the_wheel_itself()
    {
        play.Force(logic => logic.matchResult.IsSpecial(ICON_TYPE.PICKBONUS));
        Stage.Hold("Spin", 0.6f);
        Stage.RunUntil(() => Machine.roulette.Active);

        Assert.Equal(6.5, Stage.RunUntil(() => Stage.Sounds.Contains("sounds/wheel_launch")), 0.1);
    }

    [Fact]
    public void Lines_then_wheel_then_free_spins_in_their_own_frame_all_reach_the_report()
    {
        (GEditor.IsReport, GEditor.CheckCount, Machine.roulette.tmpIndex) = (true, 1, 1);
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: 1, matchedSpecial.Count: 2 });
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: 1 }, REEL_TYPE.f92);
        // Nine empty spins follow the one that added five, which makes ten.
        play.ForceNothing(9, REEL_TYPE.f92);

        play.Spin();
        play.PlayUntil(() => Machine.roulette.Active);
        long lines = Machine.Result.GetCoin();
        play.PlayUntil(() => Stage.All<PopupFreeSpin>().Any());
        // The wheel has already turned, but its prize is added only after the intro of the free
        // spins.
        Assert.Equal(lines, Machine.TotalWon);
        play.PlayUntil(() => Stage.Sees("Free game 8 of 10 "));
        Assert.Equal(["r12/cabinet_free"], Frames());
        // The forced win was the first free spin and the rest are empty, so the amount is already
        // final here.
        long free = Machine.FreeCoin;
        play.Finish();

        Assert.Equal(["r12/cabinet"], Frames());
        // The wheel pays 1,500 and the bet costs 300, which gives the 1,200 in the coins. The 11
        // spins are one base spin and ten free ones.
        Assert.Equal(
            $"1,11,{KData.OfflineCoin + 1200 + lines + free},2,2,1,300,{lines},{free},1500,300",
            File.ReadLines(Directory.GetFiles(Stage.DataFolder, "R12_*_Report.csv").Single()).Last());

        string?[] Frames() => [.. Stage.All<Picture>().Select(picture => picture.Source).Where(name => name?.Contains("cabinet") == true)];
    }
}
