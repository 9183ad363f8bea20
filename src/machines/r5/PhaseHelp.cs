/*
 * Builds one help page for a special phase, with the rule on top and a card below for each wild,
 * drawn as SpecialFrame shows it at that level.
 */
namespace Tovrel.Machines.R5;

/// <summary>The help page of a special phase: its rule, over both wilds as they look and pay in it.</summary>
internal static class PhaseHelp
{
    private const string Times = "\n<size=22><color=red><b>×</b></color></size>\n";
    private const string MultiplierText = $"\n\nGold for the payline{Times}Number of appearances in the payline{Times}Designated multiple";

    public static HelpPage Page(HelpBook book, int level)
    {
        var machine = book.Definition;
        var page = new HelpPage($"POND/Phase{level}");
        page.Add(new HelpCard(machine.Art($"phase/number{level}"), "", $"POND/Phase{level}Text", new(HelpPage.Room.X, 116)) { Y = -167 });
        foreach (var (index, wild) in machine.Rules.Symbols.Where(symbol => symbol.IsWild).Index())
        {
            string picture = SpecialFrame.Of(machine.SymbolPicture(wild), wild, level);
            // The multiplier formula is added only where the wild multiplies at this level.
            string text = book.PayText(wild) + (SpecialFrame.IsWorn(wild, level) ? MultiplierText : "");
            // Laid out for two wilds: index 0 lands at x -253 and index 1 at 253, which leaves 12
            // between cards 494 wide.
            page.Add(new HelpCard(picture, wild.iconName, text, new(494, 322)) { Position = new(index * 506 - 253, 64) });
        }

        return page;
    }
}
