/*
 * Checks on each listed machine but R8 that the stop button, pressed during free spins, lets the
 * series run out and only then ends automatic play; boards are queued before the held spin button
 * starts the run that consumes them.
 */
using Tovrel.Machines.Tests.R4;

namespace Tovrel.Machines.Tests;

public sealed class AutoStopTests
{
    public static TheoryData<PROJECT> WithFreeSpins => new(MachineList.All.Select(machine => machine.Project)
        .Where(project => project != PROJECT.R8));

    [Theory]
    [MemberData(nameof(WithFreeSpins))]
    public void Stop_pressed_in_free_spins_ends_automatic_play_with_the_series(PROJECT project)
    {
        using var play = MachineStage.Alone(project);
        int level = 0;
        if (project == PROJECT.R4)
        {
            play.ReachPhase2();
            play.ForceFreeSpins(scatters: 3);
            level = 1;
        }
        else
        {
            play.Force(logic => logic.IsFreeSpin());
        }

        // The three n92 boards are for paid spins that must not come: had the stop failed,
        // BaseSpin would pass paid + 1.
        play.ForceNothing(40, REEL_TYPE.f92, level);
        play.ForceNothing(3, REEL_TYPE.n92, level);
        long paid = play.Machine.Report["BaseSpin"];

        play.Stage.Hold("Spin", 0.6f);
        play.PlayUntil(() => play.Machine.eSpinMode == SPIN_MODE.FREE && play.Stage.CanClick("AutoStop"));
        play.Stage.Click("AutoStop");
        Assert.True(play.Stage.Sees("BAR/Stopping"));
        play.Finish();

        Assert.Equal((paid + 1, 0, false), (play.Machine.Report["BaseSpin"], play.Machine.FreeSpinCount, play.Machine.IsAuto));
    }
}
