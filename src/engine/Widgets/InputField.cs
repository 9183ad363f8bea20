namespace Tovrel.Engine;

/// <summary>Text that the player edits. It draws no background: add one with an <see cref="SceneObject.Order"/> below 0.</summary>
public partial class InputField : Widget
{
    private readonly TextEditor editor = new();
    private readonly FieldView view;
    private string composition = "";
    private string reported = "";

    public InputField()
    {
        Cursor = PointerCursor.Text;
        view = Add(new FieldView { Size = new(-32, -12) });
        Placeholder = view.Add(new Label { Stretch = Axes.Both, Align = At.Left, Alpha = 0.45f });
    }

    /// <summary>Raised with the new text, whether the player or code changed it.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed in a field of one line.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field has lost the keyboard, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    public string Text
    {
        get => editor.Text;
        set
        {
            editor.Text = value;
            Refresh();
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; }

    public TextStyle Style
    {
        get => view.Label.Style;
        set => view.Label.Style = Placeholder.Style = value;
    }

    /// <summary>The most that the player can enter, in UTF-16 units; 0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>When set, only characters that pass can be entered.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>Shows dots, and refuses to be copied.</summary>
    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public bool IsMultiLine
    {
        get => view.Label.Wrap;
        init
        {
            view.Label.Wrap = Placeholder.Wrap = value;
            view.Label.Align = Placeholder.Align = value ? At.TopLeft : At.Left;
            view.Height = value ? -24 : -12;
        }
    }

    public bool IsFocused { get; private set; }

    protected internal override Axes DragAxes => IsMultiLine ? Axes.Both : Axes.X;

    /// <summary>Gives it the keyboard, with all its text selected.</summary>
    public void Focus()
    {
        editor.SelectAll();
        Input.Selected = this;
        Refresh();
    }

    protected internal override void OnSelected()
    {
        IsFocused = true;
        App.Single<IPlatform>()?.StartTextInput(WorldMatrix.MapRect(Bounds));
        Refresh();
    }

    protected internal override void OnDeselected()
    {
        IsFocused = false;
        App.Single<IPlatform>()?.StopTextInput();
        if (IsDestroyed)
            return;

        // An unfinished syllable is text that the player has seen in the field.
        OnText(composition);
        EditEnded?.Invoke(Text);
    }

    protected internal override void OnText(string text)
    {
        composition = "";
        string clean = string.Concat(text.Where(c => (c == '\n' ? IsMultiLine : !char.IsControl(c)) && Accepts?.Invoke(c) != false));
        if (clean.Length > 0)
            editor.Insert(clean, CharacterLimit);
        Refresh();
    }

    protected internal override void OnComposition(string text)
    {
        if (text.Length > 0)
            editor.Insert("", CharacterLimit);
        composition = text;
        Refresh();
    }

    protected internal override void OnDrag(Vector2 point) => PlaceCaret(point, select: true);

    protected override void OnPress(Vector2 point) => PlaceCaret(point, select: false);

    private void PlaceCaret(Vector2 point, bool select)
    {
        if (composition.Length == 0)
            editor.MoveTo(view.IndexAt(point), select);
        Refresh();
    }

    private void Refresh()
    {
        string shown = Text.Insert(editor.Caret, composition);
        int caret = editor.Caret + composition.Length;
        if (IsPassword)
            shown = new string('•', shown.Length);
        view.Show(shown, IsFocused ? caret : null, editor.Start, Math.Max(editor.End, caret));
        Placeholder.Active = shown.Length == 0;
        if (reported == Text)
            return;

        reported = Text;
        Changed?.Invoke(Text);
    }
}
