/*
 * Sets up the three-reel machine: its timing, layout, state transitions, factories and help pages.
 * The factories hand out the R8 controller, board and reel, which read the values set here back
 * through their Definition. The planner and the transition table are built once with the object,
 * while the layout is computed again at each read.
 */
using Tovrel.Rules.R8;

namespace Tovrel.Machines.R8;

/// <summary>Wyrm Hoard: three reels of fruit and bars that pay on the centre row alone.</summary>
public sealed class R8Machine() : MachineDefinition(PROJECT.R8)
{
    private const int CentreRow = 1;

    public override bool LogoStandsAlone => true;

    /// <summary>
    /// Do_Match_Success waits this long before the result, and the board's line rotation holds each
    /// line for the same time.
    /// </summary>
    public override float MatchAniTimeSec => 2.7f;

    public override string Welcome => "Welcome.";

    public override bool HasFreeSpinBackground => false;

    public override BoardLayout Layout => base.Layout with { Cell = new(216, 156) };

    /// <summary>
    /// Only reels before the asked one count: reel 2 passes when reels 0 and 1 both have a bonus on
    /// the centre row, while reels 0 and 1 themselves can never reach two.
    /// </summary>
    public override StopPlanner Planner { get; } =
        new(next => Enumerable.Range(0, next.Reel).Count(reel => next.At(reel, CentreRow).eTYPE == ICON_TYPE.PICKBONUS) >= 2);

    public override TransitionTable Transitions { get; } = TransitionTable.Common
        .With(PState.MATCH, "state_MATCH, ", PState.MATCH_SUCCESS, PState.RESULT_NORMAL, PState.SPIN_END, PState.IDLE)
        .With(PState.MATCH_SUCCESS, "Pstate_MATCH_SUCCESS, ", PState.RESULT_NORMAL);

    public override ReportFormat Report => ReportFormat.Common with { AppendsOnline = true };

    public override SlotMachine CreateMachine(GameManager scene) => new R8SlotMachine(scene);

    public override ReelBoard CreateBoard(SlotMachine machine) => new R8Board(machine);

    public override ReelDisplay CreateReel(ReelBoard board, int reelIndex) => new R8Reel(board, reelIndex);

    public override IEnumerable<HelpPage> HelpPages(HelpBook book)
    {
        var pays = new R8HelpBook(book.Machine);
        yield return pays.Symbols("HELP/Pays", Of(ICON_ID.WILD, ICON_ID.BONUS, ICON_ID.SEVEN));
        yield return pays.Symbols("HELP/Pays", Of(ICON_ID.BAR3, ICON_ID.BAR2, ICON_ID.BAR1, ICON_ID.ANYBAR));
        yield return pays.Symbols(
            "HELP/Pays", Of(ICON_ID.BELL, ICON_ID.WATERMELON, ICON_ID.BLUEBERRY, ICON_ID.GRAPE, ICON_ID.LEMON, ICON_ID.CHERRY));
        yield return HelpBook.Features(
            "HELP/HowToPlay",
            (Art("symbols/seven"), "R8/Line", "R8/LineText"),
            (Art("symbols/wild"), "HELP/Wild", "R8/WildText"),
            (Art("symbols/anybar"), "R8/AnyBar", "R8/AnyBarText"),
            ("frame/spin", "HELP/Controls", "HELP/ControlsText"));
    }

    /// <summary>
    /// Symbols are indexed by id, and the array keeps the argument order.
    /// </summary>
    private IconCore[] Of(params ICON_ID[] ids) => [.. ids.Select(id => Rules.Symbols[(int)id])];
}
