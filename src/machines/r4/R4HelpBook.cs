/*
 * Builds the help pages for all three phases and words what each symbol pays. Pages makes one book
 * for each level, because a book's Level decides which pay table its cards read and how PayText
 * words them. Pages of general rules need no book and are made from picture and text keys alone.
 */
using Tovrel.Rules.R4;

namespace Tovrel.Machines.R4;

/// <summary>The help of one phase. All three are shown, whichever is in play.</summary>
public sealed class R4HelpBook(SlotMachine machine) : HelpBook(machine)
{
    private IconCore[] Paying => [.. Definition.Rules.Symbols.Where(symbol => symbol.eMatchType == ICON_MATCHTYPE.PAYLINE)];

    private MACHINE_LEVEL Phase => (MACHINE_LEVEL)Level;

    public static IEnumerable<HelpPage> Pages(SlotMachine machine)
    {
        // Levels count from 0, so books[0] is the first phase.
        R4HelpBook[] books = [.. Enumerable.Range(0, 3).Select(level => new R4HelpBook(machine) { Level = level })];
        var (first, second, third) = (books[0], books[1], books[2]);
        var dragon = machine.Definition.Rules.Symbols[(int)ICON_ID.BONUS];
        var scatter = machine.Definition.Rules.Symbols[(int)ICON_ID.SCATTER];
        // The order here is the order of the pages. The third phase's symbols, with the dragon
        // last, are split into sixes: 11 symbols would make a page of 6 and one of 5.
        return
        [
            Features("R4/ThreePhases", Rule("phases/1", "Phase1"), Rule("phases/2", "Phase2"), Rule("phases/3", "Phase3")),
            Features(
                "HELP/HowToPlay",
                Rule("symbols/castle", "Row"),
                Rule("symbols/wild1", "Wilds"),
                Rule("symbols/crown", "Lines"),
                ("frame/spin", "HELP/Controls", "HELP/ControlsText")),
            first.ShortPays("R4/Phase1Pays"),
            HelpPage.Grid("R4/Phase2Features", 2, [.. second.Explained(scatter, "FreeSpins"), .. second.Explained(dragon, "Dragons")]),
            second.ShortPays("R4/Phase2Pays"),
            second.PayLines("R4/Phase2Lines"),
            Features(
                "R4/Phase3Features",
                Rule("symbols/bonus", "BonusSpins"),
                Rule("covers/held_queen", "Holds"),
                Rule("covers/double", "RoyalReels"),
                Rule("hero", "Jackpot")),
            .. third.Paying.Append(dragon).Chunk(6).Select(symbols => third.Symbols("R4/Phase3Pays", symbols)),
            third.PayLines("R4/Phase3Lines"),
        ];
    }

    /// <summary>
    /// The order of the arms matters: the dragon is taken first, or the third phase's general arm
    /// would claim it. The 5 in its text is written by hand and must keep step with DragonsWanted
    /// in R4Machine. Other symbols in the first two phases list only the runs of 1 to 3 that pay,
    /// so one that pays for 2 and 3 gets two lines.
    /// </summary>
    public override string PayText(IconCore symbol) => (symbol.eTYPE, Phase) switch
    {
        (ICON_TYPE.PICKBONUS, MACHINE_LEVEL.LEVEL_3) => $"<Color=Red>+{R4Rules.SpinsPerDragon}</color> Bonus Spin Per 1Symbol",
        (ICON_TYPE.PICKBONUS, _) => "5+ Combo: Phase3 Change\n",
        (ICON_TYPE.SCATTER, _) or (_, MACHINE_LEVEL.LEVEL_3) => base.PayText(symbol),
        _ => string.Join('\n', Enumerable.Range(1, 3)
            .Where(count => SharedManager.Data.Rule.GetSymbol(symbol.eID, Level).GetPayWin(count) > 0)
            .Select(count => $"{count} Combo: <Color=Red>{Pay(symbol, count)}</color> Gold")),
    };

    /// <summary>
    /// One key gives both texts: "Row" becomes R4/Row for the heading and R4/RowText for the body.
    /// </summary>
    private static (string Picture, string Heading, string Text) Rule(string picture, string key) =>
        ($"r4/{picture}", $"R4/{key}", $"R4/{key}Text");

    /// <summary>Runs of three at most fit on one page. In the first phase the three best symbols pay for fewer too.</summary>
    private HelpPage ShortPays(string title) => HelpPage.Grid(title, 3, Paying.Select((symbol, rank) =>
        new PopupHelpSymbol(this, symbol, new(325, Phase == MACHINE_LEVEL.LEVEL_2 ? 103 : rank < 3 ? 138 : 92))));

    /// <summary>A symbol's card, and beside it the rule in words.</summary>
    private SceneObject[] Explained(IconCore symbol, string key)
    {
        var size = new Vector2(494, 219);
        // The picture is of the phase the rule belongs to, so a symbol other than the scatter gets
        // the third.
        string picture = symbol.eTYPE == ICON_TYPE.SCATTER ? "r4/phases/2" : "r4/phases/3";
        return [new PopupHelpSymbol(this, symbol, size), new HelpCard(picture, $"R4/{key}", $"R4/{key}Text", size)];
    }
}
