/*
 * Describes a machine with jackpot symbols: its pace, sounds, report and help pages, and the rule
 * for when the reels look ahead. CreateReel hands out reels that also announce landing jackpot
 * symbols. Concrete definitions supply CreatePairGame and CreateTotalPopup, which
 * JackpotSymbolMachine calls after bonus symbols and at the end of free spins, and which
 * DeveloperGames opens for trial.
 */
namespace Tovrel.Machines;

/// <summary>A machine whose jackpot symbols pay in free spins, and whose bonus symbols open a <see cref="PairGame"/>.</summary>
public abstract class JackpotSymbolDefinition(PROJECT project) : MachineDefinition(project)
{
    public override float MatchAniTimeSec => 2.7f;

    public override bool NamesZeroWin => false;

    public override ReelMotion Motion { get; } = ReelMotion.WithHopeEnding with { SpinSpeed = 1500 };

    public override float? SpinButtonVolume => 0.5f;

    public override bool LoopsReelSound => true;

    public override StopPlanner Planner { get; } = new(Anticipates) { AfterHopeAddCount = 15 };

    public override ReportFormat Report => ReportFormat.WithJackpots;

    public override IEnumerable<DeveloperGame> DeveloperGames =>
    [
        DeveloperGame.Of("Pair game", machine => CreatePairGame(machine, App.Current.Cosmetic.Next(3, 6)), game => game.Open()),
        DeveloperGame.Of("Total popup", _ => CreateTotalPopup(), popup => popup.Open(100_000, isAuto: false)),
    ];

    public override ReelDisplay CreateReel(ReelBoard board, int reelIndex) => new JackpotSymbolReel(board, reelIndex);

    public abstract PairGame CreatePairGame(SlotMachine machine, int symbolCount);

    public abstract PopupCongratulations CreateTotalPopup();

    public override IEnumerable<HelpPage> HelpPages(HelpBook book)
    {
        // The book passed in serves only to name the machine; pages built from the replacement
        // take jackpot texts from JackpotSymbolHelp.PayText.
        book = new JackpotSymbolHelp(book.Machine);
        return
        [
            book.Specials(),
            .. book.Pays(),
            HelpBook.Features(
                "PAIR/Features",
                (book.Picture(ICON_TYPE.JACKPOT), "PAIR/Jackpots", "PAIR/JackpotsText"),
                (book.Picture(ICON_TYPE.PICKBONUS), "PAIR/Game", "PAIR/GameText")),
            book.PayLines(),
            book.HowToPlay(),
        ];
    }

    /// <summary>A kind that is exactly one short makes the machine look ahead; then any kind that it sees completed will do.</summary>
    private static bool Anticipates(Outlook next)
    {
        (ICON_TYPE Kind, int Needs)[] features = [(ICON_TYPE.SCATTER, 3), (ICON_TYPE.PICKBONUS, 3), (ICON_TYPE.JACKPOT, 2)];
        // The two tests may be met by different kinds. With 2 SCATTER seen and none coming, the
        // first holds (2 == 3 - 1); 0 JACKPOT seen and 2 coming then satisfy the second (0 + 2 >=
        // 2).
        return features.Any(feature => next.Seen(feature.Kind) == feature.Needs - 1)
            && features.Any(feature => next.Seen(feature.Kind) + next.Coming(feature.Kind) >= feature.Needs);
    }
}
