/*
 * Checks how scroll views move by drag, wheel, thumb and code, where they come to rest, and how
 * layouts place their children. The shared view is a window of 300 onto a row of twenty buttons of
 * 100 each, so its offset runs from 0 to 1,700. The buttons count their clicks in one field, which
 * shows whether a drag was also taken for a click. Most tests start a movement, let the stage run
 * until it has settled, and then compare offset, page and events.
 */
using System.Globalization;
using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class ScrollViewTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly ScrollView view;
    private int clicks;

    public ScrollViewTests()
    {
        view = new ScrollView(Axes.X, new RowLayout()) { Size = new(300, 100) };
        for (int i = 0; i < 20; i++)
            view.Content.Add(new Button(() => clicks++) { Name = $"item {i}", Size = new(100) });
        stage.Add(view);
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ADragCancelsTheClickCoastsAndStaysWithinTheEnds()
    {
        // A released drag coasts more slowly than a glide: still under way half a second later.
        stage.Drag(view, new(-100, 0));
        stage.Run(0.5f);
        Assert.True(view.IsMoving);
        stage.RunUntil(() => !view.IsMoving);
        // The drag itself gives 100; the rest comes from coasting after the release.
        Assert.InRange(view.Offset, 150, 300);

        // Beyond the end the content follows three tenths of the drag, and has glided back for a frame.
        float start = view.Offset;
        stage.Drag(view, new(600, 0));
        // Both bounds are negative. From a start of 200 the drag aims at -400, so the offset must
        // lie between -120, the full three tenths, and -80, which allows for the first frame of
        // the way back.
        Assert.InRange(view.Offset, 0.3f * (start - 600), 0.2f * (start - 600));
        stage.RunUntil(() => !view.IsMoving);
        Assert.Equal((0, 0), (view.Offset, clicks));
    }

    [Fact]
    public void ADragTakesOverFromThePressAndEndsWhenTheViewIsDisabled()
    {
        // The window spans -150 to 150, so the second item lies under the origin, where the press
        // begins.
        var item = (Button)view.Content.Children[1];
        var other = stage.Add(new Button { Size = new(100), Y = 200 });
        stage.Queue.PointerDown(new(0, 0));
        // A move of 12 is enough to turn the press into a drag, and the item under the pointer
        // gives up its press.
        stage.Queue.PointerMove(new(-12, 0));
        stage.Step();
        Assert.False(item.IsPressed);

        // The pointer is now over the other button, but the running drag keeps the hover with the
        // view.
        stage.Queue.PointerMove(new(-40, 200));
        stage.Step();
        Assert.Equal((true, false), (view.IsHovered, other.IsHovered));

        // Disabling the view ends the drag with the pointer still down. After two seconds the
        // content is at rest, and the later move and release must not shift it.
        view.Interactable = false;
        stage.Run(2);
        float offset = view.Offset;
        stage.Queue.PointerMove(new(-140, 200));
        stage.Queue.PointerUp(new(-140, 200));
        stage.Step();
        Assert.Equal((offset, 0), (view.Offset, clicks));
    }

    [Fact]
    public void AReleaseAwayFromTheLastMoveTakesTheContentThere()
    {
        stage.Queue.PointerDown(Vector2.Zero);
        stage.Queue.PointerMove(new(-50, 0));
        stage.Step();
        // The last move accounts for only 50. The other 100 are known only from the position of
        // the release, so an offset of 140 or more shows that it was counted.
        stage.Queue.PointerUp(new(-150, 0));
        stage.Step();
        Assert.InRange(view.Offset, 140, 300);
    }

    [Fact]
    public void TheWheelReachesTheEndAndShrinkingContentComesBack()
    {
        Assert.False(stage.CanClick("item 19"));
        // A notch moves 90, so a hundred of them aim far beyond 1,700 and the view has to stop at
        // the end, where the last item can be clicked.
        stage.Wheel(view, 100);
        stage.RunUntil(() => !view.IsMoving);
        stage.Click("item 19");

        // The two items left are 200 wide and fit into the window, so the view has to return to 0
        // by itself.
        foreach (var item in view.Content.Children.Skip(2))
            item.Active = false;
        stage.Run(2);
        Assert.Equal((0, 1), (view.Offset, clicks));
    }

    [Fact]
    public void SnapsToPagesAndReportsEachMoveOnce()
    {
        string events = "";
        view.PageLength = 300;
        view.ScrollStarted += () => events += "(";
        view.ScrollEnded += () => events += ")";

        // The 120 are less than half a page, yet the released drag ends on page 1 and not back on
        // page 0.
        stage.Drag(view, new(-120, 0));
        stage.Run(2);
        Assert.Equal((1, 300), (view.Page, view.Offset));

        // Pages begin at 0, 300 and so on up to 1,500, and the last at 1,700 because the content
        // ends there. That makes seven, and 99 is cut to index 6.
        view.ScrollToPage(99);
        stage.Run(2);
        Assert.Equal((6, 7, 1700), (view.Page, view.PageCount, view.Offset));

        view.ScrollToPage(view.Page - 1);
        stage.Run(2);
        // Each of the three moves adds one "(" and one ")", with the snapping counted as part of
        // the drag.
        Assert.Equal((1500, "()()()"), (view.Offset, events));
    }

    /// <summary>Twenty items of 100 in a window of 300 can move 1,700. Each way of moving comes to rest at its offset and page.</summary>
    [Theory]
    [InlineData(0, "offset 5000", 1700, 0)]
    [InlineData(0, "offset -10", 0, 0)]
    [InlineData(0, "wheel 1", 90, 0)]
    [InlineData(300, "wheel 0.5 0.5", 300, 1)]
    [InlineData(0, "item 5", 400, 0)]
    [InlineData(0, "corner 5", 400, 0)]
    [InlineData(300, "item 5", 300, 1)]
    [InlineData(300, "item 6", 600, 2)]
    [InlineData(300, "item 17", 1700, 6)]
    [InlineData(400, "page 99", 1700, 5)]
    [InlineData(400, "page 1", 400, 1)]
    [InlineData(0, "glide 600 hide", 600, 0)]
    public void ComesToRestWhereItIsSent(float pageLength, string action, float offset, int page)
    {
        view.PageLength = pageLength;
        int scrolled = 0;
        view.Scrolled += () => scrolled++;
        stage.Step();
        string[] words = action.Split(' ');
        float value = float.Parse(words[1], CultureInfo.InvariantCulture);
        switch (words[0])
        {
            case "offset":
                view.Offset = value;
                break;
            case "wheel":
                // Each word is a turn of its own. With pages, two half notches add up to one page,
                // while without pages one notch moves 90.
                foreach (string notches in words[1..])
                    stage.Wheel(view, float.Parse(notches, CultureInfo.InvariantCulture));
                break;
            case "item":
                // Without pages the item is centred: item 5 begins at 500, its middle is at 550,
                // and half the window less gives 400.
                view.ScrollTo(view.Content.Children[(int)value]);
                break;
            case "corner":
                // The view's own pivot must not matter to where the item ends up, so this expects
                // the same 400 as "item".
                view.Pivot = At.TopLeft;
                view.ScrollTo(view.Content.Children[(int)value]);
                break;
            case "page":
                view.ScrollToPage((int)value);
                break;
            // Hidden after one frame of its glide, the view must still arrive at 600.
            default:
                view.ScrollTo(value);
                stage.Step();
                view.Active = false;
                break;
        }

        List<float> seen = [];
        // Added after the action, this handler records only the offsets reported while the view
        // glides.
        view.Scrolled += () => seen.Add(view.Offset);
        stage.Run(2);
        Assert.Equal((offset, page), (view.Offset, view.Page));
        // The last two offsets must be less than 1 apart, so the glide slows down to its end
        // instead of jumping there.
        if (words[0] is "wheel" or "item" or "corner" or "page" && seen.Count > 1)
            Assert.True(Math.Abs(seen[^1] - seen[^2]) < 1, $"The glide ends with a jump from {seen[^2]}.");
        Assert.Equal(-offset, view.Content.X);
        // Comparisons bind tighter than ==, so this asks whether there were reports exactly when
        // the offset ended above 0. "offset -10" stays at 0 and must report nothing.
        Assert.True(scrolled > 0 == offset > 0, $"{scrolled} moves reported");
    }

    /// <summary>
    /// An outer view along X holds two along X: one whose content fits and one that moves. A drag or a turn of the wheel goes to the
    /// innermost view that can take it.
    /// </summary>
    [Theory]
    [InlineData("moving", "drag x", "inner")]
    [InlineData("moving", "drag y", "none")]
    [InlineData("moving", "wheel", "inner")]
    [InlineData("still", "drag x", "outer")]
    [InlineData("still", "wheel", "outer")]
    [InlineData("layered", "wheel", "none")]
    public void ADragOrTheWheelGoesToTheInnermostViewThatMoves(string over, string action, string moved)
    {
        // The shared view lies at the same place and would otherwise compete for the drag and the
        // wheel.
        view.Active = false;
        var outer = stage.Add(new ScrollView(Axes.X, new ColumnLayout { Align = 0 }) { Size = new(300, 250) });
        var still = outer.Content.Add(new ScrollView(Axes.X, new RowLayout()) { Size = new(250, 100) });
        still.Content.Add(new SceneObject { Size = new(100) });
        var moving = outer.Content.Add(new ScrollView(Axes.X, new RowLayout()) { Size = new(250, 100) });
        for (int i = 0; i < 10; i++)
            moving.Content.Add(new SceneObject { Size = new(100) });
        // This wide strip gives the outer view something to scroll: 1,000 in a window of 300.
        outer.Content.Add(new SceneObject { Size = new(1000, 10) });
        // The button sits inside the moving view but on a layer of its own, and the wheel over it
        // must reach neither view.
        var layered = moving.Content.Children[0].Add(new Button { Size = new(50), Layer = 1 });
        stage.Step();

        SceneObject target = over switch { "still" => still, "layered" => layered, _ => moving };
        if (action == "wheel")
            stage.Wheel(target, 1);
        else
            stage.Drag(target, action == "drag x" ? new(-100, 0) : new(0, -100));
        stage.Run(2);

        string seen = (moving.Offset > 0, outer.Offset > 0) switch
        {
            (true, false) => "inner",
            (false, true) => "outer",
            (false, false) => "none",
            _ => "both",
        };
        // The still view has 100 of content in a window of 250, so it must stay at 0 even when it
        // is the target.
        Assert.Equal((moved, 0f), (seen, still.Offset));
    }

    /// <summary>The thumb of a window of 300 onto 2,000 is 44 long, and runs 248 between margins of 4.</summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(850, 128.1f)]
    [InlineData(1700, 252.2f)]
    public void TheThumbShowsWhereTheViewIsAndMovesItWhenDragged(float offset, float x)
    {
        // The view sets the thumb's length. Margins of 4 leave 292 of the 300, and 292 * 300 /
        // 2000 is 43.8. The way left is 248.2, so offset 850, half of 1,700, puts the thumb at 4 +
        // 124.1 = 128.1.
        var thumbed = new ScrollView(Axes.X, new RowLayout()) { Size = new(300, 100), Y = 200, Thumb = new() { Size = new(0, 8) } };
        for (int i = 0; i < 20; i++)
            thumbed.Content.Add(new SceneObject { Size = new(100) });
        stage.Add(thumbed);
        thumbed.Offset = offset;
        stage.Step();
        Assert.Equal(x, thumbed.Thumb!.X, 0.1f);
        Assert.Equal(43.8f, thumbed.Thumb.Width, 0.1f);

        thumbed.Offset = 0;
        stage.Step();
        // Dragging the thumb from its start by the same distance must give the offset back. One
        // unit of thumb is nearly 7 of content, so the tolerance here is wider than for the
        // position.
        stage.Drag(thumbed.Thumb, new(x - 4, 0));
        Assert.Equal(offset, thumbed.Offset, 1f);
    }

    [Fact]
    public void LayoutsSkipHiddenChildrenAndFitTheRest()
    {
        // The hidden cell takes no place, so three cells fill two columns and two rows. The width
        // is 5 + 100 + 10 + 100 + 5 = 220 and the height 5 + 40 + 10 + 40 + 5 = 100.
        var grid = new GridLayout(2) { Spacing = 10, Padding = 5, Pivot = At.TopLeft };
        var cells = Enumerable.Range(0, 4).Select(i => grid.Add(new SceneObject { Size = new(100, 40), Active = i != 1 })).ToArray();
        // The smaller cell is centred in a place of 100 by 40, which puts its middle at (55, 75).
        cells[3].Size = new(50, 20);
        stage.Add(grid);
        Assert.Equal(new Vector2(220, 100), grid.Size);
        Assert.Equal([new(55, 25), new(165, 25), new(55, 75)], cells.Where(cell => cell.Active).Select(cell => cell.WorldPosition));

        var row = stage.Add(new RowLayout { Spacing = 10 });
        for (int i = 0; i < 3; i++)
            row.Add(new SceneObject { Size = new(100, 20 + 10 * i) });
        stage.Step();
        // Three widths and two gaps make 320, and the tallest child, 20 + 10 * 2, sets the height.
        Assert.Equal(new Vector2(320, 40), row.Size);
    }
}
