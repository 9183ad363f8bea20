namespace Tovrel.Frame;

/// <summary>A sunken well with a scrolling column of rows.</summary>
public sealed class ListView : SceneObject
{
    private const float Rim = 5;
    private const float Margin = 6;
    private const float ThumbWidth = 8;

    public ListView(float width, float height)
    {
        Size = new(width, height);
        Add(new Picture("kit/well") { Stretch = Axes.Both });
        Rows = new ColumnLayout { Stretch = Axes.X, Spacing = 6, Padding = Margin };
        Scroll = Add(new ScrollView(Axes.Y, Rows) { Stretch = Axes.Both, Size = new(-2 * Rim), Thumb = NewThumb() });
        EmptyText = Add(new Label("", Theme.Body with { Colour = Theme.Lilac }) { Stretch = Axes.Both, Size = new(-48), Wrap = true });
    }

    public ScrollView Scroll { get; }

    /// <summary>Add rows here, each with a height.</summary>
    public ColumnLayout Rows { get; }

    /// <summary>The width of a row, which leaves room for the thumb.</summary>
    public float RowWidth => Width - 2 * (Rim + Margin + ThumbWidth);

    /// <summary>Shown while there are no rows.</summary>
    public Label EmptyText { get; }

    /// <summary>The kit's thumb, for any vertical <see cref="ScrollView"/>.</summary>
    public static Picture NewThumb() => new("kit/scroll_thumb") { Width = ThumbWidth };

    /// <summary>Adds an empty plate to put a row's contents on.</summary>
    public Picture AddRow(float height = 72) => Rows.Add(new Picture("kit/row") { Size = new(RowWidth, height) });

    /// <summary>Destroys the rows and goes back to the top.</summary>
    public void Clear()
    {
        Rows.DestroyChildren();
        Scroll.Offset = 0;
    }

    protected override void LateUpdate() => EmptyText.Active = Rows.Children.Count == 0;
}
