using System.Text.Json.Nodes;

namespace Tovrel.Rules;

/// <summary>A rule's bonus tables by table key, with their weighted draw.</summary>
public sealed class RBonusRule
{
    public const string BonusGame = "Bonus_Game";
    public const string KindEvent = "kind_event";
    public const string Jackpot = "Jackpot";

    private readonly Dictionary<string, RBonusSlot[]> slotRTP = [];

    public bool Has(string key) => slotRTP.ContainsKey(key);

    public IReadOnlyList<RBonusSlot> GetSlots(string key) => slotRTP[key];

    public RBonusSlot GetSlot(string key, int index) => slotRTP[key][index];

    /// <summary>The row at <paramref name="index"/>, or a freshly drawn one for −1.</summary>
    public RBonusSlot GetSlot(string key, int index, IRandomSource random) =>
        GetSlot(key, index == -1 ? GetRandomSlotIndex(key, random) : index);

    public int GetRandomSlotIndex(string key, IRandomSource random) => Draw(slotRTP[key], random);

    /// <summary>The index of a row drawn by the rows' running weights; 0 when they have no weight.</summary>
    public static int Draw(IReadOnlyList<RBonusSlot> rows, IRandomSource random)
    {
        var total = rows.Count == 0 ? 0 : rows[^1].GetProbability();
        if (total <= 0)
            return 0;

        var draw = random.Next(total);
        var index = 0;
        while (rows[index].GetProbability() <= draw)
            index++;
        return index;
    }

    /// <summary>The tables that the machine reads from its rule, or none where it has no bonus rule.</summary>
    internal static RBonusRule? Parse(PROJECT project, JsonObject data)
    {
        (string Data, string Table)[] keys = project switch
        {
            PROJECT.R2 => [(KindEvent, KindEvent), ("Bouns_Game", BonusGame)],
            PROJECT.R3 => [("Bouns_Game", BonusGame), (Jackpot, Jackpot)],
            PROJECT.R5 or PROJECT.R7 or PROJECT.C5 or PROJECT.C7 when data["Bouns_Game92"] != null =>
                [("Bouns_Game92", nameof(REEL_TYPE.n92)), ("Bouns_Game86", nameof(REEL_TYPE.n86))],
            PROJECT.R6 or PROJECT.C2 or PROJECT.C3 or PROJECT.C4 => [("Bouns_Game", BonusGame)],
            PROJECT.R9 or PROJECT.C9 when data["Bouns_Game"] != null => [("Bouns_Game", BonusGame), (Jackpot, Jackpot)],
            _ => [],
        };
        if (keys.Length == 0)
            return null;

        var rule = new RBonusRule();
        foreach (var (dataKey, tableKey) in keys.Where(key => data[key.Data] != null))
            rule.AddSlotDatas(tableKey, RuleJson.Array(data[dataKey], $"\"{dataKey}\""));
        return rule;
    }

    // The first element of a bonus list is a header.
    private void AddSlotDatas(string key, JsonArray list) => slotRTP[key] =
    [
        .. list.Skip(1).Select(row => RuleJson.Object(row, $"A row of \"{key}\"")).Select(row =>
            new RBonusSlot(RuleJson.Int(row["pro"], $"\"pro\" in \"{key}\""), RuleJson.Int(row["value"], $"\"value\" in \"{key}\""))),
    ];
}
