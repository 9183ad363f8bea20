/*
 * Checks that MachineLibrary answers HasJackpot from the rule file on disk at each call, by
 * rewriting that file in a temporary folder under one library instance.
 */
using Tovrel.Backend.Machines;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

public sealed class MachineLibraryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tovrel-rules").FullName;

    [Fact]
    public void A_machines_jackpot_is_read_from_its_rule_as_it_now_reads()
    {
        var rules = Directory.CreateDirectory(Path.Combine(folder, "resources", "Json", "rule")).FullName;
        var rule = Path.Combine(rules, "S1_Rule.json");
        var library = new MachineLibrary(new BackendOptions { DataFolder = folder, ContentFolder = folder });
        // A rule file that does not exist yet means no jackpot, not an exception.
        Assert.False(library.HasJackpot(PROJECT.S1));

        // Each rewrite is given a time of its own, as a rebuild of the content would.
        var written = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        foreach (var (type, jackpot) in new[] { ("1", true), ("1", true), ("0", false), ("1", true) })
        {
            File.WriteAllText(rule, $$$"""{"option": {"jackpot_type": {{{type}}}}}""");
            File.SetLastWriteTimeUtc(rule, written = written.AddSeconds(1));
            Assert.Equal(jackpot, library.HasJackpot(PROJECT.S1));
        }

        // Deleting the file must turn the last true answer back to false, so a remembered answer
        // may not outlive its file.
        File.Delete(rule);
        Assert.False(library.HasJackpot(PROJECT.S1));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
