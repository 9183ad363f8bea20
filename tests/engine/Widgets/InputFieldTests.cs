using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class InputFieldTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly InputField first;
    private readonly InputField second;

    public InputFieldTests()
    {
        first = stage.Add(new InputField { Size = new(300, 50), Y = -100 });
        second = stage.Add(new InputField { Size = new(300, 50), IsPassword = true });
        stage.Click(first);
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void EditsAtTheCaretByWholeCharacters()
    {
        stage.Type("abe\u0301cd");
        stage.Press(Key.Left);
        stage.Press(Key.Left, KeyModifiers.Shift);
        stage.Press(Key.X, KeyModifiers.Control);
        stage.Press(Key.Backspace);
        stage.Press(Key.Home);
        stage.Press(Key.Delete);
        stage.Press(Key.V, KeyModifiers.Control);
        Assert.Equal("cbd", first.Text);
    }

    [Fact]
    public void APasteIsCleanedAndCutToTheLimit()
    {
        first.CharacterLimit = 5;
        stage.Platform.Clipboard = "ab\r\ncd😀ef";
        stage.Press(Key.V, KeyModifiers.Control);
        Assert.Equal("abcd", first.Text);
    }

    [Fact]
    public void TabMovesOnAndAPasswordIsNeitherShownNorCopied()
    {
        string submitted = "";
        second.Submitted += text => submitted = text;
        stage.Press(Key.Tab);
        stage.Type("secret");
        stage.Press(Key.A, KeyModifiers.Control);
        stage.Press(Key.C, KeyModifiers.Control);
        Assert.Equal(["••••••"], stage.VisibleTexts);

        stage.Press(Key.Enter);
        Assert.Equal(("secret", "", false), (submitted, stage.Platform.Clipboard, stage.Platform.WantsText));
    }

    [Fact]
    public void ACompositionShowsAtOnceAndIsKeptWhenTheFieldIsLeft()
    {
        stage.Queue.Composition("하");
        stage.Queue.Composition("한");
        stage.Queue.Text("한");
        stage.Queue.Composition("글");
        stage.Step();
        Assert.Equal("한", first.Text);
        Assert.True(stage.Sees("한글"));

        stage.Click(second);
        Assert.Equal("한글", first.Text);
    }

    [Fact]
    public void TypingHidesKeysFromTheGameButNotTheBackKey()
    {
        stage.Press(Key.Space);
        Assert.False(Input.KeyPressed(Key.Space));
        stage.Press(Key.Escape);
        Assert.True(Input.KeyPressed(Key.Escape));
    }

    [Fact]
    public void SeveralLinesTakeEnterAndTheArrows()
    {
        var notes = stage.Add(new InputField { Size = new(300, 120), Y = 150, IsMultiLine = true });
        stage.Type(notes, "11");
        stage.Press(Key.Enter);
        stage.Type("1");
        stage.Press(Key.Up);
        stage.Type("x");
        Assert.Equal("1x1\n1", notes.Text);
    }
}
