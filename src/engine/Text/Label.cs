namespace Tovrel.Engine;

/// <summary>
/// Text in a box. A side of the box that is 0 sets no limit: a label without a size is aligned about its position. Text is laid out
/// only when it is drawn or measured.
/// </summary>
public partial class Label(string text, TextStyle style) : SceneObject
{
    private readonly TextStamp stamp = new();
    private TextLayout? layout;
    private TextPainter? painter;
    private Func<string>? wording;
    private Language? wordedIn;

    public Label(string text = "", float fontSize = 24) : this(text, new TextStyle(fontSize))
    {
    }

    /// <summary>Setting it ends what <see cref="Localise"/> began.</summary>
    public string Text
    {
        get
        {
            if (wording != null && wordedIn != Translations.Language)
                (field, wordedIn) = (wording(), Translations.Language);
            return field;
        }
        set => (field, wording) = (value, null);
    } = text;

    /// <summary>Where the text sits in the box; see <see cref="At"/>.</summary>
    public Vector2 Align { get; set; } = At.Centre;

    /// <summary>Breaks lines at the box's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Draws the text smaller where it would not fit the box. On unless cleared.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>Obeys the tags of <see cref="Engine.Markup"/>. Clear it for text that a player wrote.</summary>
    public bool Markup { get; set; } = true;

    /// <summary>The room that the text asks for at its full size; wrapped to the box's width if it wraps.</summary>
    public Vector2 PreferredSize => Layout.PreferredSize;

    /// <summary>How far the text was shrunk to fit: 1 when it was not.</summary>
    public float FitScale => Layout.Scale;

    public int LineCount => Layout.Lines.Count;

    private TextLayout Layout
    {
        get
        {
            var request = new TextRequest(Text, Font, FontSize, LineSpacing, Size, Wrap, ShrinkToFit, Markup);
            if (layout == null || layout.Request != request)
            {
                DropPainter();
                layout = new TextLayout(request);
            }

            return layout;
        }
    }

    /// <summary>Shows this key's text, in whatever language is current. The key itself shows when the table lacks it.</summary>
    public string Key
    {
        set => Localise(() => Translations.Get(value) ?? value);
    }

    public static Label Translated(string key, float fontSize = 24) => new("", fontSize) { Key = key };

    public static Label Translated(string key, TextStyle style) => new("", style) { Key = key };

    /// <summary>Takes the text from a function: now, and again after each change of language.</summary>
    public Label Localise(Func<string> words)
    {
        Text = words();
        (wording, wordedIn) = (words, Translations.Language);
        return this;
    }

    /// <summary>The middle of a caret that stands before the character at an index, in the label's space.</summary>
    public Vector2 CaretPosition(int index)
    {
        var laid = Layout;
        int letter = laid.Letters.Count(candidate => candidate.Index < index);
        var line = laid.Lines.Last(candidate => candidate.Start <= letter);
        float x = laid.Letters[line.Start..letter].Sum(before => before.Advance);
        return Origin(laid) + new Vector2(x - line.Width * Align.X, line.Top + line.Height / 2) * laid.Scale;
    }

    /// <summary>The index in the text of the caret place nearest to a point of the label's space.</summary>
    public int CaretIndexAt(Vector2 point)
    {
        var laid = Layout;
        point = (point - Origin(laid)) / laid.Scale;
        var line = laid.Lines.LastOrDefault(candidate => candidate.Top <= point.Y, laid.Lines[0]);
        float x = point.X + line.Width * Align.X;
        int letter = line.Start;
        for (; letter < line.End && x > laid.Letters[letter].Advance / 2; letter++)
            x -= laid.Letters[letter].Advance;
        return letter < laid.Letters.Count ? laid.Letters[letter].Index : Text.Length;
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Text.Length == 0 || Colour.Alpha == 0)
            return;

        var laid = Layout;
        var origin = Origin(laid);
        float margin = FontSize * 0.2f + Outline.Width + Shadow.Blur * 1.5f + Shadow.Offset.Length();
        var area = SKRect.Inflate(SKRect.Create(-laid.Size.X * Align.X, 0, laid.Size.X, laid.Size.Y), margin, margin);
        context.Canvas.Translate(origin.X, origin.Y);
        context.Canvas.Scale(laid.Scale);
        if (context.IsOutOfSight(area))
            return;

        painter ??= new TextPainter(laid);
        if (!stamp.TryDraw(context, painter, Style, Align.X, area, laid.Scale))
            painter.Draw(context, Style, Align.X);
    }

    protected override void OnDestroy() => DropPainter();

    /// <summary>The top of the first line, at the point along it that the lines are aligned by.</summary>
    private Vector2 Origin(TextLayout laid) => (Align - Pivot) * Size - new Vector2(0, laid.Size.Y * laid.Scale * Align.Y);

    private void DropPainter()
    {
        stamp.Drop();
        painter?.Dispose();
        painter = null;
    }
}
