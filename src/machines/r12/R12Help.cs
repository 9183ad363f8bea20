/*
 * Builds R12's own help content from the rules and the current bet: a grid of special symbols, a
 * page about the wheel, and the wild link entry for the how-to-play page. R12Machine.HelpPages
 * sets them among the common pages.
 */
using Tovrel.Rules.R12;

namespace Tovrel.Machines.R12;

/// <summary>The help pages that tell of the roulette, in place of the common pay text of a bonus symbol.</summary>
internal static class R12Help
{
    private const string BonusPicture = "r12/symbols/bonus";

    public static (string Picture, string Heading, string Text) WildLink => ("r12/symbols/wild2", "POSTER/WildLink", "POSTER/WildLinkText");

    public static HelpPage Specials(HelpBook book)
    {
        // Half the room less 6 each way, so two cards side by side leave 12 between or around
        // them.
        var size = HelpPage.Room / 2 - new Vector2(6);
        var cards = book.Definition.Rules.Symbols.Where(symbol => symbol.eTYPE != ICON_TYPE.SYMBOLS).Select(symbol =>
            symbol.eTYPE == ICON_TYPE.PICKBONUS
                ? new HelpCard(BonusPicture, symbol.iconName, "POSTER/BonusText", size)
                : new PopupHelpSymbol(book, symbol, size));
        return HelpPage.Grid("HELP/Specials", 2, cards);
    }

    public static HelpPage Wheel(HelpBook book)
    {
        var page = new HelpPage("POSTER/Wheel");
        // A second wheel, apart from the one in the game. Its prizes and jackpot wedge are written
        // once, for the bet at the time the page is built.
        page.Add(new RouletteWheel(book.Definition.Rules.Wheel!) { X = -284, Y = 12, Scale = new(0.82f) })
            .ReMakeSpinTexture(book.Machine.BetCoins, R12Rules.IsJackpotLive(SharedManager.GetPlayProject(), book.Machine.betting));

        var size = new Vector2(550, 219);
        var cards = page.Add(new ColumnLayout { X = 225, Spacing = 12 });
        cards.Add(new HelpCard(BonusPicture, "BonusGame", "POSTER/WheelText", size));
        cards.Add(new HelpCard("r12/wheel_hub", "POSTER/Jackpot", Roulette.JackpotCondition("POSTER/JackpotText"), size));
        return page;
    }
}
