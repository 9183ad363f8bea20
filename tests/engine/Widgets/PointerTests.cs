/*
 * Checks how queued pointer and key events become clicks, per-frame key states, hover and press
 * states of buttons, toggle changes and opened links. Each test case has its own stage with one
 * button around the world origin, whose clicks are counted in a shared field. Tests queue raw
 * events, advance the stage with Step or Run, and then read the button, Input or stage.Platform.
 * The number of frames advanced is part of what is tested, since events queued together may be
 * spread over several frames.
 */
using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly Button button;
    private int clicks;

    /// <summary>
    /// The button is centred on the origin and reaches 100 to each side and 50 up and down, which
    /// the positions used in the tests rely on.
    /// </summary>
    public PointerTests() => button = stage.Add(new Button(() => clicks++) { Size = new(200, 100) });

    public void Dispose() => stage.Dispose();

    [Fact]
    public void NoQuickClickOrKeyIsLost()
    {
        // All five rounds are queued before the first frame. The second KeyDown in a round is a
        // repeat and must not count as another press.
        for (int i = 0; i < 5; i++)
        {
            stage.Queue.PointerDown(Vector2.Zero);
            stage.Queue.PointerUp(Vector2.Zero);
            stage.Queue.KeyDown(Key.Escape);
            stage.Queue.KeyDown(Key.Escape);
            stage.Queue.KeyUp(Key.Escape);
        }

        int presses = 0;
        // KeyPressed is one flag per frame, so five presses can be counted only if each round gets
        // a frame of its own. Twelve frames leave room for that.
        for (int i = 0; i < 12; i++)
        {
            stage.Step();
            presses += Input.KeyPressed(Key.Escape) ? 1 : 0;
        }

        Assert.Equal((5, 5), (clicks, presses));
    }

    /// <summary>
    /// Frames are split by "|"; in each, "d" and "u" put Space down and up and "c" clicks where nothing is. Each frame is seen as
    /// P (pressed), R (released), H (held) and C (the pointer went down), or "-"; "take" takes the key before it is read.
    /// </summary>
    [Theory]
    [InlineData("d u", "PR")]
    [InlineData("d||u|", "PH|H|R|-")]
    [InlineData("d u d u|", "PR|PR")]
    [InlineData("d d|u", "PH|R")]
    [InlineData("d d u d||", "PR|PH|H")]
    [InlineData("take d|", "H|H")]
    [InlineData("c|", "C|-")]
    [InlineData("c c|", "C|C")]
    [InlineData("field d|u", "-|-")]
    public void EachKeyIsPressedHeldAndReleasedInItsOwnFrames(string frames, string seen)
    {
        var field = stage.Add(new InputField { Size = new(100, 40), Y = 200 });
        // With the field clicked, Space belongs to the typing and the game sees neither press nor
        // release: "-|-".
        if (frames.StartsWith("field", StringComparison.Ordinal))
            stage.Click(field);

        List<string> saw = [];
        // An event that would repeat an edge within a frame waits for the next one. "d u d u|" is
        // queued whole in the first frame, yet is seen as "PR|PR". In "d d u d||" the second d is
        // only a repeat, so the first frame shows "PR" and the last d arrives in the second as
        // "PH".
        foreach (string frame in frames.Split('|'))
        {
            foreach (string step in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (step == "d")
                    stage.Queue.KeyDown(Key.Space);
                else if (step == "u")
                    stage.Queue.KeyUp(Key.Space);
                else if (step == "c")
                    stage.Queue.PointerDown(new(400, -200));
            }

            stage.Step();
            // TakeKey has to come before the reads below. It removes the press but not the hold,
            // so the frame shows "H" instead of "PH".
            bool taken = frame.Contains("take", StringComparison.Ordinal) && Input.TakeKey(Key.Space);
            string now = (Input.KeyPressed(Key.Space) ? "P" : "") + (Input.KeyReleased(Key.Space) ? "R" : "")
                + (Input.KeyHeld(Key.Space) ? "H" : "") + (Input.PointerPressed ? "C" : "");
            saw.Add(now.Length == 0 ? "-" : now);
            Assert.Equal(frame.Contains("take", StringComparison.Ordinal), taken);
        }

        // One more frame catches an edge that came too late. Held is left out, as a key may
        // rightly still be down. Without a late edge an empty entry is added, and its "|" is
        // trimmed off before the comparison.
        stage.Step();
        saw.Add(Input.KeyPressed(Key.Space) || Input.KeyReleased(Key.Space) || Input.PointerPressed ? "late" : "");
        Assert.Equal(seen, string.Join('|', saw).TrimEnd('|'));
    }

    [Fact]
    public void HitTestingFollowsOrderLayersAndMasks()
    {
        // The cover is fully transparent and still blocks the button, because BlocksPointer counts
        // and not visibility.
        var cover = stage.Add(new SceneObject { Size = new(400), BlocksPointer = true, Alpha = 0 });
        Assert.Throws<StageException>(() => stage.Click(button));

        // A layer of its own lifts the button above the cover, though the cover was added later.
        button.Layer = 1;
        Assert.Same(button, Input.ObjectAt(Vector2.Zero));

        cover.Destroy();
        // The mask reaches only 25 from the centre, but it does not clip a child that has its own
        // layer, so the button is still hit at 80.
        stage.Add(new SceneObject { Size = new(50), Clip = true }).Add(button);
        Assert.Same(button, Input.ObjectAt(new(80, 0)));

        // Without the layer the button is under the mask again: 80 is outside it and 20 inside.
        button.Layer = null;
        Assert.Null(Input.ObjectAt(new(80, 0)));
        Assert.Same(button, Input.ObjectAt(new(20, 0)));

        // Without a size of its own, a button is as large as its live children.
        var sizeless = stage.Add(new Button { Y = 250 });
        sizeless.Add(new SceneObject { Size = new(100, 40) });
        // The live child gives a half width of 50, so 40 hits and 120 misses. If the inactive one
        // counted, the button would reach 150 and be hit at both.
        sizeless.Add(new SceneObject { Size = new(300, 40), Active = false });
        Assert.Equal([sizeless, null], new Vector2[] { new(40, 250), new(120, 250) }.Select(Input.ObjectAt));
    }

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("leave", 0)]
    [InlineData("disable", 0)]
    [InlineData("hide", 0)]
    [InlineData("flicker", 0)]
    [InlineData("disable on up", 0)]
    public void APressAtTheEdgeAlwaysEndsButClicksOnlyIfUndisturbed(string meanwhile, int expected)
    {
        string events = "";
        button.PointerDown += () => events += "down ";
        button.PointerUp += () => events += "up";
        // PointerUp is raised before the click is decided, so a handler that disables the button
        // here still prevents the click.
        button.PointerUp += () => button.Interactable = meanwhile != "disable on up";
        // This is 1 inside the edge at 100. A pressed button shrinks to about 0.948, which would
        // put its edge at 94.8, yet a release at the same point must still click.
        stage.Queue.PointerDown(new(99, 0));
        stage.Run(0.5f);
        Assert.Equal((ButtonState.Pressed, Vector2.One), (button.State, button.Scale));

        if (meanwhile == "flicker")
        {
            // One frame without use cancels the press for good, even though the button is usable
            // again by the time of the release.
            button.Interactable = false;
            stage.Step();
            button.Interactable = true;
        }

        stage.Root.Interactable = meanwhile != "disable";
        button.Active = meanwhile != "hide";
        stage.Queue.PointerUp(new(meanwhile == "leave" ? 120 : 99, 0));
        stage.Step();
        // The release is reported once in each case, also to a button that was hidden or disabled
        // meanwhile; only the click depends on what happened.
        Assert.Equal(("down up", expected), (events, clicks));
    }

    /// <summary>
    /// Steps: "hover", "down" (held), "leave", "off" (its own switch), "window-off" (a parent's), "hide", "show" and
    /// "show-at-once" (seen a frame later). Then
    /// <see cref="Button.Press"/> clicks it only while it is usable.
    /// </summary>
    [Theory]
    [InlineData("", ButtonState.Normal, 1, PointerCursor.Arrow, 1)]
    [InlineData("hover", ButtonState.Hovered, 1.04f, PointerCursor.Hand, 1)]
    [InlineData("hover down", ButtonState.Pressed, 0.948f, PointerCursor.Hand, 1)]
    [InlineData("hover leave", ButtonState.Normal, 1, PointerCursor.Arrow, 1)]
    [InlineData("off hover", ButtonState.Disabled, 1, PointerCursor.Arrow, 0)]
    [InlineData("window-off hover", ButtonState.Normal, 1, PointerCursor.Arrow, 0)]
    [InlineData("hover hide leave show-at-once", ButtonState.Normal, 1, PointerCursor.Arrow, 1)]
    [InlineData("hide", ButtonState.Normal, 1, PointerCursor.Arrow, 0)]
    [InlineData("hide hover show", ButtonState.Hovered, 1.04f, PointerCursor.Hand, 1)]
    public void AButtonShowsItsStateInItsSwellAndCursor(string steps, ButtonState state, float swell, PointerCursor cursor, int presses)
    {
        stage.Step();
        foreach (string step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "hover":
                    stage.Queue.PointerMove(new(50, 0));
                    // A second is enough for the swell to settle, so the final value can be
                    // compared closely.
                    stage.Run(1);
                    break;
                case "down":
                    stage.Queue.PointerDown(new(50, 0));
                    stage.Run(1);
                    break;
                case "leave":
                    stage.Queue.PointerLeave();
                    stage.Run(1);
                    break;
                case "off":
                    button.Interactable = false;
                    break;
                case "window-off":
                    // Switched off through its parent, the button keeps the Normal state, as
                    // Disabled stands for its own switch. It still does not react to hover or
                    // Press.
                    stage.Root.Interactable = false;
                    break;
                default:
                    button.Active = step.StartsWith("show", StringComparison.Ordinal);
                    // With only one frame after "show-at-once", the swell must already be back at
                    // 1. A button that resumed its shrinking from 1.04 would fail here.
                    stage.Run(step == "show-at-once" ? stage.FrameSeconds : 1);
                    break;
            }
        }

        Assert.Equal((state, cursor), (button.State, stage.Platform.Cursor));
        // The swell is read from the matrix, as it is not part of Scale, which stays at one while
        // the button is pressed.
        Assert.Equal(swell, button.LocalMatrix.ScaleX, 0.001f);
        button.Press();
        Assert.Equal(presses, clicks);
    }

    [Fact]
    public void AGroupKeepsOneToggleOn()
    {
        var changes = new List<string>();
        var group = new ToggleGroup();
        var row = stage.Add(new RowLayout());
        foreach (string name in new[] { "a", "b" })
            row.Add(new Toggle { Name = name, Size = new(50), Group = group }).Changed += on => changes.Add($"{name} {on}");
        // The row needs a frame to place the toggles before they are clicked.
        stage.Step();

        stage.Click("a");
        stage.Click("b");
        // A click on the toggle that is already on changes nothing and reports nothing. Before
        // that, turning b on reported a's change first.
        stage.Click("b");
        Assert.Equal(["a True", "a False", "b True"], changes);
    }

    [Fact]
    public void OnlyWebAndMailLinksAreOpened()
    {
        // Only the first and the last may reach the platform; a file link and a bare program name
        // are dropped without an exception.
        foreach (string link in new[] { "https://example.com/terms", "file:///bin/sh", "calc.exe", "mailto:help@example.com" })
            Platform.OpenLink(link);
        Assert.Equal(["https://example.com/terms", "mailto:help@example.com"], stage.Platform.OpenedLinks);
    }
}
