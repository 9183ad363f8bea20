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
    internal static RBonusRule? Parse(MachineRules? machine, JsonObject data)
    {
        BonusList[] lists = machine?.BonusLists ?? [];
        if (lists.Length == 0 || (machine!.BonusListNeeded is { } needed && data[needed] == null))
            return null;

        var rule = new RBonusRule();
        foreach (var list in lists.Where(list => data[list.DataKey] != null))
            rule.AddSlotDatas(list.TableKey, RuleJson.Array(data[list.DataKey], $"\"{list.DataKey}\""));
        return rule;
    }

    // The first element of a bonus list is a header.
    private void AddSlotDatas(string key, JsonArray list) => slotRTP[key] =
    [
        .. list.Skip(1).Select(row => RuleJson.Object(row, $"A row of \"{key}\"")).Select(row =>
            new RBonusSlot(RuleJson.Int(row["pro"], $"\"pro\" in \"{key}\""), RuleJson.Int(row["value"], $"\"value\" in \"{key}\""))),
    ];
}
