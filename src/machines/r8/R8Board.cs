namespace Tovrel.Machines.R8;

/// <summary>Its one win is a combination on the centre row, not a payline.</summary>
internal sealed class R8Board : ReelBoard
{
    /// <summary>The pale reels would outshine a win: this darkens them behind the two rows that never pay.</summary>
    private readonly SceneObject shade;

    public R8Board(SlotMachine machine)
        : base(machine)
    {
        shade = Window.Add(new SceneObject { Order = -1, Active = false });
        foreach (int row in (int[])[0, 2])
            shade.Add(new Box(new(20, 8, 0, 190)) { Y = Layout.RowY(row), Size = new(Layout.Window.X, Layout.Cell.Y) });
    }

    protected override bool DimsForWins => Result.Any;

    public override void ReadyDisplay()
    {
        base.ReadyDisplay();
        shade.Active = false;
    }

    public override bool DoAct_MatchAll()
    {
        shade.Active = true;
        return base.DoAct_MatchAll();
    }

    protected override string ResultText()
    {
        var win = Result.matchedSpecial[0];
        return $"{win.firstCore.iconName} {win.Count} Combo, Win {Points(Result.GetCoin())}";
    }
}
