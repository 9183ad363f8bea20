/*
 * Drives text fields through a Stage: keys, typed text, clicks and compositions go in, and the
 * fields' text, focus, events and platform state are read back. xUnit makes a new instance for
 * each test case, so each starts with two fields, the first one clicked and ready for typing, and
 * Dispose ends the stage. Stage.Press and Stage.Type are followed directly by assertions, while
 * events put on stage.Queue need a stage.Step before their effect is read. The queue is therefore
 * used where several events must fall into one frame.
 */
using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class InputFieldTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly InputField first;
    private readonly InputField second;

    public InputFieldTests()
    {
        // At -100 the field is clear of the second one, which lies at 0 and is 50 high, so a click
        // on either reaches the one meant.
        first = stage.Add(new InputField { Size = new(300, 50), Y = -100 });
        second = stage.Add(new InputField { Size = new(300, 50), IsPassword = true });
        stage.Click(first);
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void EditsAtTheCaretByWholeCharacters()
    {
        // The e and its combining accent count as one character. Left puts the caret before d,
        // Shift+Left selects c and the cut leaves "abé|d". Backspace then removes é with its
        // accent, Home and Delete remove a, and pasting c before "bd" gives "cbd".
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

    /// <summary>
    /// Keys: L, R, H(ome), E(nd), B(ackspace), D(elete), S before one holds Shift, ^ Control and ^+ both; "BBB" is three quick
    /// repeats of a held Backspace in one frame, "x" types an x. The clipboard holds "z" at the start.
    /// </summary>
    [Theory]
    [InlineData("abc", "H R x", 0, "axbc")]
    [InlineData("e\u0301a", "H R x", 0, "e\u0301xa")]
    [InlineData("abc", "H E x", 0, "abcx")]
    [InlineData("abc", "L L x", 0, "axbc")]
    [InlineData("abc", "L L D", 0, "ac")]
    [InlineData("abc", "L B", 0, "ac")]
    [InlineData("abcd", "BBB", 0, "a")]
    [InlineData("abc", "SL SL x", 0, "ax")]
    [InlineData("abc", "SL SL L x", 0, "axbc")]
    [InlineData("abc", "SL SL R x", 0, "abcx")]
    [InlineData("abc", "^A SR x", 0, "x")]
    [InlineData("abc", "SL ^C E ^V", 0, "abcc")]
    [InlineData("abc", "^A ^X ^V ^V", 0, "abcabc")]
    [InlineData("abc", "^C ^V", 0, "abcz")]
    [InlineData("abc", "^+V", 0, "abcz")]
    [InlineData("abc", "SL x", 3, "abx")]
    [InlineData("abc", "x", 3, "abc")]
    public void KeysMoveTheCaretAndEditTheSelection(string text, string keys, int limit, string edited)
    {
        // A known clipboard shows that Ctrl+C without a selection copies nothing: "^C ^V" pastes
        // this z and ends as "abcz".
        stage.Platform.Clipboard = "z";
        stage.Type(text);
        // Set only after the text is typed, so the limit bears on the edit alone. At 3, "abc" has
        // no room for an x, but "SL x" first gives up the selected c and ends as "abx". With 0 the
        // text may grow freely.
        first.CharacterLimit = limit;
        // After "SL SL" the selection is bc with the caret at 1. A plain Left goes to its left
        // end, so x gives "axbc", while Right goes to its right end and gives "abcx". After "^A"
        // the caret is at the end, so Shift+Right has nowhere to go and the whole text stays
        // selected.
        foreach (string key in keys.Split(' '))
        {
            // "^+" has to be tested before "^", which it also starts with, or Shift would be lost.
            var modifiers = key.StartsWith("^+", StringComparison.Ordinal) ? KeyModifiers.Control | KeyModifiers.Shift
                : key.StartsWith('^') ? KeyModifiers.Control
                : key.StartsWith('S') ? KeyModifiers.Shift
                : KeyModifiers.None;
            // Only the marks are stripped, and case matters: "^X" leaves "X", which is parsed as a
            // key for the cut, while "x" is typed as text.
            switch (key.TrimStart('^', '+', 'S'))
            {
                case "x":
                    stage.Type("x");
                    break;
                case "BBB":
                    // Three downs without an up between them stand for key repeat. They share one
                    // Step, and each must still delete: "abcd" becomes "a".
                    for (int i = 0; i < 3; i++)
                        stage.Queue.KeyDown(Key.Backspace);
                    stage.Queue.KeyUp(Key.Backspace);
                    stage.Step();
                    break;
                case var name:
                    stage.Press(name switch
                    {
                        "L" => Key.Left,
                        "R" => Key.Right,
                        "H" => Key.Home,
                        "E" => Key.End,
                        "B" => Key.Backspace,
                        "D" => Key.Delete,
                        _ => Enum.Parse<Key>(name),
                    }, modifiers);
                    break;
            }
        }

        Assert.Equal(edited, first.Text);
    }

    [Fact]
    public void AFieldTakesOnlyWhatItAcceptsAndReportsEachChangeOnce()
    {
        List<string> changes = [];
        first.Changed += changes.Add;
        first.Accepts = char.IsDigit;
        stage.Type("a1b2");
        stage.Press(Key.Left);
        stage.Press(Key.Z, KeyModifiers.Control);
        // Focus on a field that already has the keyboard selects its text. The caret stood between
        // 1 and 2, so without that selection the 7 would give "172" instead of "7". Left, Ctrl+Z
        // and Focus must add no entry to changes.
        first.Focus();
        stage.Type("7");
        Assert.Equal(["1", "12", "7"], changes);
    }

    /// <summary>Of four fields the third is hidden and the fourth covered; Tab goes round those that can be clicked.</summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(0, true, 4)]
    [InlineData(4, false, 0)]
    [InlineData(1, true, 0)]
    [InlineData(1, false, 4)]
    [InlineData(4, true, 1)]
    public void TabGoesRoundTheFieldsInReach(int from, bool shift, int to)
    {
        var hidden = stage.Add(new InputField { Size = new(300, 50), Y = 100, Active = false });
        var covered = stage.Add(new InputField { Size = new(300, 50), Y = 200 });
        // Added after the covered field and larger than it, this object lies on top and takes the
        // pointer there, which puts the field out of reach for Tab.
        stage.Add(new SceneObject { Size = new(400, 60), Y = 200, BlocksPointer = true });
        var last = stage.Add(new InputField { Size = new(300, 50), Y = 300 });
        // The test data are indices into this array. Tab passes over 2 (inactive) and 3 (covered),
        // so from 1 it goes to 4, and from 4 round to 0; Shift goes the other way.
        InputField[] fields = [first, second, hidden, covered, last];
        fields[from].Focus();
        stage.Step();
        stage.Press(Key.Tab, shift ? KeyModifiers.Shift : KeyModifiers.None);
        Assert.Same(fields[to], Input.Selected);
    }

    /// <summary>What ends the editing of a field: it loses the keyboard, its caret and the text input, and says so once.</summary>
    [Theory]
    [InlineData("nothing", true, 0)]
    [InlineData("click outside", false, 1)]
    [InlineData("click itself", true, 0)]
    [InlineData("hide", false, 1)]
    [InlineData("escape", false, 1)]
    [InlineData("enter", false, 1)]
    public void EditingEndsOnceWhenTheFieldLosesTheKeyboard(string action, bool editing, int ended)
    {
        int endings = 0;
        first.EditEnded += _ => endings++;
        stage.Type("ab");
        switch (action)
        {
            case "click outside":
                // The point lies to the right of both fields, which reach only 150 from the
                // centre.
                stage.Click(new Vector2(500, 300));
                break;
            case "click itself":
                stage.Click(first);
                break;
            case "hide":
                first.Active = false;
                // One frame has to pass while the field is hidden for the editing to end. It is
                // shown again before the checks, so a missing caret comes from the ended editing
                // and not from a hidden parent.
                stage.Step();
                first.Active = true;
                break;
            case "escape":
                stage.Press(Key.Escape);
                break;
            case "enter":
                stage.Press(Key.Enter);
                break;
        }

        // One more frame gives a second EditEnded the chance to show up in the count.
        stage.Step();
        // With nothing selected or composed, a live Box below the field can be taken for the
        // caret.
        bool caret = first.Descendants().OfType<Box>().Any(box => box.IsLive);
        Assert.Equal((editing, editing, editing, ended), (Input.Selected == first, caret, stage.Platform.WantsText, endings));
    }

    [Fact]
    public void APasteIsCleanedAndCutToTheLimit()
    {
        // The line break is dropped, leaving "abcd😀ef". The limit counts UTF-16 units: four
        // letters fit, but the emoji needs two and only one is left. It is not split, and the e
        // behind it is not taken in its place, so the text ends at "abcd".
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
        // Everything is selected before the copy, so the clipboard stays unchanged because the
        // field is a password and not for want of a selection.
        stage.Press(Key.A, KeyModifiers.Control);
        stage.Press(Key.C, KeyModifiers.Control);
        Assert.Equal(["••••••"], stage.VisibleTexts);

        stage.Press(Key.Enter);
        Assert.Equal(("secret", "", false), (submitted, stage.Platform.Clipboard, stage.Platform.WantsText));
    }

    [Fact]
    public void ACompositionShowsAtOnceAndIsKeptWhenTheFieldIsLeft()
    {
        // Within one frame the second composition replaces the first, Text commits it, and a new
        // one begins. Text holds only what is committed, while the display also includes the open
        // composition.
        stage.Queue.Composition("하");
        stage.Queue.Composition("한");
        stage.Queue.Text("한");
        stage.Queue.Composition("글");
        stage.Step();
        Assert.Equal("한", first.Text);
        Assert.True(stage.Sees("한글"));

        // Leaving the field commits the open composition instead of dropping it.
        stage.Click(second);
        Assert.Equal("한글", first.Text);
    }

    [Fact]
    public void ACompositionTakesTheSelectionHidesThePlaceholderAndHoldsTheKeysAndCaret()
    {
        first.Placeholder.Text = "Name";
        stage.Type("abc");
        stage.Press(Key.A, KeyModifiers.Control);
        // The composition replaces the selected "abc" at once, so Text is empty before anything is
        // committed. The placeholder must stay hidden all the same, because the composed text is
        // on show.
        stage.Queue.Composition("하");
        stage.Step();
        Assert.Equal(("", false), (first.Text, first.Placeholder.Active));
        Assert.Equal(2, first.Descendants().OfType<Box>().Count(box => box.IsLive && box.Width > 0));

        stage.Queue.Text("하");
        stage.Queue.Composition("한");
        stage.Step();
        // While 한 is being composed, these keys and the click must leave the field alone.
        // Backspace would otherwise remove 하, and Home or the click near the left edge could put 한
        // in front of it.
        stage.Press(Key.Backspace);
        stage.Press(Key.Home);
        stage.Click(first.ToWorld(new(first.Bounds.Left + 20, 0)));
        stage.Queue.Text("한");
        stage.Step();
        Assert.Equal("하한", first.Text);
    }

    [Fact]
    public void ALongLineSlidesToKeepTheCaretInSight()
    {
        // Sixty letters are far wider than the field. The caret is compared with the edges in
        // world coordinates, so the sliding of the line is included.
        stage.Type(new string('m', 60));
        var caret = first.Descendants().OfType<Box>().Single(box => box.IsLive);
        float right = first.ToWorld(new(first.Bounds.Right, 0)).X;
        Assert.InRange(caret.ToWorld(Vector2.Zero).X, right - 40, right);

        stage.Press(Key.Home);
        caret = first.Descendants().OfType<Box>().Single(box => box.IsLive);
        float left = first.ToWorld(new(first.Bounds.Left, 0)).X;
        Assert.InRange(caret.ToWorld(Vector2.Zero).X, left, left + 40);
    }

    [Fact]
    public void ADragAcrossTheTextSelectsIt()
    {
        stage.Type("abcdef");
        // The drag runs half the field's width to the left. Typing then leaves only x, which shows
        // that all six letters were selected.
        stage.Drag(first, new(-150, 0));
        stage.Type("x");
        Assert.Equal("x", first.Text);
    }

    [Fact]
    public void TypingHidesKeysFromTheGameButNotTheBackKey()
    {
        // The press has already had its frame, so KeyPressed is read without another Step. The
        // field keeps Space to itself but lets Escape through.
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
        // The caret stands after the single 1 of the second line, so Up lands after the first 1 of
        // "11" and x goes between the two.
        stage.Press(Key.Up);
        stage.Type("x");
        Assert.Equal("1x1\n1", notes.Text);

        stage.Press(Key.Down);
        // Home goes to the start of the caret's own line, so y lands before the second line's 1
        // and not at the start of the text.
        stage.Press(Key.Home);
        stage.Type("y");
        Assert.Equal("1x1\ny1", notes.Text);
    }
}
