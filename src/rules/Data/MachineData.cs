namespace Tovrel.Rules;

/// <summary>A machine's rules together with the data they are played on. It never changes, so threads may share it.</summary>
public sealed class MachineData
{
    private readonly PayLine[][] _payLines;

    /// <exception cref="RuleDataException">The rule names no known machine, or a payline leaves its board.</exception>
    public MachineData(RProject rule, IReadOnlyList<PayLine> payLines)
    {
        Rule = rule;
        Rules = MachineCatalog.Find(rule.EProject) ?? throw new RuleDataException($"There is no machine \"{rule.GameName}\".");
        if (payLines.Any(line => line.Slots.Length == 0 || line.Slots.Any(slot => slot < 0 || slot >= Rules.SlotCount)))
            throw new RuleDataException("A payline leaves the board.");
        _payLines = [.. Enumerable.Range(0, Rules.Levels).Select(level => payLines.Where(line => Rules.IsPlayed(line, level)).ToArray())];
    }

    public MachineRules Rules { get; }

    public RProject Rule { get; }

    /// <summary>Reads the texts of a machine's rule, reel-set and payline files.</summary>
    /// <exception cref="RuleDataException">They cannot be read or played.</exception>
    public static MachineData FromFiles(string ruleJson, string reelsJson, string payLinesJson) =>
        new(RProject.FromFiles(ruleJson, reelsJson), PayLine.ParseAll(payLinesJson));

    /// <summary>The lines played at a level; <see cref="MatchLine.indexLine"/> counts in this list.</summary>
    public IReadOnlyList<PayLine> PayLines(int level = 0) => _payLines[level];

    public ReelSet Strips(REEL_TYPE type, int level = 0) => Rule.GetReel(level)[type];

    /// <summary>The queue that brings a reel to rest on its stop, with the machine's stop offset applied.</summary>
    public Queue<int> GetReelDisplayQueue(REEL_TYPE type, int reel, int stop, int drawCount, int level = 0) =>
        Rule.GetReel(level).GetReelDisplayQueue(type, reel, stop, drawCount, Rules.StopOffset(level));

    /// <summary>A new evaluator, for one board on one thread.</summary>
    public MatchLogic CreateLogic() => Rules.CreateLogic(this);

    /// <summary>
    /// A new settlement that plays on this state and these pools, and changes them. Cheap enough to make for each request.
    /// </summary>
    public MachineSettlement CreateSettlement(MachineState state, JackpotPools pools, IRandomSource random) =>
        Rules.CreateSettlement(new SettlementContext(this, state, pools, random));

    /// <summary>
    /// Stops, from 0, whose evaluation is as <paramref name="wanted"/>; always the same ones for the same data. Forced results are found
    /// with it, since stops written down by hand go stale when the strips are tuned.
    /// </summary>
    public int[] FindStops(REEL_TYPE type, Func<MatchLogic, bool> wanted, int level = 0) =>
        TryFindStops(type, wanted, level, draws: 20_000_000)
        ?? throw new InvalidOperationException($"No such board was found on \"{type}\" of {Rule.GameName}.");

    /// <summary>As <see cref="FindStops"/>, but null when that many draws bring no such board.</summary>
    public int[]? TryFindStops(REEL_TYPE type, Func<MatchLogic, bool> wanted, int level, int draws)
    {
        var logic = CreateLogic();
        var random = new SeededRandom(1);
        var stops = new int[Rules.Columns];
        for (var tries = 0; tries < draws; tries++)
        {
            Strips(type, level).DrawStops(random, stops);
            logic.Do_Match(type, stops, 1, level, type.IsFree() ? SPIN_MODE.FREE : SPIN_MODE.NORMAL);
            if (wanted(logic))
                return stops;
        }

        return null;
    }

    internal PayLine[] LinesAt(int level) => _payLines[level];
}
