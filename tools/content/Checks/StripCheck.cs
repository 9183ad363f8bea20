/*
 * Pairs each reels.json with the rule.json in its folder and reports strip symbols that no pay row
 * covers. Run turns the rule's option object into sets of paid symbol numbers, and Unpaid then
 * walks the reel sets against them, calling itself for each level.
 */
using System.Text.Json;

namespace Tovrel.ContentBuild.Checks;

/// <summary>Every symbol on a machine's strips has a pay row: its level's own where the levels pay differently.</summary>
public static class StripCheck
{
    private const string LevelPrefix = "Lv";

    public static void Run(ContentTree tree, Faults faults)
    {
        foreach (var file in tree.FilesEndingIn("/reels.json"))
        {
            var ruleFile = file[..file.LastIndexOf('/')] + "/rule.json";
            Dictionary<string, HashSet<int>>? payTables = null;
            if (tree.Files.Contains(ruleFile))
                faults.Read(ruleFile, rule => payTables = PayTables(rule.GetProperty("option")));
            else
                faults.Add(file, "there is no rule.json beside it");
            // The reader assigns payTables only once every table has parsed, so null means there
            // is nothing to compare with, and the strips are left unchecked.
            if (payTables == null)
                continue;

            faults.Read(file, reels =>
            {
                foreach (var fault in Unpaid(reels, "", payTables.GetValueOrDefault("Percentage") ?? [], payTables))
                    faults.Add(file, fault);
            });
        }
    }

    private static Dictionary<string, HashSet<int>> PayTables(JsonElement rule) => rule.EnumerateObject()
        .Where(member => member.Name.StartsWith("Percentage", StringComparison.Ordinal))
        .ToDictionary(table => table.Name, table => table.Value.EnumerateArray().Select(row => int.Parse(row.Word("no"))).ToHashSet());

    /// <summary>
    /// Inside Lv2 the table Percentage_2 applies, and a level without its own table inherits the
    /// caller's. Except also removes repeats, so a symbol is reported once per strip however often
    /// it occurs there.
    /// </summary>
    private static IEnumerable<string> Unpaid(JsonElement sets, string level, HashSet<int> paid, Dictionary<string, HashSet<int>> tables) =>
        sets.EnumerateObject().SelectMany(set => set.Name.StartsWith(LevelPrefix, StringComparison.Ordinal)
            ? Unpaid(set.Value, set.Name + " ", tables.GetValueOrDefault($"Percentage_{set.Name[LevelPrefix.Length..]}") ?? paid, tables)
            : set.Value.EnumerateArray().SelectMany((strip, reel) =>
                Symbols(strip).Except(paid).Select(symbol => $"symbol {symbol} on reel {reel + 1} of {level}{set.Name} has no pay row")));

    /// <summary>A strip ends at its first 0.</summary>
    private static IEnumerable<int> Symbols(JsonElement strip) =>
        strip.EnumerateArray().Select(symbol => int.Parse(symbol.ToString())).TakeWhile(symbol => symbol != 0);
}
