/*
 * Holds Spin to start automatic play on an offline R2 machine, presses AutoStop while the lion
 * clip runs, and checks that the free-spin series is still played out before automatic play ends.
 */
using Tovrel.Machines.R2;

namespace Tovrel.Machines.Tests.R2;

public sealed class R2AutoStopTests : IDisposable
{
    private readonly MachineStage play = MachineStage.Alone(PROJECT.R2);

    private SlotMachine Machine => play.Machine;

    private Stage Stage => play.Stage;

    public void Dispose() => play.Dispose();

    [Fact]
    public void Stop_pressed_during_the_lion_attack_ends_automatic_play_with_the_series()
    {
        play.ForceFreeSpins();
        play.ForceTwoAttacks();
        play.ForceNothing(4, REEL_TYPE.f92);
        // Blank base boards for automatic play to use up if it went on; BaseSpin 1 shows that it
        // did not.
        play.ForceNothing(3);

        Stage.Hold("Spin", 0.6f);
        play.WaitFor<VideoWildRow>();
        Stage.Click("AutoStop");
        play.PlayUntil(() => Stage.Sees("Free game 3 of 5"));
        Assert.True(Stage.Sees("BAR/Stopping") && !Stage.CanClick("AutoStop"));
        play.Finish();

        Assert.Equal((1, 6, false), (Machine.Report["BaseSpin"], Machine.Report["TotalSpin"], Machine.IsAuto));
        Assert.False(Stage.Sees("BAR/Stopping") || Stage.Sees("∞"));
    }
}
