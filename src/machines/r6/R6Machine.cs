using Tovrel.Rules.R6;

namespace Tovrel.Machines.R6;

/// <summary>Prairie Stampede: bonus symbols open special levels that play one, two and three reel sets on a turning cylinder.</summary>
public sealed class R6Machine() : MachineDefinition(PROJECT.R6)
{
    public override bool NamesZeroWin => false;

    public override bool LogoStandsAlone => true;

    public override ReelMotion Motion => ReelMotion.WithHopeEnding;

    public override StopPlanner Planner { get; } = new(Anticipates) { AfterHopeAddCount = 15 };

    public override SlotMachine CreateMachine(GameManager scene) => new TurnController(scene);

    public override IEnumerable<HelpPage> HelpPages(HelpBook book) => new R6HelpBook(book.Machine).Pages();

    /// <summary>Slows a reel that brings the missing symbol or just misses it; for bonus symbols only on the facing set.</summary>
    private static bool Anticipates(Outlook next)
    {
        int scatters = next.Seen(ICON_TYPE.SCATTER);
        int bonus = next.Seen(ICON_TYPE.PICKBONUS);
        if (scatters != 2 && bonus is < 2 or >= R6Rules.TriggerCount)
            return false;

        int comingBonus = next.IsFacing ? next.Coming(ICON_TYPE.PICKBONUS) : 0;
        return (scatters >= 2 && next.Coming(ICON_TYPE.SCATTER) > 0) || (comingBonus > 0 && bonus + comingBonus >= R6Rules.TriggerCount);
    }
}
