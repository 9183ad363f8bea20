/*
 * Checks text from markup through line breaking and fitting to the drawn result. Layout is tested
 * on labels that need no stage, through their preferred size, line count and caret positions. What
 * depends on drawing is added to the stage and measured with Ink, which finds the box around the
 * lit pixels.
 */
using SkiaSharp;

namespace Tovrel.Engine.Tests;

public sealed class TextTests : DrawingFixture
{
    /// <summary>
    /// Tag names match in either case, and a colour tag with an unknown colour still vanishes. The
    /// unknown tag i, a lone &lt; and an unfinished tag stay as text.
    /// </summary>
    [Theory]
    [InlineData("<COLOR=Yellow>a</Color><B>b</b><size=30>c</SIZE>", "abc")]
    [InlineData("<b><color=#f00>a</b></color></size>b<color=nothing>c", "abc")]
    [InlineData("1 < 2 <i>x</i> <color", "1 < 2 <i>x</i> <color")]
    public void OnlyKnownTagsVanish(string text, string read)
    {
        Assert.Equal(read, Markup.Strip(text));
        // Escaped text must strip back to exactly what it was, tags included.
        Assert.Equal(text, Markup.Strip(Markup.Escape(text)));
        Assert.Equal(new Label(text) { Markup = false }.PreferredSize, new Label(Markup.Escape(text)).PreferredSize);
    }

    [Fact]
    public void CrossedTagsEachEndWhereTheyAreClosed()
    {
        const string Text = "<color=red>■<size=200>■<color=#00ff00ff>■</color><color=nothing>■</color></color>■</size>■";
        var label = Stage.Add(new Label(Text, 100) { Colour = Blue });
        float[] edges = [.. Enumerable.Range(0, Text.Length).Where(i => Text[i] == '■').Select(i => label.CaretPosition(i).X)];

        // The fifth square is still inside size=200 although the colour around it has closed, so
        // it is twice as wide as the first at 100.
        Assert.Equal(2, (edges[5] - edges[4]) / (edges[1] - edges[0]), 0.001);
        // The unknown colour leaves the fourth square red, but its closing tag is still paired
        // with it. The next one therefore ends the red, and blue is the label's own.
        AssertShows([.. edges.Zip([Red, Red, Green, Red, Blue, Blue], (x, colour) => (x + 50, 40f, colour))]);
    }

    [Fact]
    public void EveryFontWritesEveryLanguageAndAMissingCharacterIsAnError()
    {
        foreach (var font in Enum.GetValues<Font>())
            Stage.Add(new Label("Win ∞ × ★ → … 1,000 ₩ 당첨금 獎勵，遊戲說明！") { Font = font });
        // The labels must be drawn before the log is read, because a missing character is reported
        // on the way to the screen.
        Look().Dispose();
        Assert.Empty(Stage.Log.Errors);

        Stage.Log.ExpectError("U+1F984");
        Stage.Add(new Label("🦄"));
        Look().Dispose();
    }

    /// <summary>
    /// Four full-width characters of about 20 would fit in 83, but then the comma would begin a
    /// line, so the character before it goes down too. A run of digits without a space is broken
    /// where it is full.
    /// </summary>
    [Theory]
    [InlineData("three ", "scatters")]
    [InlineData("무료 ", "스핀을")]
    [InlineData("免費旋", "轉，開始")]
    [InlineData("0000000", "000")]
    [InlineData("a\n", "b")]
    public void LinesBreakWhereTheLanguageAllows(string first, string second)
    {
        var label = new Label(first + second, 20) { Width = 83, Wrap = true, Align = At.TopLeft, Pivot = At.TopLeft };

        Assert.Equal(2, label.LineCount);
        // A caret's Y is the middle of its line: 25 for the first line and half of the second make
        // 37.5.
        Assert.Equal(new(0, 37.5f), label.CaretPosition(first.Length));
        Assert.Equal(first.Length + 1, label.CaretIndexAt(label.CaretPosition(first.Length + 1) + new Vector2(-2, 3)));
    }

    /// <summary>At 20 a line is 25 high. Tags that mean nothing, a size beyond 500 or a stray closing tag, change nothing.</summary>
    [Theory]
    [InlineData("a\n\nb", "a\n\nb", 3, 75)]
    [InlineData("<size=40>a</size>b", "", 1, 50)]
    [InlineData("a<size=40>b</size>", "", 1, 50)]
    [InlineData("<size=900>WWW", "WWW", 1, 25)]
    [InlineData("</b><b>WWW</b>", "<b>WWW</b>", 1, 25)]
    [InlineData("</size><size=30>WWW", "<size=30>WWW", 1, 37.5f)]
    public void LinesAreAsHighAsTheirLargestLetter(string text, string same, int lines, float height)
    {
        // A line is 1.25 times its largest size: 40 gives 50 and 30 gives 37.5. An empty line
        // counts as well, so "a\n\nb" is 75 high.
        var label = new Label(text, 20);
        Assert.Equal((lines, height), (label.LineCount, label.PreferredSize.Y));
        if (same.Length > 0)
            Assert.Equal(new Label(same, 20).PreferredSize, label.PreferredSize);
    }

    [Fact]
    public void AWrappedLineEndsWithoutItsSpacesAndTheNextStartsAtItsWord()
    {
        float word = new Label("aaaa", 20).PreferredSize.X;
        float space = new Label("aaaa ", 20) { Markup = false }.PreferredSize.X - word;
        // In the narrow width the space does not fit, and in the wide one it fits but the next
        // word does not. Both must break alike.
        foreach (float width in new[] { word + 0.5f, word + space + 1 })
        {
            var label = new Label("aaaa bb", 20) { Width = width, Wrap = true, Align = At.TopLeft, Pivot = At.TopLeft };
            Assert.Equal((2, word), (label.LineCount, label.PreferredSize.X));
            Assert.Equal(new(0, 37.5f), label.CaretPosition(5));
        }
    }

    [Fact]
    public void BoldTextIsSetInTheBoldFace() =>
        Assert.True(new Label("<b>WWW</b>", 20).PreferredSize.X > new Label("WWW", 20).PreferredSize.X);

    /// <summary>
    /// A line at 40 is 50 high, which would give 20 / 50 = 0.4. Fitting only the ink allows 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1)]
    public void ALineShrinksToTheHeightOfItsInkUnlessToldNotTo(bool shrink, float scale) =>
        Assert.Equal(scale, new Label("HH", 40) { Height = 20, ShrinkToFit = shrink }.FitScale, 0.001f);

    [Theory]
    [InlineData("999,999,999,999,999", false)]
    [InlineData("Three or more scatter symbols anywhere on the reels start ten free spins.", true)]
    public void TextShrinksToStayInItsBox(string text, bool wrap)
    {
        var label = Stage.Add(new Label(text, 40) { Size = new(200, 60), Wrap = wrap });
        var ink = Ink();

        Assert.InRange(label.FitScale, 0.3f, 0.9f);
        // The ink may pass the box by one pixel for soft edges, and it must be over 150 of the 200
        // wide, so shrinking too far fails as well.
        Assert.True(SKRect.Inflate(label.Bounds, 1, 1).Contains(ink) && ink.Width > 150, $"{ink}");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1, 1)]
    public void TextSitsAtItsAnchor(float x, float y)
    {
        Stage.Add(new Label("HH", 20) { Size = new(400, 200), Align = new(x, y), Outline = new(Red, 3) });
        var ink = Ink();

        // Compares the same relative point of the ink and of the box: the left edges at 0, the
        // middles at 0.5 and the right edges at 1.
        Assert.Equal(400 * x - 200, ink.Left + ink.Width * x, 3f);
        Assert.Equal(200 * y - 100, ink.Top + ink.Height * y, 3f);
    }

    [Fact]
    public void GrowingTextLooksAsItDoesAtRest()
    {
        var label = Stage.Add(new Label("Big Win jpq", 60) { Width = 200, Align = At.Right, Shadow = new(Red, new(20, 20)) });
        Look().Dispose();

        label.Scale = new(1.7f);
        // The order matters: the first look comes right after the scale changed, the second when
        // it has stood still for a frame.
        var (growing, atRest) = (Ink(), Ink());

        // Each box within the other widened by 2 means that no edge differs by more than 2.
        Assert.True(SKRect.Inflate(atRest, 2, 2).Contains(growing), $"{growing} {atRest}");
        Assert.True(SKRect.Inflate(growing, 2, 2).Contains(atRest), $"{growing} {atRest}");
    }

    [Fact]
    public void ALocalisedLabelFollowsTheLanguageUntilItIsGivenAText()
    {
        var label = new Label().Localise(() => Translations.Language.ToString());
        Translations.Language = Language.Korean;
        Assert.Equal("Korean", label.Text);

        // Setting a text ends the tie to the language, so the later change to Chinese leaves it
        // alone.
        label.Text = "fixed";
        Translations.Language = Language.Chinese;
        Assert.Equal("fixed", label.Text);
    }

    /// <summary>The box around all that is not black, in the root's space.</summary>
    private static SKRect Ink()
    {
        using var screen = Look();
        var lit = screen.Pixels.Index()
            .Where(pixel => pixel.Item != Black)
            .Select(pixel => (X: pixel.Index % 1280 - 640, Y: pixel.Index / 1280 - 360))
            .ToList();
        // The last lit pixel is itself part of the box, hence the 1 added to the right and bottom.
        return new(lit.Min(at => at.X), lit.Min(at => at.Y), lit.Max(at => at.X) + 1, lit.Max(at => at.Y) + 1);
    }
}
