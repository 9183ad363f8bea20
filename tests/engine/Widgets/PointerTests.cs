using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly Button button;
    private int clicks;

    public PointerTests() => button = stage.Add(new Button(() => clicks++) { Size = new(200, 100) });

    public void Dispose() => stage.Dispose();

    [Fact]
    public void NoQuickClickOrKeyIsLost()
    {
        for (int i = 0; i < 5; i++)
        {
            stage.Queue.PointerDown(Vector2.Zero);
            stage.Queue.PointerUp(Vector2.Zero);
            stage.Queue.KeyDown(Key.Escape);
            stage.Queue.KeyDown(Key.Escape);
            stage.Queue.KeyUp(Key.Escape);
        }

        int presses = 0;
        for (int i = 0; i < 12; i++)
        {
            stage.Step();
            presses += Input.KeyPressed(Key.Escape) ? 1 : 0;
        }

        Assert.Equal((5, 5), (clicks, presses));
    }

    [Fact]
    public void HitTestingFollowsOrderLayersAndMasks()
    {
        var cover = stage.Add(new SceneObject { Size = new(400), BlocksPointer = true, Alpha = 0 });
        Assert.Throws<StageException>(() => stage.Click(button));

        button.Layer = 1;
        Assert.Same(button, Input.ObjectAt(Vector2.Zero));

        cover.Destroy();
        stage.Add(new SceneObject { Size = new(50), Clip = true }).Add(button);
        Assert.Same(button, Input.ObjectAt(new(80, 0)));

        button.Layer = null;
        Assert.Null(Input.ObjectAt(new(80, 0)));
        Assert.Same(button, Input.ObjectAt(new(20, 0)));
    }

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("leave", 0)]
    [InlineData("disable", 0)]
    [InlineData("hide", 0)]
    public void APressAtTheEdgeAlwaysEndsButClicksOnlyIfUndisturbed(string meanwhile, int expected)
    {
        string events = "";
        button.PointerDown += () => events += "down ";
        button.PointerUp += () => events += "up";
        stage.Queue.PointerDown(new(99, 0));
        stage.Run(0.5f);
        Assert.Equal((ButtonState.Pressed, Vector2.One), (button.State, button.Scale));

        stage.Root.Interactable = meanwhile != "disable";
        button.Active = meanwhile != "hide";
        stage.Queue.PointerUp(new(meanwhile == "leave" ? 120 : 99, 0));
        stage.Step();
        Assert.Equal(("down up", expected), (events, clicks));
    }

    [Fact]
    public void AGroupKeepsOneToggleOn()
    {
        var changes = new List<string>();
        var group = new ToggleGroup();
        var row = stage.Add(new RowLayout());
        foreach (string name in new[] { "a", "b" })
            row.Add(new Toggle { Name = name, Size = new(50), Group = group }).Changed += on => changes.Add($"{name} {on}");
        stage.Step();

        stage.Click("a");
        stage.Click("b");
        stage.Click("b");
        Assert.Equal(["a True", "a False", "b True"], changes);
    }

    [Fact]
    public void OnlyWebAndMailLinksAreOpened()
    {
        foreach (string link in new[] { "https://example.com/terms", "file:///bin/sh", "calc.exe", "mailto:help@example.com" })
            Platform.OpenLink(link);
        Assert.Equal(["https://example.com/terms", "mailto:help@example.com"], stage.Platform.OpenedLinks);
    }
}
