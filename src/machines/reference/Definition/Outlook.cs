namespace Tovrel.Machines;

/// <summary>A spin's outcome as the stop planner sees it from one reel.</summary>
public sealed record Outlook(MachineData Data, REEL_TYPE Type, IReadOnlyList<int> Stops, int Level = 0, SPIN_MODE Mode = SPIN_MODE.NORMAL)
{
    /// <summary>The reel in question, from 0.</summary>
    public int Reel { get; init; }

    /// <summary>Whether the player is looking at this board.</summary>
    public bool IsFacing { get; init; } = true;

    /// <summary>What a reel will show on a row. The row after the last is the symbol that passes just before it rests.</summary>
    public IconCore At(int reel, int row) =>
        Data.Rules.Symbols[Data.Strips(Type, Level).reels[reel][Stops[reel] + Data.Rules.StopOffset(Level) + row]];

    /// <summary>How many of a kind the windows of the reels before this one show.</summary>
    public int Seen(ICON_TYPE type) => Enumerable.Range(0, Reel).Sum(reel => Count(type, reel, Data.Rules.Rows));

    /// <summary>How many of a kind are among this reel's last four symbols: its window and the one that passes before it.</summary>
    public int Coming(ICON_TYPE type) => Count(type, Reel, Data.Rules.Rows + 1);

    private int Count(ICON_TYPE type, int reel, int rows) => Enumerable.Range(0, rows).Count(row => At(reel, row).eTYPE == type);
}
