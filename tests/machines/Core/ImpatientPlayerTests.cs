/*
 * Throws 2,500 clicks, holds, prompts and keys from a generator with a fixed seed at each machine,
 * then lets it settle and checks the shown gold against the losses in the report and the total
 * won.
 */
namespace Tovrel.Machines.Tests;

public sealed class ImpatientPlayerTests
{
    private static readonly string[] Controls =
        ["Spin", "Stop", "Auto", "Auto 10", "AutoStop", "BetPlus", "BetMinus", "FullBet", "BetPicker", "Bet 2", "Pays", "BackToGame"];

    private static readonly Key[] Keys = [Key.Space, Key.Space, Key.Enter, Key.Escape, Key.F];

    public static TheoryData<PROJECT> Machines => new(MachineList.All.Select(machine => machine.Project));

    [Theory]
    [MemberData(nameof(Machines))]
    public void Presses_at_any_moment_neither_hang_a_machine_nor_lose_gold(PROJECT project)
    {
        using var play = MachineStage.Alone(project);
        var (stage, machine, whim) = (play.Stage, play.Machine, new Random(1));
        stage.FrameSeconds = 0.1f;

        for (int press = 0; press < 2500; press++)
        {
            string control = Controls[whim.Next(Controls.Length)];
            if (play.DeclineToQuit())
                continue;
            // One press in eight lasts 0.6 seconds, which on Spin starts automatic play instead of
            // a single spin.
            if (stage.CanClick(control))
                stage.Hold(control, whim.Next(8) == 0 ? 0.6f : 0);
            else if (whim.Next(2) == 0 || !play.PressAnyPrompt())
                stage.Press(Keys[whim.Next(Keys.Length)]);
        }

        stage.Press(Key.Escape);
        stage.Do(() => machine.Do_Auto(0));
        play.Finish(timeoutSeconds: 3000);

        // Without this floor the balance check would also pass on a machine that never spun.
        Assert.True(machine.Report["BaseSpin"] > 10);
        Assert.Equal(KData.OfflineCoin - machine.Report["Lost"] + machine.TotalWon, play.Bar.ShownCredits);
    }
}
