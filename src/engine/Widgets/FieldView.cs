namespace Tovrel.Engine;

/// <summary>Draws a field's text, marked range and caret, and slides them to keep the caret in sight.</summary>
internal sealed class FieldView : SceneObject
{
    private const float CaretWidth = 2;
    private const float BlinkSeconds = 0.53f;

    private readonly SceneObject marks;
    private readonly Box caret;
    private double shownAt;
    private bool editing;

    public FieldView()
    {
        Clip = true;
        Stretch = Axes.Both;
        Label = Add(new Label { Stretch = Axes.Both, Markup = false, ShrinkToFit = false, Align = At.Left });
        marks = Label.Add(new SceneObject());
        caret = Label.Add(new Box { Active = false, Pivot = At.Left });
    }

    public Label Label { get; }

    public float LineHeight => Label.FontSize * Label.LineSpacing;

    public int IndexAt(Vector2 world) => Label.CaretIndexAt(Label.ToLocal(world));

    /// <summary>Without a caret the field is at rest and shows its start.</summary>
    public void Show(string text, int? caretIndex, int markStart, int markEnd)
    {
        Label.Text = text;
        marks.DestroyChildren();
        caret.Active = editing = caretIndex != null;
        if (caretIndex is not { } index)
        {
            Label.Position = Vector2.Zero;
            return;
        }

        shownAt = Time.Real;
        caret.Colour = Label.Colour;
        caret.Size = new(CaretWidth, LineHeight);
        caret.Position = Label.CaretPosition(index);
        Mark(markStart, markEnd);
        if (Label.Wrap)
            Label.Y = Slide(Label.Y, caret.Y - LineHeight / 2, LineHeight, Height, Label.PreferredSize.Y);
        else
            Label.X = Slide(Label.X, caret.X, CaretWidth, Width, Label.PreferredSize.X + CaretWidth);
    }

    protected override void Update() => caret.Active = editing && (Time.Real - shownAt) % (2 * BlinkSeconds) < BlinkSeconds;

    /// <summary>The least change of a shift that shows the caret and leaves no room unused.</summary>
    private static float Slide(float shift, float caretAt, float caretLength, float window, float length)
    {
        shift = Math.Min(Math.Max(shift, -window / 2 - caretAt), window / 2 - caretAt - caretLength);
        return Math.Clamp(shift, Math.Min(0, window - length), 0);
    }

    private void Mark(int start, int end)
    {
        Box? band = null;
        for (int i = start; i <= end && start < end; i++)
        {
            var at = Label.CaretPosition(i);
            if (band == null || band.Y != at.Y)
                band = marks.Add(new Box(Label.Colour.WithAlpha(70)) { Pivot = At.Left, Position = at, Height = LineHeight });
            band.Width = at.X - band.X;
        }
    }
}
