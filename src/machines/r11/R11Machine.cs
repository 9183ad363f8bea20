/*
 * Describes the R11 machine to the shared game code: its settings, its stop planner, its help
 * pages and the controller that CreateMachine builds for a scene.
 */
namespace Tovrel.Machines.R11;

/// <summary>Spring of Endless Years: only a reel that really brings a scatter is anticipated, and it lands slowly.</summary>
public sealed class R11Machine() : MachineDefinition(PROJECT.R11)
{
    public override string Welcome => "Welcome.";

    public override bool NamesZeroWin => false;

    public override bool LogoStandsAlone => true;

    public override ReelMotion Motion => ReelMotion.WithHopeEnding;

    public override StopSounds StopSounds => StopSounds.HitOnly;

    /// <summary>
    /// Holds when exactly two scatters are seen and the next reel brings at least one. Two seen
    /// with none coming gives no anticipation, and neither does a third already seen.
    /// </summary>
    public override StopPlanner Planner { get; } =
        new(next => next.Seen(ICON_TYPE.SCATTER) == 2 && next.Coming(ICON_TYPE.SCATTER) > 0) { AfterHopeAddCount = 15 };

    public override SlotMachine CreateMachine(GameManager scene) => new R11Controller(scene);

    public override IEnumerable<HelpPage> HelpPages(HelpBook book) =>
    [
        book.Specials(),
        .. book.Pays(),
        book.PayLines(),
        book.HowToPlay((book.Picture(ICON_TYPE.PICKBONUS), "BonusGame", "SPRING/BonusText")),
    ];
}
