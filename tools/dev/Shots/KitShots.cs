/*
 * Shows three windows in turn over one backdrop on a plain Stage, with no game behind them: the
 * controls, a scrolling list and a question. Each window is built by its own method, and the one
 * before is destroyed first, so they never overlap. Screens then types, selects and scrolls in
 * them, finding the fields by the names that Controls gives them.
 */
using Tovrel.Engine;
using Tovrel.Frame;
using Tovrel.Staging;

namespace Tovrel.Dev;

/// <summary>A gallery of the shared kit.</summary>
internal sealed class KitShots : IShotSet
{
    public string Name => "kit";

    public IEnumerable<Shot> Screens(StageOptions options)
    {
        using var stage = new Stage(options);
        stage.Add(new Picture("kit/backdrop") { Stretch = Axes.Both, Fit = Fit.Cover });

        var window = stage.Add(Controls());
        stage.Run(0.5f);
        stage.Type("Password", "secret");
        stage.Type("Address", "a.rather.long.address.that.overflows@example.com");
        // Address is typed into last, so the key presses go there. Eleven steps to the left from
        // the end select "example.com", which is eleven characters long.
        for (int i = 0; i < 11; i++)
            stage.Press(Key.Left, KeyModifiers.Shift);
        yield return new Shot(stage, "controls");

        window.Destroy();
        window = stage.Add(List());
        stage.Run(0.5f);
        // Twelve rows of 80 need 960, more than the whole window's height of 600, so there is
        // something to scroll.
        stage.Wheel(stage.Find<ListView>(), 0.5f);
        stage.Run(1);
        yield return new Shot(stage, "list");

        window.Destroy();
        stage.Add(Question());
        stage.Run(0.5f);
        yield return new Shot(stage, "question");
    }

    private static WindowFrame Controls()
    {
        var window = new WindowFrame("Controls", 1180, 650);
        var column = window.Body.Add(new ColumnLayout { Spacing = 18 });
        var colours = Enum.GetValues<ButtonColour>();
        // Takes its colours from the enum, so a new one appears by itself. The width is fixed,
        // though: six buttons of 168 with gaps of 16 take 1088, while seven would take 1272, more
        // than the window's 1180.
        Row([.. colours.Select(colour => new TextButton($"{colour}", colour) { Width = 168 })]);
        Row(
            new TextButton("Disabled") { Interactable = false, Width = 180 },
            new TextButton("A caption far too long to fit", ButtonColour.Blue),
            new TextButton("25,000", ButtonColour.Gold) { Icon = "kit/coin" },
            new TextButton("모두 받기") { Size = new(150, 48) },
            new TextButton("全部領取", ButtonColour.Purple) { Size = new(240, 80) });
        Row([.. colours.Select(colour => new IconButton("mail", colour)), new Switch { IsOn = true }, new Switch(), new Spinner(56)]);
        // Children[^1] is the row added last and Children[0] its first icon button, so this has to
        // stay directly after that row.
        column.Children[^1].Children[0].Add(new BadgeDot { Count = 12 });
        Row(new CheckBox("I agree", 160) { IsOn = true }, new CheckBox("알림 받기", 180), new TabBar(170, "Daily", "주간", "全部"));
        // Screens types into the fields named "Address" and "Password", so a change of either name
        // has to be made there too.
        Row(
            new TextField("Nickname", 300),
            new TextField { Name = "Address" },
            new TextField("", 300) { Name = "Password", IsPassword = true });
        // The bar's value and its label are set apart from each other, and have to be kept in step
        // by hand.
        Row(new ProgressBar { Value = 0.62f, Label = { Text = "62 / 100" } }, AmountLabel.Coins(1_250_000), AmountLabel.Jewels(48));
        Row(Theme.Heading.Label("Heading"), Theme.Body.Label("Body"), Theme.Strong.Label("Strong"), Theme.Note.Label("Note"));
        return window;

        // Appends to the column, so the order of the calls is the order of the rows from top to
        // bottom.
        void Row(params SceneObject[] items)
        {
            var row = column.Add(new RowLayout { Spacing = 16 });
            foreach (var item in items)
                row.Add(item);
        }
    }

    private static WindowFrame List()
    {
        var window = new WindowFrame("Inbox", 900, 600);
        window.Body.Add(new TabBar(200, "Gifts", "News") { Dock = At.Top });
        // The list is docked at the bottom and 62 shorter than the body, which leaves that strip
        // at the top to the tabs.
        var list = window.Body.Add(new ListView(window.Body.Width, window.Body.Height - 62) { Dock = At.Bottom });
        for (int i = 1; i <= 12; i++)
        {
            var row = list.AddRow(80);
            row.Add(Theme.Strong.Label($"A gift for day {i}", -376, -13, align: At.Left));
            row.Add(Theme.Note.Label("Expires in 7 days", -376, 15, align: At.Left));
            // The amounts grow from 12,500 to 150,000, so the column shows numbers of different
            // widths.
            var amount = row.Add(AmountLabel.Coins(i * 12_500));
            (amount.X, amount.Align) = (100, 0);
            row.Add(new TextButton("Collect") { Size = new(150, 54), Dock = At.Right, X = -14 });
        }

        return window;
    }

    private static WindowFrame Question()
    {
        var window = new WindowFrame("Notice", 620, 360);
        window.Body.Add(Theme.Body.Paragraph("This page opens in your browser. Do you want to go there now?", new(500, 150), y: -44));
        // The two buttons sit at equal distances either side of the centre, and the paragraph is
        // raised by 44 to keep clear of them.
        window.Body.Add(new TextButton("Cancel", ButtonColour.Red) { Dock = At.Bottom, X = -125 });
        window.Body.Add(new TextButton("OK") { Dock = At.Bottom, X = 125 });
        return window;
    }
}
