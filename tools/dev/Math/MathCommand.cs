/*
 * Builds the `math` subcommand, which plays paid spins on each chosen machine and prints what they
 * returned. Run picks the machines, loads each one's data once, simulates both return sets on it
 * and hands the figures to Print. A verdict gathered over all the sets becomes the exit code: 0
 * when each return lies near enough to its target, 1 when one does not or when the arguments are
 * refused.
 */
using System.CommandLine;
using System.Diagnostics;
using Tovrel.Rules;

namespace Tovrel.Dev.Maths;

/// <summary>Measures what the machines return by playing the backend's own settlement on the data in the source tree.</summary>
internal sealed class MathCommand : IDevCommand
{
    public Command Build()
    {
        var machine = new Argument<string?>("machine") { Description = "Only this machine, such as S1.", Arity = ArgumentArity.ZeroOrOne };
        var spins = new Option<long>("--spins") { Description = "Paid spins for each reel set.", DefaultValueFactory = _ => 20_000_000 };
        var threads =
            new Option<int>("--threads") { Description = "How many to play on.", DefaultValueFactory = _ => Environment.ProcessorCount };
        var seed =
            new Option<int>("--seed") { Description = "The same seed and spins give the same figures.", DefaultValueFactory = _ => 1 };
        var command = new Command("math", "Measure each machine's return, hit rate and features.") { machine, spins, threads, seed };
        command.SetAction(result => Run(result.GetValue(machine), result.GetValue(spins), result.GetValue(threads), result.GetValue(seed)));
        return command;
    }

    private static int Run(string? name, long spins, int threads, int seed)
    {
        var chosen = MachineCatalog.All.Where(machine => name == null || machine.Project == ProjectNames.Parse(name)).ToList();
        if (chosen.Count == 0 || spins < 1 || threads < 1)
        {
            // An empty choice is reported first, even when the spins or threads are wrong as well.
            Console.Error.WriteLine(chosen.Count == 0 ? $"There is no machine \"{name}\"." : "Spins and threads must be at least 1.");
            return 1;
        }

        var onTarget = true;
        foreach (var machine in chosen)
        {
            var data = Load(machine.Project);
            foreach (var (set, target) in new[] { (ReturnSet.Return92, 0.92), (ReturnSet.Return86, 0.86) })
            {
                // Processor time, not the clock's, as the other threads may wait for a core or for the last batch.
                var started = Process.GetCurrentProcess().TotalProcessorTime;
                var figures = Simulation.Run(data, set, spins, seed, threads);
                var used = Process.GetCurrentProcess().TotalProcessorTime - started;
                // Requests are divided by the processor time of all threads together, which gives
                // the speed of one core: 40 million requests in 80 processor seconds print as 0.50
                // M.
                Print($"{machine.Project} {target * 100:F0}", figures, figures.Requests / used.TotalSeconds);
                // The allowance is half a percentage point plus the run's own interval, so that a
                // short, noisy run is not failed for its noise. With a target of 0.92 and an
                // interval of 0.002, returns from 0.913 to 0.927 pass. The `&=` keeps an earlier
                // miss while the remaining sets are still played and printed.
                onTarget &= Math.Abs(figures.Return - target) <= 0.005 + figures.Interval;
            }
        }

        if (!onTarget)
            Console.Error.WriteLine("A return lies more than 0.5 % from its target.");
        return onTarget ? 0 : 1;
    }

    private static MachineData Load(PROJECT project)
    {
        string Read(string file) => File.ReadAllText(Path.Combine(Repository.Content, "machines", project.ContentId(), file));
        return MachineData.FromFiles(Read("rule.json"), Read("reels.json"), Read("paylines.json"));
    }

    private static void Print(string title, ReturnFigures figures, double speed)
    {
        Console.WriteLine(
            $"{title,-7} return {figures.Return * 100:F2} ± {figures.Interval * 100:F2} %   hit rate {figures.HitRate * 100:F1} %   " +
            $"deviation {figures.Deviation:F1}   100× or more {OnceIn(figures.BigWinEvery)}   {speed / 1e6:F2} M spins/s a core");
        foreach (var feature in Enum.GetValues<Feature>().Where(feature => figures.Share(feature) > 0))
        {
            // The base game gets no frequency; TrimEnd then drops the spaces left at the end of
            // its row.
            var frequency = feature == Feature.BaseGame ? "" : OnceIn(figures.Every(feature));
            Console.WriteLine($"        {feature,-10} {figures.Share(feature) * 100,6:F2} %   {frequency}".TrimEnd());
        }
    }

    /// <summary>
    /// A gap that is infinite or not a number, as a division by zero occurrences gives, prints as
    /// "not seen".
    /// </summary>
    private static string OnceIn(double spins) => double.IsFinite(spins) ? $"once in {spins:N0}" : "not seen";
}
