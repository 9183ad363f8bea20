namespace Tovrel.Rules;

/// <summary>Refuses, when it loads, a rule that its machine would stumble over in the middle of a spin.</summary>
internal static class RuleCheck
{
    public static void Verify(RProject rule, MachineRules machine)
    {
        Require(rule.Bets.Count > 0, "The rule has no bets.");
        Require(rule.LevelCount >= machine.Levels, $"The rule has reel sets for {rule.LevelCount} of {machine.Levels} levels.");
        for (var level = 0; level < machine.Levels; level++)
        {
            var pays = rule.GetSymbols(level);
            foreach (var symbol in machine.Symbols)
                Require(symbol.eID < pays.Count && pays[symbol.eID].Index == symbol.eID, $"The pay row of {symbol.Key} is missing.");
            // A rule may hold only some of the four sets; the replies then name only those.
            var chunk = rule.GetReel(level);
            Require(chunk.Types.Any(), $"Level {level + 1} has no reel set.");
            foreach (var type in chunk.Types)
                VerifyStrips(chunk[type], machine, $"\"{type}\" of level {level + 1}");
        }

        var unread = UnreadPickTables(rule, machine);
        foreach (var (_, key, rows) in machine.BonusLists.Where(list => list.Rows > 0 && !unread.Contains(list.TableKey)))
            Require(
                rule.GetBonusRule() is { } bonus && bonus.Has(key) && bonus.GetSlots(key).Count >= rows, $"\"{key}\" needs {rows} rows.");
    }

    /// <summary>The pick tables of the return sets that the rule lacks at every level: no spin can open them.</summary>
    private static HashSet<string> UnreadPickTables(RProject rule, MachineRules machine)
    {
        var held = Enumerable.Range(0, machine.Levels).SelectMany(level => rule.GetReel(level).Types).Select(machine.PickTable);
        return [.. Enum.GetValues<REEL_TYPE>().Select(machine.PickTable).Except(held)];
    }

    private static void VerifyStrips(ReelSet set, MachineRules machine, string where)
    {
        Require(set.reels.Count == machine.Columns, $"{where} has {set.reels.Count} strips for {machine.Columns} reels.");
        foreach (var (column, reel) in set.reels.Index())
        {
            Require(reel.Length > 0, $"Strip {column + 1} in {where} is empty.");
            foreach (var symbol in reel.GetSymbolQueue().Where(symbol => symbol < 0 || symbol >= machine.Symbols.Count))
                throw new RuleDataException($"Strip {column + 1} in {where} holds the unknown symbol {symbol + 1}.");
        }
    }

    private static void Require(bool condition, string complaint)
    {
        if (!condition)
            throw new RuleDataException(complaint);
    }
}
