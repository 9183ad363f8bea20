using System.Globalization;

namespace Tovrel.Engine;

/// <summary>The text of a field with its caret and selection. It steps and deletes by whole characters as the reader sees them.</summary>
internal sealed class TextEditor
{
    private int anchor;

    public string Text
    {
        get;
        set
        {
            field = value;
            MoveTo(value.Length, select: false);
        }
    } = "";

    public int Caret { get; private set; }

    public int Start => Math.Min(anchor, Caret);

    public int End => Math.Max(anchor, Caret);

    public string Selection => Text[Start..End];

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            anchor = Caret;
    }

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    public void Step(bool forward, bool select)
    {
        if (!select && Start != End)
            MoveTo(forward ? End : Start, select);
        else if (forward)
            MoveTo(Caret + StringInfo.GetNextTextElementLength(Text, Caret), select);
        else
            MoveTo(StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret), select);
    }

    /// <summary>Removes the selection or, without one, the character beside the caret.</summary>
    public void Delete(bool forward)
    {
        if (Start == End)
            Step(forward, select: true);
        Insert("", limit: 0);
    }

    /// <summary>Replaces the selection with as much as the limit leaves room for; a limit of 0 is none.</summary>
    public void Insert(string text, int limit)
    {
        int room = limit > 0 ? Math.Max(0, limit - (Text.Length - (End - Start))) : text.Length;
        if (text.Length > room)
            text = text[..StringInfo.ParseCombiningCharacters(text).Last(start => start <= room)];

        int caret = Start + text.Length;
        Text = Text[..Start] + text + Text[End..];
        MoveTo(caret, select: false);
    }
}
