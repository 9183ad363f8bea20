using System.Text.Json.Nodes;

namespace Tovrel.Rules;

/// <summary>The reel sets of one level of a rule.</summary>
public sealed class ReelChunk
{
    private readonly ReelSet?[] reelRTP;

    public ReelChunk(JsonObject data) =>
        reelRTP = [.. Enum.GetNames<REEL_TYPE>().Select(type => data[type] is { } columns ? ParseSet(columns, type) : null)];

    /// <summary>A reel type that the data lack has no set; a caller asks only for one that <see cref="Has"/>.</summary>
    public ReelSet this[REEL_TYPE type] => reelRTP[(int)type] ?? throw new RuleDataException($"The reel set \"{type}\" is missing.");

    /// <summary>The reel types that the data hold, in the order of <see cref="REEL_TYPE"/>.</summary>
    public IEnumerable<REEL_TYPE> Types => Enum.GetValues<REEL_TYPE>().Where(Has);

    public bool Has(REEL_TYPE type) => reelRTP[(int)type] != null;

    public int GetReelColumnMax(REEL_TYPE type) => this[type].reels.Count;

    public Reel GetReel(REEL_TYPE type, int reel) => this[type].reels[reel];

    public int GetSymbolQueueCountMax(REEL_TYPE type, int reel) => GetReel(type, reel).Length;

    /// <inheritdoc cref="Reel.GetDisplayQueue"/>
    public Queue<int> GetReelDisplayQueue(REEL_TYPE type, int reel, int stop, int drawCount, int stopOffset = 0) =>
        GetReel(type, reel).GetDisplayQueue(stop, drawCount, stopOffset);

    /// <summary>The visible board at these stops, as a new array.</summary>
    public int[] GetStopSlots(REEL_TYPE type, ReadOnlySpan<int> stops, int stopOffset = 0)
    {
        var board = new int[stops.Length * 3];
        this[type].GetStopSlots(stops, board, stopOffset);
        return board;
    }

    // The data count symbols from 1 and may end a column with 0.
    private static ReelSet ParseSet(JsonNode columns, string type) => new(RuleJson.Array(columns, $"\"{type}\"").Select(column =>
        new Reel(RuleJson.Ints(column, $"a strip of \"{type}\"").TakeWhile(symbol => symbol != 0).Select(symbol => symbol - 1))));
}
