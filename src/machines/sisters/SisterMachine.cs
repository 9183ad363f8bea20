namespace Tovrel.Machines.Sisters;

/// <summary>The design of S2 to S5: the common one with other symbols, and reels that sound their stops differently.</summary>
public abstract class SisterMachine(PROJECT project) : MachineDefinition(project)
{
    public override bool LogoStandsAlone => true;

    public override StopSounds StopSounds => StopSounds.HitOnly;

    public override IEnumerable<HelpPage> HelpPages(HelpBook book) =>
    [
        book.Specials(),
        .. book.Pays(),
        book.PayLines(),
        book.HowToPlay(
            (book.Picture(ICON_TYPE.PICKBONUS), "SISTERS/Bonus", "SISTERS/BonusText"),
            (Art("symbols/wild2"), "SISTERS/FreeReels", "SISTERS/FreeReelsText")),
    ];
}
