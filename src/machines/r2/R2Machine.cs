/*
 * Describes the machine to the common code: its fixed settings, and factories for the controller,
 * board and reels that belong to it. The one piece of logic is Anticipates, which the stop planner
 * calls to decide whether a coming reel deserves suspense.
 */
using Tovrel.Rules.R2;

namespace Tovrel.Machines.R2;

/// <summary>Savanna Trail: a lion attack in free spins, a wheel after five wilds and a pick of three boxes.</summary>
public sealed class R2Machine() : MachineDefinition(PROJECT.R2)
{
    public override bool LogoStandsAlone => true;

    public override float MatchAniTimeSec => 2.7f;

    public override string Welcome => "";

    public override bool NamesZeroWin => false;

    public override ReelMotion Motion { get; } = new()
    {
        SpinSpeed = 1500,
        AccelerationRate = 2.25f,
        Landing = new(7, Ease.OutSine, 40),
        HopeEnding = new(0.6f, Ease.OutCubic, 10),
    };

    public override StopSounds StopSounds { get; } = new(R2Sound.BG2_EARN_BIG, SOUNDFX.REELSPIN_STOP);

    public override StopPlanner Planner { get; } = new(Anticipates) { AfterHopeAddCount = 15 };

    /// <summary>
    /// The added rows match what R2SlotMachine does: its free spin state runs straight on to SPIN,
    /// and its NextTurn can name any of the three states listed after SPIN_END.
    /// </summary>
    public override TransitionTable Transitions { get; } = TransitionTable.Common
        .With(PState.FREESPINSTART, "state IDLE, ", PState.SPIN)
        .With(PState.SPIN_END, "state_SPIN_END, ", PState.SPIN, PState.FREESPINSTART, PState.IDLE);

    /// <summary>
    /// LionAttack and the results code add to some of these columns by name, such as LionTrigger
    /// and 5TrBase, so the spellings must stay in step.
    /// </summary>
    public override ReportFormat Report { get; } = new(
        "BaseSpin,TotalSpin,Coin,BaseLineWinCount,FreeLineWinCount,ScatterTrigger,ScatterReTrigger,PickBonusTrigger," +
        "5TrBase,5TrFree,LionTrigger,Lost,EarnBase,EarnFree,EarnPickBonus,TotalBet")
    {
        Suffix = "_Client_Report.csv",
        OnlinePrefix = "",
    };

    /// <summary>
    /// With a stake of 0, a prize counted from the multiplier is 0 as well.
    /// </summary>
    public override IEnumerable<DeveloperGame> DeveloperGames =>
        [DeveloperGame.Of("Five pick", machine => new FiveBonus(machine, clientWinCoin: 0), game => game.Open())];

    public override SlotMachine CreateMachine(GameManager scene) => new R2SlotMachine(scene);

    public override ReelBoard CreateBoard(SlotMachine machine) => new R2Board(machine);

    public override ReelDisplay CreateReel(ReelBoard board, int reelIndex) => new R2Reel(board, reelIndex);

    public override IEnumerable<HelpPage> HelpPages(HelpBook book) =>
    [
        book.Specials(),
        .. book.Pays(),
        HelpBook.Features(
            "R2/Features",
            (Art("symbols/rare5"), "R2/LionAttack", "R2/LionAttackText"),
            (Art("wheel/emblem"), "R2/Wheel", "R2/WheelText"),
            (Art("box/emblem"), "R2/Boxes", "R2/BoxesText")),
        book.PayLines(),
        book.HowToPlay(),
    ];

    /// <summary>Exactly two of a kind, or a waiting lion, make the machine look ahead; it anticipates only what it sees coming.</summary>
    private static bool Anticipates(Outlook next)
    {
        bool Shows(int reel, ICON_ID symbol) => Enumerable.Range(0, next.Data.Rules.Rows).Any(row => next.At(reel, row).eID == (int)symbol);
        // Needs two already seen and at least one to come, so two scatters with no third on the
        // way raise no false hope.
        bool Completes(ICON_TYPE kind) => next.Seen(kind) >= 2 && next.Coming(kind) > 0;

        // A lion waits only in free spins, when the last reel is next and the first reel shows a
        // wild.
        bool lion = next.Mode == SPIN_MODE.FREE && next.Reel == next.Stops.Count - 1 && Shows(0, ICON_ID.WILD);
        // The test is for exactly two. With three scatters seen, no lion and no pair of bonus
        // symbols, this is false even if a fourth scatter is coming.
        bool looksAhead = lion || next.Seen(ICON_TYPE.SCATTER) == 2 || next.Seen(ICON_TYPE.PICKBONUS) == 2;
        return looksAhead && (Completes(ICON_TYPE.SCATTER) || Completes(ICON_TYPE.PICKBONUS) || (lion && Shows(next.Reel, ICON_ID.RARE5)));
    }
}
