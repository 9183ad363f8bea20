namespace Tovrel.Machines.R12;

/// <summary>Retro Poster Star: R11's reels and stories, with wild links, a roulette and a progressive jackpot.</summary>
public sealed class R12Machine() : MachineDefinition(PROJECT.R12)
{
    private static readonly ICON_TYPE[] Anticipated = [ICON_TYPE.SCATTER, ICON_TYPE.PICKBONUS];

    public override bool NamesZeroWin => false;

    public override float LogoScale => 0.92f;

    public override ReelMotion Motion => ReelMotion.WithHopeEnding;

    public override StopSounds StopSounds => StopSounds.HitOnly;

    public override StopPlanner Planner { get; } = new(Anticipates) { AfterHopeAddCount = 15 };

    public override ReportFormat Report { get; } =
        new("BaseSpin,TotalSpin,Coin,LineTrigger,ScatterTrigger,RouletteTrigger,Lost,EarnBase,EarnFree,EarnRoulette,TotalBet")
        {
            OnlinePrefix = "",
        };

    public override SlotMachine CreateMachine(GameManager scene) => new R12Controller(scene);

    public override ReelBoard CreateBoard(SlotMachine machine) => new R12Board(machine);

    public override ReelDisplay CreateReel(ReelBoard board, int reelIndex) => new WildLinkReel(board, reelIndex);

    public override IconBase CreateIcon(ReelDisplay reel) => new WildLinkIcon((WildLinkReel)reel);

    public override IEnumerable<HelpPage> HelpPages(HelpBook book) =>
        [R12Help.Specials(book), R12Help.Wheel(book), .. book.Pays(), book.PayLines(), book.HowToPlay(R12Help.WildLink)];

    /// <summary>Exactly two of either kind prompt a look ahead; then the reel must bring a third or further one of either.</summary>
    private static bool Anticipates(Outlook next) =>
        Anticipated.Any(kind => next.Seen(kind) == 2)
        && Anticipated.Any(kind => next.Coming(kind) > 0 && next.Seen(kind) + next.Coming(kind) >= 3);
}
