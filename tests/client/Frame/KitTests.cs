using SkiaSharp;

namespace Tovrel.Frame.Tests;

public sealed class KitTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>A tab is lit while it is chosen or under the pointer, and shows the face of its state alone.</summary>
    [Theory]
    [InlineData(0, -1, "white lilac lilac")]
    [InlineData(0, 1, "white white lilac")]
    [InlineData(1, 1, "lilac white lilac")]
    [InlineData(2, 1, "lilac white white")]
    [InlineData(2, -1, "lilac lilac white")]
    public void ATabIsLitWhenChosenOrHovered(int chosen, int hovered, string colours)
    {
        var bar = stage.Add(new TabBar(180, "One", "Two", "Three"));
        List<int> picked = [];
        bar.Picked += picked.Add;
        stage.Step();
        if (chosen > 0)
            stage.Click(bar.Tabs[chosen]);
        if (hovered >= 0)
            stage.Hover(bar.Tabs[hovered]);

        Assert.Equal(chosen, bar.Current);
        Assert.Equal(chosen > 0 ? [chosen] : [], picked);
        Assert.Equal(colours, string.Join(' ', bar.Tabs.Select(tab => tab.Label.Colour == SKColors.White ? "white"
            : tab.Label.Colour == Theme.Lilac ? "lilac" : $"{tab.Label.Colour}")));
        Assert.Equal(bar.Tabs.Select((_, index) => index == chosen ? "on" : "off"), bar.Tabs.Select(Face));
    }

    [Fact]
    public void ChoosingATabFromCodeRaisesNoPickAndAClickOnTheChosenOneDoes()
    {
        var bar = stage.Add(new TabBar(180, "One", "Two"));
        List<int> picked = [];
        bar.Picked += picked.Add;
        bar.Current = 1;
        stage.Step();
        stage.Click(bar.Tabs[1]);

        Assert.Equal((1, "off on"), (bar.Current, string.Join(' ', bar.Tabs.Select(Face))));
        Assert.Equal([1], picked);
    }

    [Theory]
    [InlineData(false, "kit/switch_off")]
    [InlineData(true, "kit/switch_on")]
    public void ASwitchShowsThePictureOfItsState(bool on, string picture)
    {
        var toggle = stage.Add(new Switch());
        stage.Step();
        if (on)
            stage.Click(toggle);

        Assert.Equal((on, picture), (toggle.IsOn, toggle.Children.OfType<Picture>().Single(face => face.Active).Source));
    }

    private static string Face(Tab tab) => (tab.OnFace!.Active, tab.OffFace!.Active) switch
    {
        (true, false) => "on",
        (false, true) => "off",
        (true, true) => "both",
        _ => "neither",
    };
}
