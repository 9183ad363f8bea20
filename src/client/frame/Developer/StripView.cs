/*
 * Builds one button per symbol in a column, and all entries share a single cover: Choose records
 * the clicked position and adds the cover to that entry, and a scroll resets both.
 */
namespace Tovrel.Frame;

/// <summary>One reel's strip in the developer panel, symbol by symbol. A click chooses a stop; scrolling drops the choice.</summary>
internal sealed class StripView : ScrollView
{
    private const float Entry = 96.5f;

    private readonly Box selectCover = new(new SKColor(255, 0, 0, 128)) { Size = new(Entry) };

    public StripView(Reel strip, IReadOnlyList<string> pictures) : base(Axes.Y, new ColumnLayout())
    {
        Size = new(Entry + 8, Entry * 5);
        foreach (var (index, symbol) in strip.GetSymbolQueue().Index())
        {
            var entry = Content.Add(new Button { Size = new(Entry), Bounce = 0 });
            entry.Add(new Picture(pictures[symbol]) { Size = new(Entry), Fit = Fit.Contain });
            // Both numbers count from 1, so symbol 0 at index 4 reads "5-1".
            entry.Add((Theme.Heading with { FontSize = 20 }).Label($"{index + 1}-{symbol + 1}"));
            entry.Clicked += () => Choose(index + 1, entry);
        }

        ScrollStarted += () => (Chosen, selectCover.Active) = (-1, false);
    }

    /// <summary>The chosen position from 1, or −1.</summary>
    public int Chosen { get; private set; } = -1;

    /// <summary>
    /// Takes a position from 1: 3 scrolls by two entries, to 193, while positions near the end stop
    /// at MaxOffset.
    /// </summary>
    public void BringToTop(int position)
    {
        ((Layout)Content).Arrange();
        Offset = Math.Min(Entry * (position - 1), MaxOffset);
    }

    private void Choose(int position, SceneObject entry)
    {
        Chosen = position;
        entry.Add(selectCover).Active = true;
    }
}
