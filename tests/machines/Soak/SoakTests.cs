namespace Tovrel.Machines.Tests.Soak;

/// <summary>
/// Random input over a bad network. The stage fails on any exception or logged error; these tests add that the game always comes to
/// rest again, and then shows the balance that the backend holds. SOAK_SEED picks other runs.
/// </summary>
public sealed class SoakTests
{
    private static readonly int Seed = int.TryParse(Environment.GetEnvironmentVariable("SOAK_SEED"), out int seed) ? seed * 100 : 0;

    public static TheoryData<PROJECT> EveryMachine => [.. MachineList.All.Select(machine => machine.Project)];

    [Theory]
    [MemberData(nameof(EveryMachine))]
    public void A_machine_survives_random_play(PROJECT project)
    {
        using var soak = new SoakRun(Seed + (int)project);
        for (int round = 0; round < 8; round++)
        {
            soak.Enter(project);
            soak.Monkey.Play(75, goOn: soak.CheckMachine);
            soak.ComeToRest();
        }

        int spins = soak.Stage.Office.Ledger(soak.Stage.Member.UserNo).Count(entry => entry.Bet > 0);
        Assert.True(spins >= 10 && soak.Line.Faults >= 5, $"{spins} spins and {soak.Line.Faults} faults are too few to show anything.");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_lobby_survives_random_play(int run)
    {
        using var soak = new SoakRun(Seed + 50 + run);
        soak.Monkey.Taboo.UnionWith(MachineList.All.Select(machine => machine.Project.ToString()));
        for (int round = 0; round < 12; round++)
        {
            soak.Monkey.Play(60, goOn: () => true);
            soak.ReturnToLobby();
        }
    }
}
