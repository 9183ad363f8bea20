/*
 * Checks the look and the events of the kit's tabs, toggles and text fields. Each test adds one
 * control to a bare stage, steps a frame so that it is ready, uses the pointer and then reads the
 * control's child objects. State and picture are compared separately, because a control may hold
 * the right value and still show the wrong face. Tabs have two signals: Picked for a player's
 * click and Changed for a tab going on or off.
 */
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
        // Tab 0 is chosen from the start, so it is not clicked and no pick is expected. The click
        // comes before the hover because both use the pointer.
        if (chosen > 0)
            stage.Click(bar.Tabs[chosen]);
        if (hovered >= 0)
            stage.Hover(bar.Tabs[hovered]);

        Assert.Equal(chosen, bar.Current);
        Assert.Equal(chosen > 0 ? [chosen] : [], picked);
        // A colour that is neither of the two is printed as it is, so a failure shows which one it
        // was.
        Assert.Equal(colours, string.Join(' ', bar.Tabs.Select(tab => tab.Label.Colour == SKColors.White ? "white"
            : tab.Label.Colour == Theme.Lilac ? "lilac" : $"{tab.Label.Colour}")));
        // Hovering lights the label only: with 0 chosen and 1 hovered the labels read white white
        // lilac, but the faces stay on off off.
        Assert.Equal(bar.Tabs.Select((_, index) => index == chosen ? "on" : "off"), bar.Tabs.Select(Face));
        var states = bar.Tabs.Select((_, index) => index == hovered ? ButtonState.Hovered : ButtonState.Normal);
        Assert.Equal(states, bar.Tabs.Select(tab => tab.State));
    }

    [Fact]
    public void ChoosingATabFromCodeChangesTheTabsButRaisesNoPickAndAClickOnTheChosenOneDoes()
    {
        var bar = stage.Add(new TabBar(180, "One", "Two"));
        List<int> picked = [];
        List<string> changed = [];
        bar.Picked += picked.Add;
        // The handlers must be in place before Current is set, or its two changes would go unseen.
        foreach (var (index, tab) in bar.Tabs.Index())
            tab.Changed += on => changed.Add($"{index} {on}");
        bar.Current = 1;
        stage.Step();
        stage.Click(bar.Tabs[1]);

        Assert.Equal((1, "off on"), (bar.Current, string.Join(' ', bar.Tabs.Select(Face))));
        Assert.Equal([1], picked);
        // Setting Current gave these two changes and no pick; the click on the chosen tab gave a
        // pick and no further change.
        Assert.Equal(["0 False", "1 True"], changed);
    }

    [Theory]
    [InlineData("switch", false, "kit/switch_off")]
    [InlineData("switch", true, "kit/switch_on")]
    [InlineData("check", false, "kit/check_box")]
    [InlineData("check", true, "kit/check_box kit/check_mark")]
    public void AKitToggleShowsThePicturesOfItsState(string kind, bool on, string pictures)
    {
        // The type argument gives both branches their common type. The switch swaps one picture
        // for another, while the check box keeps its box and adds the mark.
        Toggle toggle = stage.Add<Toggle>(kind == "switch" ? new Switch() : new CheckBox("Agree"));
        stage.Step();
        if (on)
            stage.Click(toggle);

        Assert.Equal(on, toggle.IsOn);
        // Faces of the other state remain among the descendants, so those that are not live are
        // left out.
        var shown = toggle.Descendants().OfType<Picture>().Where(face => face.IsLive).Select(face => face.Source);
        Assert.Equal(pictures, string.Join(' ', shown));
    }

    /// <summary>A field is ringed while it has the keyboard, and its plate is grey while it cannot be used.</summary>
    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, false, true)]
    public void AFieldShowsItHasTheKeyboardOrCannotBeUsed(bool focused, bool usable, bool ringed, bool grey)
    {
        var field = stage.Add(new TextField("Name") { Interactable = usable });
        stage.Step();
        if (focused)
            stage.Click(field);
        stage.Step();

        // The Box is the ring and the Picture the plate. Single also fails if the field gains a
        // second child of either type.
        Assert.Equal((ringed, grey), (field.Children.OfType<Box>().Single().Active, field.Children.OfType<Picture>().Single().Grey));
    }

    /// <summary>
    /// Names the two impossible combinations as well, so that a failed comparison says whether both
    /// faces were showing or neither.
    /// </summary>
    private static string Face(Tab tab) => (tab.OnFace!.Active, tab.OffFace!.Active) switch
    {
        (true, false) => "on",
        (false, true) => "off",
        (true, true) => "both",
        _ => "neither",
    };
}
