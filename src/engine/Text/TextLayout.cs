using System.Text;

namespace Tovrel.Engine;

/// <summary>All that decides where a text's letters go. A side of the box that is 0 sets no limit.</summary>
internal readonly record struct TextRequest(
    string Text, Font Font, float FontSize, float LineSpacing, Vector2 Box, bool Wrap, bool ShrinkToFit, bool Markup);

/// <param name="Index">Where the character starts in the text.</param>
internal readonly record struct Letter(int Index, int CodePoint, Glyph Glyph, float Size, SKColor? Colour)
{
    public float Advance => Glyph.Advance * Size;
}

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, measured before any shrinking.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Top, float Height, float FontSize)
{
    /// <summary>Puts capitals and digits in the middle of the line, whatever the face.</summary>
    public float Baseline => Top + Height / 2 + FontSize * 0.36f;
}

/// <summary>A text broken into lines and fitted to its box.</summary>
internal sealed class TextLayout
{
    private const float SmallestWrappedScale = 0.3f;
    private const float Slack = 0.01f;

    public TextLayout(TextRequest request)
    {
        Request = request;
        ReadLetters();
        float width = request.Box.X > 0 ? request.Box.X : float.PositiveInfinity;
        float height = request.Box.Y > 0 ? request.Box.Y : float.PositiveInfinity;
        BreakLines(request.Wrap ? width : float.PositiveInfinity);
        PreferredSize = Size;
        if (!request.ShrinkToFit)
            return;

        while (request.Wrap && InkHeight * Scale > height && Scale > SmallestWrappedScale)
        {
            Scale *= 0.95f;
            BreakLines(width / Scale);
        }

        Scale = Math.Min(Scale, Math.Min((width + Slack) / Size.X, height / InkHeight));
    }

    public TextRequest Request { get; }

    public List<Letter> Letters { get; } = [];

    /// <summary>Never empty.</summary>
    public List<TextLine> Lines { get; } = [];

    /// <summary>The room that the text asks for at its full size.</summary>
    public Vector2 PreferredSize { get; }

    /// <summary>The room that the lines take, before <see cref="Scale"/>.</summary>
    public Vector2 Size { get; private set; }

    public float Scale { get; } = 1;

    /// <summary>The leading above the first line and below the last may stick out of the box.</summary>
    private float InkHeight => Size.Y - (Lines[0].Height - Lines[0].FontSize);

    private void ReadLetters()
    {
        var fonts = App.State<Fonts>();
        string text = Request.Text;
        foreach (var span in Request.Markup && text.Contains('<') ? Markup.Parse(text) : [new(0, text.Length, null, null, false)])
        {
            var font = span.Bold && Request.Font == Font.Body ? Font.Bold : Request.Font;
            for (int index = span.Start; index < span.End;)
            {
                Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out int length);
                var glyph = fonts.Find(font, rune.Value, ours: Request.Markup);
                Letters.Add(new(index, rune.Value, glyph, span.Size ?? Request.FontSize, span.Colour));
                index += length;
            }
        }
    }

    private void BreakLines(float limit)
    {
        Lines.Clear();
        Size = default;
        var (start, lastChance, width) = (0, 0, 0f);
        for (int i = 0; i < Letters.Count; i++)
        {
            var letter = Letters[i];
            if (i > start && Script.MayBreak(Letters[i - 1].CodePoint, letter.CodePoint))
                lastChance = i;

            width += letter.Advance;
            if (letter.CodePoint == '\n')
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0);
            }
            else if (width > limit + Slack && i > start && !Script.IsSpace(letter.CodePoint))
            {
                // A word longer than the line is cut where it overflows.
                int end = lastChance > start ? lastChance : i;
                AddLine(start, end, wrapped: true);
                (start, width, i) = (end, 0, end - 1);
            }
        }

        AddLine(start, Letters.Count);
    }

    private void AddLine(int start, int end, bool wrapped = false)
    {
        while (wrapped && end > start && Script.IsSpace(Letters[end - 1].CodePoint))
            end--;

        var (width, fontSize) = (0f, end > start ? 0 : Request.FontSize);
        for (int i = start; i < end; i++)
            (width, fontSize) = (width + Letters[i].Advance, Math.Max(fontSize, Letters[i].Size));

        Lines.Add(new(start, end, width, Size.Y, fontSize * Request.LineSpacing, fontSize));
        Size = new(Math.Max(Size.X, width), Size.Y + Lines[^1].Height);
    }
}
