namespace Tovrel.Machines;

/// <summary>One page of a machine's help: a title, which may be a translation key, and whatever fits in <see cref="Room"/>.</summary>
public sealed class HelpPage(string title) : SceneObject
{
    public static readonly Vector2 Room = new(1000, 450);

    public string Title => title;

    /// <summary>A page with the cards spread evenly over it, in rows of <paramref name="columns"/>.</summary>
    public static HelpPage Grid(string title, int columns, IEnumerable<SceneObject> cards, float spacing = 12)
    {
        var page = new HelpPage(title);
        var rows = page.Add(new ColumnLayout { Spacing = spacing });
        foreach (var inRow in cards.Chunk(columns))
        {
            var row = rows.Add(new RowLayout { Spacing = spacing });
            foreach (var card in inRow)
                row.Add(card);
        }

        return page;
    }
}
