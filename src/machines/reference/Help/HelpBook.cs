namespace Tovrel.Machines;

/// <summary>Makes help pages for the bet and the level of the moment. A machine with other pay texts derives from it.</summary>
public class HelpBook(SlotMachine machine)
{
    private const int CardsAPage = 6;

    public SlotMachine Machine => machine;

    public MachineDefinition Definition => machine.Definition;

    /// <summary>The level whose pays and lines are shown.</summary>
    public int Level { get; init; } = machine.Level;

    private static MachineData Data => SharedManager.Data;

    /// <summary>A page of rules, each a picture, a heading and a text. Headings and texts may be translation keys.</summary>
    public static HelpPage Features(string title, params (string Picture, string Heading, string Text)[] rules)
    {
        int columns = rules.Length > 3 ? 2 : 1;
        var size = CardSize(columns, (rules.Length + columns - 1) / columns);
        return HelpPage.Grid(title, columns, rules.Select(rule => new HelpCard(rule.Picture, rule.Heading, rule.Text, size)));
    }

    /// <summary>Wilds, scatters and whatever else is more than a paying symbol.</summary>
    public HelpPage Specials() =>
        Symbols("HELP/Specials", [.. Definition.Rules.Symbols.Where(symbol => symbol.eTYPE != ICON_TYPE.SYMBOLS)]);

    /// <summary>The plain symbols, from the best down, on as few pages as hold them.</summary>
    public IEnumerable<HelpPage> Pays()
    {
        IconCore[] plain = [.. Definition.Rules.Symbols.Where(symbol => symbol.eTYPE == ICON_TYPE.SYMBOLS)];
        int pages = (plain.Length + CardsAPage - 1) / CardsAPage;
        return plain.Chunk((plain.Length + pages - 1) / pages).Select(symbols => Symbols("HELP/Pays", symbols));
    }

    public HelpPage Symbols(string title, IReadOnlyList<IconCore> symbols)
    {
        var size = CardSize(2, Math.Max(2, (symbols.Count + 1) / 2));
        float typeScale = symbols.Count <= 4 ? 1.25f : 1;
        return HelpPage.Grid(title, 2, symbols.Select(symbol => new PopupHelpSymbol(this, symbol, size, typeScale)));
    }

    public HelpPage PayLines(string title = "HELP/PayLines")
    {
        var lines = Data.PayLines(Level);
        int columns = Math.Min(lines.Count, lines.Count > 9 ? 5 : 3);
        var size = Vector2.Min(CardSize(columns, (lines.Count + columns - 1) / columns, 8), new(420, 210));
        return HelpPage.Grid(title, columns, lines.Select((line, index) => new PayLineCard(line, index, Definition.Layout, size)), 8);
    }

    /// <summary>The rules that the machines on 25 lines have in common, followed by any of the machine's own.</summary>
    public HelpPage HowToPlay(params (string Picture, string Heading, string Text)[] more) => Features(
        "HELP/HowToPlay",
        [
            (Picture(ICON_TYPE.SYMBOLS), "HELP/Lines", "HELP/LinesText"),
            (Picture(ICON_TYPE.WILD), "HELP/Wild", "HELP/WildText"),
            (Picture(ICON_TYPE.SCATTER), "HELP/Scatter", "HELP/ScatterText"),
            ("frame/spin", "HELP/Controls", "HELP/ControlsText"),
            .. more,
        ]);

    /// <summary>The picture of the first symbol of a kind.</summary>
    public string Picture(ICON_TYPE type) => Definition.SymbolPicture(Definition.Rules.Find(type)!);

    public virtual string PayText(IconCore symbol) => symbol.eTYPE switch
    {
        ICON_TYPE.SYMBOLS or ICON_TYPE.WILD => Rows(count => $"{count} Combo: <Color=Red>{Pay(symbol, count)}</color> Gold"),
        ICON_TYPE.SCATTER => Rows(count => $"{count} Scatter: <Color=Red>{Definition.Rules.GetFreeSpinCount(count)}</color> FreeSpins"),
        ICON_TYPE.PICKBONUS =>
            "3 Symbol: Bonus <Color=Red>x1</color>\n4 Symbol: Bonus <Color=Red>x1.5</color>\n5 Symbol: Bonus <Color=Red>x3</color>",
        _ => "",
    };

    /// <summary>One line of text for each count.</summary>
    protected static string Rows(Func<int, string> row, int from = 3, int to = 5) =>
        string.Join('\n', Enumerable.Range(from, to - from + 1).Select(row));

    /// <summary>What a run pays at the current bet, with the gold buff, abbreviated.</summary>
    protected string Pay(IconCore symbol, int count) => SharedManager.GetGoldBuff(
        Definition.Rules.PayUnit(Data.Rule, machine.betting) * Data.Rule.GetSymbol(symbol.eID, Level).GetPayWin(count)).ToK();

    private static Vector2 CardSize(int columns, int rows, float spacing = 12) =>
        (HelpPage.Room + new Vector2(spacing)) / new Vector2(columns, rows) - new Vector2(spacing);
}
