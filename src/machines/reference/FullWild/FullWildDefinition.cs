namespace Tovrel.Machines;

/// <summary>A machine whose jackpots are won by full-wild reels, and whose bonus symbols open a <see cref="ReportedPickGame"/>.</summary>
public abstract class FullWildDefinition(PROJECT project) : MachineDefinition(project)
{
    public override bool NamesZeroWin => false;

    public override float MatchAniTimeSec => 2.7f;

    public override StopPlanner Planner => new(Anticipates);

    public override IEnumerable<DeveloperGame> DeveloperGames =>
    [
        DeveloperGame.Of("Pick game", machine => CreateTreasureGame(machine, 3), game => game.Open()),
        DeveloperGame.Of("Total popup", _ => CreateTotalPopup(), popup => popup.Open(100_000, isAuto: false)),
    ];

    public abstract ReportedPickGame CreateTreasureGame(SlotMachine machine, int symbolCount);

    public PopupCongratulations CreateTotalPopup() =>
        new(this) { IntroSeconds = 2.5f, ExitSeconds = 1.25f, RingsWhenCounted = false, Fades = true };

    public override ReelBoard CreateBoard(SlotMachine machine) => new FullWildBoard(machine);

    public override ReelDisplay CreateReel(ReelBoard board, int reelIndex) => new FullWildReel(board, reelIndex);

    public override IconBase CreateIcon(ReelDisplay reel) => new FullWildIcon(reel);

    /// <summary>The reel-high picture of a wild.</summary>
    public string Poster(IconCore wild) => Art($"wild_link/{wild.Key.ToLowerInvariant()}");

    /// <summary>A report that ends in the jackpots' earnings, the bet and the count of each tier.</summary>
    protected static ReportFormat ReportOf(string columns) => new($"{columns},EarnJackpot,TotalBet,Mini,Minor,Major,Super")
    {
        Columns = $"{columns},EarnJackPot,TotalBet,Mini,Minor,Major,Super",
    };

    protected HelpPage JackpotHelp() => HelpBook.Features(
        "WILDREEL/Jackpots",
        [
            .. Enumerable.Range(2, 4).Select(run => (Run: run, Tier: TieredJackpotRules.TierOf(run)))
                .Select(prize => (Art($"help/run{prize.Run}"), $"{prize.Tier}".ToUpperInvariant(), $"WILDREEL/{prize.Tier}")),
        ]);

    /// <summary>Exactly two of either kind make the machine look ahead; then one more of any kind that has two or more will do.</summary>
    private static bool Anticipates(Outlook next)
    {
        ICON_TYPE[] kinds = [ICON_TYPE.SCATTER, ICON_TYPE.PICKBONUS];
        return kinds.Any(kind => next.Seen(kind) == 2) && kinds.Any(kind => next.Seen(kind) >= 2 && next.Coming(kind) > 0);
    }
}
