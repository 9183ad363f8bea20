/*
 * Builds the machine's help pages in reading order, with BonusText giving the line on five bonus
 * symbols both to the pay text of that symbol, as for BASE, and to the entry of each phase.
 */
using Tovrel.Rules.R6;

namespace Tovrel.Machines.R6;

public sealed class R6HelpBook(SlotMachine machine) : HelpBook(machine)
{
    public IEnumerable<HelpPage> Pages() => [Specials(), SpecialGame(), Phases(), .. Pays(), PayLines(), HowToPlay()];

    public override string PayText(IconCore symbol) =>
        symbol.eTYPE == ICON_TYPE.PICKBONUS ? BonusText(SPECIAL_LEVEL.BASE) : base.PayText(symbol);

    private static string BonusText(SPECIAL_LEVEL level) => level switch
    {
        SPECIAL_LEVEL.BASE => "+5 Combo: Special Game\n",
        SPECIAL_LEVEL.LEVEL_3 => "+5 Combo\n",
        _ => "+5 Combo: Phase Change\n",
    };

    private HelpPage SpecialGame() => Features(
        "R6/SpecialGame",
        (Picture(ICON_TYPE.PICKBONUS), "R6/Enter", "R6/EnterText"),
        (Definition.Art("hero"), "R6/BonusSpins", "R6/BonusSpinsText"),
        (Definition.Art("help/more_spins"), "R6/MoreSpins", "R6/MoreSpinsText"),
        (Definition.Art("help/turn"), "R6/Turning", "R6/TurningText"));

    /// <summary>
    /// GetValues sorts by number, so Skip(1) drops the lowest level; the others pick their art and
    /// texts by number, a level numbered 2 giving help/phase_2 and R6/Phase2Text.
    /// </summary>
    private HelpPage Phases() => Features("R6/Phases", [.. Enum.GetValues<SPECIAL_LEVEL>().Skip(1).Select(Phase)]);

    private (string, string, string) Phase(SPECIAL_LEVEL level) => (
        Definition.Art($"help/phase_{(int)level}"),
        $"R6/Phase{(int)level}",
        BonusText(level) + KData.GetTranslation($"R6/Phase{(int)level}Text"));
}
