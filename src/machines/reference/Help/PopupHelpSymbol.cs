namespace Tovrel.Machines;

/// <summary>A symbol's card in the help: its picture, its name and what it pays at the current bet.</summary>
public sealed class PopupHelpSymbol(HelpBook book, IconCore symbol, Vector2 size, float typeScale = 1)
    : HelpCard(book.Definition.SymbolPicture(symbol), symbol.iconName, book.PayText(symbol), size, typeScale);
