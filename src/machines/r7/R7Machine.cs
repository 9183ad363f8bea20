/*
 * Defines the machine for the game: its motion, report columns and help pages, and the factories
 * for its slot machine and for the lamp game that a number of bonus symbols opens.
 */
namespace Tovrel.Machines.R7;

/// <summary>Desert Lamp Jackpot: a sultan and a dancer fill whole reels, and a genie waits in one of three lamps.</summary>
public sealed class R7Machine() : FullWildDefinition(PROJECT.R7)
{
    public override string Welcome => "welcome.";

    public override ReelMotion Motion { get; } = ReelMotion.WithHopeEnding with { SpinSpeed = 1500 };

    /// <summary>
    /// The comma that ends the first string keeps PickBonusTrigger and Lost apart, so that the two
    /// strings together list thirteen names.
    /// </summary>
    public override ReportFormat Report { get; } = ReportOf(
        "BaseSpin,TotalSpin,Coin,BaseLineWinCount,FreeLineWinCount,ScatterTrigger,ScatterReTrigger,PickBonusTrigger," +
        "Lost,EarnBase,EarnFree,EarnMultiplier,EarnPickBonus");

    public override SlotMachine CreateMachine(GameManager scene) => new R7SlotMachine(scene);

    public override ReportedPickGame CreateTreasureGame(SlotMachine machine, int symbolCount) => new TreasureGame(machine, symbolCount);

    public override IEnumerable<HelpPage> HelpPages(HelpBook book) =>
    [
        book.Specials(),
        .. book.Pays(),
        HelpBook.Features(
            "WILDREEL/Features",
            (Art("help/run2"), "WILDREEL/Jackpots", "WILDREEL/JackpotsText"),
            (book.Picture(ICON_TYPE.PICKBONUS), "LAMP/Game", "LAMP/GameText")),
        JackpotHelp(),
        book.PayLines(),
        book.HowToPlay(),
    ];
}
