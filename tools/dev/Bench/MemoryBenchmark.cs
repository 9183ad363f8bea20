using System.Diagnostics;
using Tovrel.Machines;

namespace Tovrel.Dev.Bench;

/// <summary>
/// The process's resident memory with the backend inside. Software GL keeps its textures there too, so a desktop needs less. The first
/// tour of the machines loads their code and warms the caches; growth is counted from its end.
/// </summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const int Visits = 45;

    public string Name => "memory";

    public IEnumerable<Figure> Run()
    {
        using var game = new WindowGame();
        game.SignIn();
        yield return new("in the lobby", $"{Megabytes():F0} MB", "500 MB");

        var machines = MachineList.All;
        foreach (var machine in machines)
            game.Visit(machine.Project);
        double warm = Megabytes();
        yield return new("after one visit to every machine", $"{warm:F0} MB", "500 MB");

        for (int visit = 0; visit < Visits; visit++)
            game.Visit(machines[visit % machines.Count].Project);
        double after = Megabytes();
        yield return new($"after {Visits} more visits", $"{after:F0} MB ({(after / warm - 1) * 100:+0.0;-0.0;0} %)", "500 MB (+10 %)");
        yield return new("most at any time", $"{Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:F0} MB", "500 MB");
    }

    private static double Megabytes() => Environment.WorkingSet / 1e6;
}
