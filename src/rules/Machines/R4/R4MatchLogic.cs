namespace Tovrel.Rules.R4;

/// <summary>
/// One evaluation for each phase. In the third, <see cref="Holds"/> cover the board first; move them on with
/// <see cref="Do_HoldCalculate"/> after every such spin.
/// </summary>
public sealed class R4MatchLogic(MachineData data) : OneRowMatchLogic(data)
{
    private const int DragonsForPhase3 = 5;

    public HeldWilds Holds { get; } = new();

    protected override bool ComparesWilds => Phase == MACHINE_LEVEL.LEVEL_3;

    private MACHINE_LEVEL Phase => (MACHINE_LEVEL)Level;

    public void Do_HoldCalculate() => Holds.Advance(Landed);

    public int GetDragons() => matchResult.GetSpecial(ICON_TYPE.PICKBONUS)?.Count ?? 0;

    /// <summary>Three of the very same symbol on the first phase's row; a King standing in does not count.</summary>
    public bool IsChangeNextLevel2() => Phase == MACHINE_LEVEL.LEVEL_1 && Board[6] == Board[7] && Board[7] == Board[8];

    public bool IsChangeNextLevel3() => Phase == MACHINE_LEVEL.LEVEL_2 && Mode == SPIN_MODE.FREE && GetDragons() >= DragonsForPhase3;

    /// <summary>Every payline of the whole board is five wilds. The caller then empties the holds.</summary>
    public bool IsJackPot() =>
        Phase == MACHINE_LEVEL.LEVEL_3
        && matchResult.CountMatchLine == Data.PayLines(Level).Count
        && matchResult.matchedLine.All(line => line.Slots.Count == 5 && line.IsWildLine());

    /// <summary>Here five Queens count and five Kings do not, and any find on the same board cancels the event.</summary>
    public bool IsFiveOfAKind() =>
        matchResult.matchedSpecial.Count == 0 && matchResult.matchedLine.Any(line => line.Slots.Count == 5 && line.firstCore != wildCore);

    protected override int RequiredCount(IconCore symbol) => Data.Rule.GetSymbol(symbol.eID, Level).GetRequiredCount();

    protected override void Transform()
    {
        if (Phase == MACHINE_LEVEL.LEVEL_3)
            Holds.Cover(Board);
    }

    protected override void Evaluate()
    {
        switch (Phase)
        {
            case MACHINE_LEVEL.LEVEL_1:
                FindCombination(first: 6, jokersToCompete: 1);
                break;
            case MACHINE_LEVEL.LEVEL_2:
                FindAnywhere(ICON_TYPE.SCATTER, 3, margin: 1);
                FindAnywhere(ICON_TYPE.PICKBONUS, DragonsForPhase3, margin: 1);
                FindLines();
                break;
            default:
                FindAnywhere(ICON_TYPE.PICKBONUS, 1);
                FindLines();
                break;
        }
    }
}
