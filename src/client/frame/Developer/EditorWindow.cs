/*
 * Lets a developer pick reel stops and turn them into forced results. Strips for one reel set and
 * level stand on the left; searching, choosing or converting a board yields stops, which Append
 * writes as a scenario line and Btn_Make hands to Scenario. The fields type and curLevel say which
 * strips are shown, and ShowStrips is where both change. The stops field doubles as the channel
 * between the buttons: several of them write it and then call the next step, which reads it back.
 */
using System.Globalization;

namespace Tovrel.Frame;

/// <summary>The developer panel's window: the strips on the left, and on the right the ways to turn them into forced results.</summary>
internal sealed class EditorWindow : WindowFrame
{
    private const float ToolWidth = 540;

    private readonly RowLayout reelsetList;
    private readonly RowLayout choices;
    private readonly TextField symbolsSearch = new("Stops: 1,2,3,4,5") { Name = "Stops", Size = new(ToolWidth, 46) };
    private readonly TextField scenarioText =
        new("One spin a line: n92,1,2,3,4,5") { Name = "Scenario", Size = new(ToolWidth, 110), IsMultiLine = true };
    private readonly TextField scenarioText15 =
        new("Symbols: n92[9,9,9,9,9]") { Name = "Boards", Size = new(ToolWidth - 240, 84), IsMultiLine = true };
    private REEL_TYPE type;
    /// <summary>
    /// Matches no real level, so the first Show builds the strips.
    /// </summary>
    private int curLevel = -1;
    /// <summary>
    /// The symbol that the next press of "5 of a kind" looks for.
    /// </summary>
    private int fiveIndex;

    public EditorWindow(GEditor panel) : base(null, 1220, 680)
    {
        // Goes through the panel because its Open toggles: with the window up, it hides it and
        // restores the time scale.
        CloseButton.Clicked += () => panel.Open(curLevel);
        reelsetList = Body.Add(new RowLayout { Dock = At.BottomLeft, Y = -20, Spacing = 4 });
        choices = Body.Add(new RowLayout { Dock = At.TopLeft, Y = 30, Spacing = 4 });

        var tools = Body.Add(new ColumnLayout { Dock = At.Right, Spacing = 6 });
        tools.Add(symbolsSearch);
        Row(tools, Tool("Search", Btn_Search), Tool("5 of a kind", Btn_GotoFiveOfAKind), Tool("Add", Btn_AddScenario));
        tools.Add(scenarioText);
        Row(tools, Tool("Commit", Btn_Commit), Tool("Make", Btn_Make));
        Row(tools, scenarioText15, Tool("Convert", Btn_ConvertBoard), Tool("Clear", () => scenarioText15.Text = ""));
        Row(tools, Theme.Body.Label("Time scale"), Number("1", text => panel.baseSpeed = Parse(text, panel.baseSpeed)));
        var report = new CheckBox("Report every") { IsOn = GEditor.IsReport };
        report.Changed += on => GEditor.IsReport = on;
        Row(tools, report, Number($"{GEditor.CheckCount}", text => GEditor.CheckCount = Parse(text, 1000)));
        tools.Add(Theme.Note.Label("Preview, between turns"));
        var previews = tools.Add(new GridLayout(4) { Spacing = 6 });
        foreach (var (caption, show) in panel.Previews)
            previews.Add(Tool(caption, () => panel.Preview(show)));
        Attach(new BarKeyBlock());
    }

    private static MachineData Data => SharedManager.Data;

    private IEnumerable<StripView> Strips => reelsetList.Children.OfType<StripView>();

    /// <summary>
    /// Strips are rebuilt only for another level, so chosen stops survive closing and reopening.
    /// The scenario text is reloaded each time, which drops edits that weren't made into a
    /// scenario.
    /// </summary>
    public void Show(int level)
    {
        if (level != curLevel)
            ShowStrips(type, level);
        scenarioText.Text = string.Join('\n', Scenario.GetTexts());
        Active = true;
    }

    /// <summary>
    /// Parses with the invariant culture, so 0.5 needs a point whatever the system's language. Text
    /// that doesn't parse gives the fallback.
    /// </summary>
    private static T Parse<T>(string text, T fallback) where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static TextButton Tool(string caption, Action clicked) => new(caption, ButtonColour.Blue, clicked) { Size = new(116, 46) };

    private static TextField Number(string text, Action<string> entered)
    {
        var field = new TextField { Size = new(140, 46), Text = text };
        field.EditEnded += entered;
        return field;
    }

    private static void Row(SceneObject parent, params SceneObject[] items)
    {
        var row = parent.Add(new RowLayout { Spacing = 6 });
        foreach (var item in items)
            row.Add(item);
    }

    private void ShowStrips(REEL_TYPE shown, int level)
    {
        // A level may lack the reel set shown before; its first set is taken then.
        var sets = Data.Rule.GetReel(level);
        (type, curLevel) = (sets.Has(shown) ? shown : sets.Types.First(), level);
        reelsetList.DestroyChildren();
        foreach (var strip in Data.Strips(type, level).reels)
            reelsetList.Add(new StripView(strip, SharedManager.Instance!.DelegateSymbolPrefabs!()));

        // The buttons are rebuilt as well, because the sets differ by level and the current choice
        // is the one disabled.
        choices.DestroyChildren();
        foreach (var other in sets.Types)
            Choice($"{other}", other == type, () => ShowStrips(other, curLevel));
        foreach (int other in Enumerable.Range(0, Data.Rule.LevelCount))
            Choice($"Lv{other + 1}", other == level, () => ShowStrips(type, other));
    }

    private void Choice(string caption, bool current, Action choose) =>
        choices.Add(new TextButton(caption, ButtonColour.Purple, choose) { Size = new(68, 44), Interactable = !current });

    private void Btn_Search()
    {
        // Values pair with strips from the left, and the shorter list ends the loop. Unreadable
        // values become -1 and, like 0, leave their strip alone: "3,x,5" moves the first and
        // third.
        foreach (var (strip, position) in Strips.Zip(symbolsSearch.Text.Split(',').Select(value => Parse(value, -1))))
        {
            if (position > 0)
                strip.BringToTop(position);
        }
    }

    private void Btn_GotoFiveOfAKind()
    {
        // IndexOf counts from 0 and stops from 1, so a symbol found at 0 gives 1. A strip without
        // the symbol gives -1, which the search skips.
        var positions = Data.Strips(type, curLevel).reels.Select(strip => strip.IndexOf(fiveIndex)).Select(at => at < 0 ? -1 : at + 1);
        symbolsSearch.Text = string.Join(',', positions);
        // Moves on for the next press and returns to the first symbol after the last.
        fiveIndex = (fiveIndex + 1) % Data.Rules.Symbols.Count;
        Btn_Search();
    }

    private void Btn_Commit()
    {
        // A negative Chosen means no stop is picked on that strip, and a line needs one for every
        // reel.
        if (Strips.Any(strip => strip.Chosen < 0))
        {
            Log.Error("모든 릴의 심볼을 선택해주세요");
            return;
        }

        // Btn_AddScenario reads its stops from this field, so they have to be written here first.
        symbolsSearch.Text = string.Join(',', Strips.Select(strip => strip.Chosen));
        Btn_AddScenario();
    }

    private void Btn_AddScenario() => Append(type, symbolsSearch.Text.Split(','));

    /// <summary>Turns lines such as n92[2,3,4] into stops. A colon in the first value centres a board of three.</summary>
    private void Btn_ConvertBoard()
    {
        foreach (string line in scenarioText15.Text.Split('\n'))
        {
            // Splitting n92[2,3,4] at the brackets gives n92, then 2,3,4, then an empty rest.
            // Lines without brackets or with an unknown set name are passed over silently.
            if (line.Split('[', ']') is not [var name, var board, ..] || !ReelTypes.TryParse(name, out var set))
                continue;
            if (!Data.Rule.GetReel(curLevel).Has(set))
            {
                Log.Warning($"The rule has no reel set {name}.");
                continue;
            }

            Log.Info($"{name}, {board}");
            // Without a colon this is -1, so the slice below starts at 0 and the board is
            // left-aligned. For :2,3,4 it is 0, the slice gives 2,3,4 and left alignment is off.
            int colon = board.Split(',')[0].IndexOf(':');
            int[] stops =
            [
                .. Enumerable.Range(0, Data.Rules.Columns)
                    .Select(reel => Data.Rule.GetIndexReelset(board[(colon + 1)..], reel, set, curLevel, leftAlign: colon < 0)),
            ];
            foreach (var (reel, _) in stops.Index().Where(stop => stop.Item < 0))
                Log.Warning($"{reel}번째 슬롯 릴셋에 값이 없다.");
            Append(set, stops.Select(stop => $"{stop}"));
        }
    }

    /// <summary>Adds the line that forces these stops, from 1, on every board in play at the level shown.</summary>
    private void Append(REEL_TYPE set, IEnumerable<string> stops)
    {
        // The same stops are repeated for each board, so a level with two boards gets them twice
        // in one line.
        string line = Data.Rules.ForcedLine.Write(set, Enumerable.Repeat(stops, Data.Rules.BoardCount(curLevel)));
        // Trimming removes the line break that would otherwise lead the text when the field was
        // empty.
        scenarioText.Text = $"{scenarioText.Text}\n{line}".TrimStart('\n');
        Btn_Make();
    }

    private void Btn_Make()
    {
        // Hands over the whole text, including lines typed by hand, and then switches scenario
        // play on.
        Scenario.MakeScenario(null, scenarioText.Text);
        SharedManager.Instance!.isScenario = true;
    }
}
