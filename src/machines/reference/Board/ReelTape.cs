namespace Tovrel.Machines;

/// <summary>The moving column of a reel's symbol views. New ones are stacked on top; those that have left the window are reused.</summary>
public sealed class ReelTape(BoardLayout layout, Func<IconBase> createIcon) : SceneObject
{
    /// <summary>Lowest first.</summary>
    private readonly List<IconBase> symbols = [];
    private readonly Stack<IconBase> spare = new();
    private int stacked;

    public IReadOnlyList<IconBase> Symbols => symbols;

    /// <summary>How far the tape must have moved for its newest symbol to stand on the top row.</summary>
    public float LandingY => stacked * layout.Cell.Y;

    /// <summary>The view that stands on a row once the tape has landed.</summary>
    public IconBase AtRow(int row) => symbols[^(row + 1)];

    public IconBase Stack(IconCore symbol)
    {
        var icon = spare.TryPop(out var used) ? used : Add(createIcon());
        icon.SetCore(symbol);
        icon.Y = layout.RowY(0) - ++stacked * layout.Cell.Y;
        icon.Active = true;
        symbols.Add(icon);
        return icon;
    }

    /// <summary>Takes back the views that have sunk out of the window.</summary>
    public void Recycle()
    {
        while (symbols.Count > layout.Rows && symbols[0].Y + Y > layout.RowY(layout.Rows) + layout.Cell.Y / 4)
            ReleaseLowest();
    }

    /// <summary>Puts the tape back at 0 with the newest views on their rows.</summary>
    public void Rest()
    {
        while (symbols.Count > layout.Rows)
            ReleaseLowest();
        (stacked, Y) = (0, 0);
        for (int row = 0; row < symbols.Count; row++)
            AtRow(row).Y = layout.RowY(row);
    }

    private void ReleaseLowest()
    {
        var icon = symbols[0];
        symbols.RemoveAt(0);
        icon.SlotIndex = -1;
        icon.Active = false;
        spare.Push(icon);
    }
}
