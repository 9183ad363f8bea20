using System.Text.Json.Nodes;

namespace Tovrel.Rules;

/// <summary>One machine's rule: bets, pay rows, strips and bonus tables. It never changes, so threads may share it.</summary>
public sealed partial class RProject
{
    private const int LevelMax = 4;

    private readonly int[] _nBet;
    private readonly RSymbol[][] _Symbols;
    private readonly ReelChunk[] _ReelData;
    private readonly RBonusRule? _bonusRule;

    /// <summary>Reads the "option" object of a rule reply.</summary>
    /// <exception cref="RuleDataException">It cannot be read, or the machine it names could not be played with it.</exception>
    public RProject(JsonNode? option)
    {
        var data = RuleJson.Object(option, "\"option\"");
        GameName = data["gameType"]?.ToString() ?? throw new RuleDataException("\"gameType\" is missing.");
        EProject = ProjectNames.Parse(GameName);
        var machine = MachineCatalog.Find(EProject);
        RequireLevel = RuleJson.Int(data["open_level"], "\"open_level\"");
        IsJackpotRule = RuleJson.Int(data["jackpot_type"], "\"jackpot_type\"") == 1;
        JackpotRatio = IsJackpotRule ? RuleJson.Int(data["jackpot_pro"], "\"jackpot_pro\"") : 0;
        _nBet = data["coin"] is { } coins
            ? [.. RuleJson.Array(coins, "\"coin\"").OfType<JsonNode>().Select(coin => RuleJson.Int(coin, "A bet")).Where(coin => coin > 0)]
            : [];
        _Symbols = machine is { PaysByLevel: true }
            ? [.. Enumerable.Range(1, machine.Levels).Select(level => ParsePays(data, $"Percentage_{level}"))]
            : [data["Percentage"] == null ? [] : ParsePays(data, "Percentage")];
        _ReelData = ParseReels(data["Reelset"], machine is { HasLevels: true });
        _bonusRule = RBonusRule.Parse(machine, data);
        if (machine != null)
            RuleCheck.Verify(this, machine);
    }

    public PROJECT EProject { get; }

    /// <summary>The data's "gameType" as written; pool entries are matched on it.</summary>
    public string GameName { get; }

    public int RequireLevel { get; }

    public bool IsJackpotRule { get; }

    /// <summary>The thousandths of every stake that go to the machine's pools.</summary>
    public int JackpotRatio { get; }

    /// <summary>The coins of each bet; a bet index counts from 1.</summary>
    public IReadOnlyList<int> Bets => _nBet;

    public int LevelCount => _ReelData.Length;

    public bool IsLevel2 => LevelCount > 1;

    public bool IsLevel3 => LevelCount > 2;

    public bool IsLevel4 => LevelCount > 3;

    /// <summary>Reads the texts of a machine's packaged rule file and reel-set file.</summary>
    /// <exception cref="RuleDataException">They cannot be read or played.</exception>
    public static RProject FromFiles(string ruleJson, string reelsJson) => new(RuleFiles.ToOption(ruleJson, reelsJson));

    /// <summary>How many bets, counted from the first, a player of that level may choose.</summary>
    public int GetBettingMax(int playerLevel) =>
        playerLevel is >= 1 and <= 50 ? Math.Min((playerLevel / 10) + 10, _nBet.Length) : _nBet.Length;

    /// <summary>The coins of a bet index; 0 when it is out of range.</summary>
    public int GetBetCoins(int bet) => (uint)(bet - 1) < (uint)_nBet.Length ? _nBet[bet - 1] : 0;

    /// <summary>The bet index of an amount; 0 when it is no bet.</summary>
    public int GetBet(int coins) => Array.IndexOf(_nBet, coins) + 1;

    /// <summary>The pay unit of the multi-line machines.</summary>
    public int GetSystemBet(int bet) => GetBetCoins(bet) / 30;

    public RSymbol GetSymbol(int symbol, int level = 0) => Pays(level)[symbol];

    /// <summary>The pay table of a level. Where a machine has only one, it serves every level.</summary>
    public IReadOnlyList<RSymbol> GetSymbols(int level = 0) => Pays(level);

    public ReelChunk GetReel(int level = 0) => _ReelData[level];

    public RBonusRule? GetBonusRule() => _bonusRule;

    /// <summary>The pay rows of a level, by symbol number, for the evaluation's inner loop.</summary>
    internal RSymbol[] PayRows(int level) => Pays(level);

    private RSymbol[] Pays(int level) => _Symbols[level < _Symbols.Length ? level : 0];

    private static RSymbol[] ParsePays(JsonObject data, string key) =>
        [.. RuleJson.Array(data[key], $"\"{key}\"").Select(row => new RSymbol(row))];

    private static ReelChunk[] ParseReels(JsonNode? node, bool byLevel)
    {
        if (!byLevel)
            return node == null ? [] : [new ReelChunk(RuleJson.Object(node, "\"Reelset\""))];

        var levels = RuleJson.Object(node, "\"Reelset\"");
        var keys = Enumerable.Range(1, Math.Min(levels.Count, LevelMax)).Select(level => $"Reelset{level}");
        return [.. keys.Select(key => new ReelChunk(RuleJson.Object(levels[key], $"\"{key}\"")))];
    }
}
