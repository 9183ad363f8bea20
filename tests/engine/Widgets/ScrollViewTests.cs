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
        stage.Drag(view, new(-100, 0));
        stage.RunUntil(() => !view.IsMoving);
        Assert.InRange(view.Offset, 150, 300);

        stage.Drag(view, new(600, 0));
        Assert.True(view.Offset < 0);
        stage.RunUntil(() => !view.IsMoving);
        Assert.Equal((0, 0), (view.Offset, clicks));
    }

    [Fact]
    public void TheWheelReachesTheEndAndShrinkingContentComesBack()
    {
        Assert.False(stage.CanClick("item 19"));
        stage.Wheel(view, 100);
        stage.RunUntil(() => !view.IsMoving);
        stage.Click("item 19");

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

        stage.Drag(view, new(-120, 0));
        stage.Run(2);
        Assert.Equal((1, 300), (view.Page, view.Offset));

        view.ScrollToPage(99);
        stage.Run(2);
        Assert.Equal((6, 7, 1700), (view.Page, view.PageCount, view.Offset));

        view.ScrollToPage(view.Page - 1);
        stage.Run(2);
        Assert.Equal((1500, "()()()"), (view.Offset, events));
    }

    [Fact]
    public void AGridSkipsHiddenChildrenAndFitsTheRest()
    {
        var grid = new GridLayout(2) { Spacing = 10, Padding = 5, Pivot = At.TopLeft };
        var cells = Enumerable.Range(0, 4).Select(i => grid.Add(new SceneObject { Size = new(100, 40), Active = i != 1 })).ToArray();
        stage.Add(grid);
        Assert.Equal(new Vector2(220, 100), grid.Size);
        Assert.Equal([new(55, 25), new(165, 25), new(55, 75)], cells.Where(cell => cell.Active).Select(cell => cell.WorldPosition));
    }
}
