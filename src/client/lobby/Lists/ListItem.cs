namespace Tovrel.Lobby;

/// <summary>A column of a table: its head, its left edge from the row's centre, and where its texts sit.</summary>
public sealed record ListColumn(string Head, float Left, float Width, Vector2 Align, TextStyle Style)
{
    public Label NewLabel(TextStyle style, string caption = "") => style.Label(caption, Left + Width * Align.X, 0, Width, Align);
}

/// <summary>A row of a table, with a text in each column.</summary>
public sealed class ListItem : Picture
{
    public const float RowHeight = 48;

    public ListItem(float width, IReadOnlyList<ListColumn> columns) : base("kit/row")
    {
        Size = new(width, RowHeight);
        m_texts = [.. columns.Select(column => Add(column.NewLabel(column.Style)))];
    }

    public IReadOnlyList<Label> m_texts { get; }

    /// <summary>The columns' heads, to stand over a list.</summary>
    public static SceneObject Heads(IReadOnlyList<ListColumn> columns, float y)
    {
        var heads = new SceneObject { Y = y };
        foreach (var column in columns)
            heads.Add(column.NewLabel(Theme.Note, column.Head));
        return heads;
    }

    public void SetData(params IReadOnlyList<string> values)
    {
        foreach (var (text, value) in m_texts.Zip(values))
            text.Text = value;
    }

    /// <summary>Marks the row as the player's own.</summary>
    public void Ring() =>
        Add(new Box(Theme.Gold.WithAlpha(36)) { Stretch = Axes.Both, CornerRadius = 12, Outline = new(Theme.Gold, 2), Order = -1 });
}
