/*
 * Describes the R5 machine to the rest of the game: its timing, state transitions, report columns
 * and help pages, and the factory methods for its parts. The machine, board, reels and icons are
 * made here as R5 types, and R5SlotMachine relies on that when it casts the board's logic. The
 * settings are independent of any one running machine.
 */
namespace Tovrel.Machines.R5;

/// <summary>Jade Pond Blessing: a palace under the lily pads, whose koi fill whole reels and multiply in its special phases.</summary>
public sealed class R5Machine() : FullWildDefinition(PROJECT.R5)
{
    private const int ReelQueueHopeAddCount = 15;

    public override string Welcome => "Welcome.";

    public override bool HasFreeSpinBackground => false;

    public override ReelMotion Motion { get; } = ReelMotion.WithHopeEnding with { HopeStartsAt = 18 };

    /// <summary>
    /// Sets both hope counts to the same 15 and leaves the rest of the base plan as it is.
    /// </summary>
    public override StopPlanner Planner =>
        base.Planner with { HopeAddCount = ReelQueueHopeAddCount, AfterHopeAddCount = ReelQueueHopeAddCount };

    public override TransitionTable Transitions { get; } =
        TransitionTable.Common.With(PState.INIT, "state Pstate_INIT, ", PState.INIT, PState.IDLE, PState.SPIN);

    public override ReportFormat Report { get; } = ReportOf(
        "BaseSpin,TotalSpin,Coin,BaseLineWinCount,FreeLineWinCount,ScatterTrigger,ScatterReTrigger,PickBonusTrigger,MultiplierTrigger," +
        "Lost,EarnBase,EarnFree,EarnMultiplier,EarnPickBonus");

    public override SlotMachine CreateMachine(GameManager scene) => new R5SlotMachine(scene);

    public override ReelBoard CreateBoard(SlotMachine machine) => new R5Board(machine);

    public override ReelDisplay CreateReel(ReelBoard board, int reelIndex) => new R5Reel(board, reelIndex);

    /// <summary>
    /// R5Icon reads the level of the reel's machine, so the same icon changes its picture with the
    /// phase.
    /// </summary>
    public override IconBase CreateIcon(ReelDisplay reel) => new R5Icon(reel);

    public override ReportedPickGame CreateTreasureGame(SlotMachine machine, int symbolCount) => new TreasureGame(machine, symbolCount);

    public override IEnumerable<HelpPage> HelpPages(HelpBook book) =>
    [
        book.Specials(),
        .. book.Pays(),
        HelpBook.Features(
            "WILDREEL/Features",
            (Art("help/run2"), "WILDREEL/Jackpots", "WILDREEL/JackpotsText"),
            (Art("help/trigger"), "POND/Phases", "POND/PhasesText"),
            (book.Picture(ICON_TYPE.PICKBONUS), "POND/Game", "POND/GameText")),
        JackpotHelp(),
        .. Enumerable.Range(1, Rules.Levels - 1).Select(level => PhaseHelp.Page(book, level)),
        book.PayLines(),
        book.HowToPlay(),
    ];
}
