/*
 * Shows a machine's help one page at a time over a dimmed screen. The constructor builds the panel
 * once and leaves it inactive; Open fills the sheet with new pages, Turn chooses the one on view,
 * and Btn_OK destroys them and hides the popup. The page index is kept in the machine's Memory, so
 * it outlasts the closing.
 */
namespace Tovrel.Machines;

/// <summary>The help. It opens on the page that was shown last, with the pays of the current bet.</summary>
public sealed class PopupHelp : SceneObject
{
    private readonly SlotMachine machine;
    private readonly SceneObject sheet;
    private readonly Label title;
    private readonly Label pageNumber;

    public PopupHelp(SlotMachine machine)
    {
        this.machine = machine;
        (Stretch, Layer, Active) = (Axes.Both, Layers.Ceremonies - 1, false);
        Add(new Dimmer(0.7f));
        var panel = Add(new Picture(machine.Definition.Art("panel")) { Size = new(1130, 660) });
        title = panel.Add((Theme.Title with { FontSize = 42 }).Label("", y: -268, width: 800));
        sheet = panel.Add(new SceneObject { Y = -10 });
        pageNumber = panel.Add(Theme.Heading.Label("", x: 430, y: 258));
        panel.Add(new IconButton("left", ButtonColour.Gold, () => Turn(-1), 76) { Name = "Prev", X = -575 });
        panel.Add(new IconButton("right", ButtonColour.Gold, () => Turn(1), 76) { Name = "Next", X = 575 });
        var back = panel.Add(
            new TextButton("HELP/BackToGame", ButtonColour.Green, Btn_OK) { Name = "BackToGame", Size = new(300, 60), Y = 258 });
        Attach(new BarKeyBlock());
        Attach(new WindowKeys { Back = back });
    }

    public int PageCount => sheet.Children.Count;

    public void Open()
    {
        // Pages are only added here, so the sheet must be empty by now; Btn_OK sees to that on
        // closing.
        foreach (var page in machine.Definition.HelpPages(new HelpBook(machine)))
            sheet.Add(page);
        (Active, Alpha) = (true, 0);
        // A turn by 0 stays on the remembered page but still hides the others and fills in the
        // title and number.
        Turn(0);
        this.FadeTo(1, 0.5f);
    }

    protected override void Update()
    {
        // Left wins if both keys go down together.
        if (!NetLayer.InputKeyBlock && (Input.KeyPressed(Key.Left) || Input.KeyPressed(Key.Right)))
            Turn(Input.KeyPressed(Key.Left) ? -1 : 1);
    }

    private void Turn(int by)
    {
        // Adding PageCount keeps a step back from the first page from going negative: with 5
        // pages, (0 - 1 + 5) % 5 = 4, the last. It needs at least one page, since a remainder by 0
        // throws.
        int shown = machine.Memory.CurIndex = (machine.Memory.CurIndex + by + PageCount) % PageCount;
        foreach (var (index, page) in sheet.Children.Index())
            page.Active = index == shown;
        title.Say(((HelpPage)sheet.Children[shown]).Title);
        pageNumber.Text = $"{shown + 1} / {PageCount}";
    }

    private void Btn_OK()
    {
        SoundManager.PlaySfx(SOUNDFX.BTN);
        sheet.DestroyChildren();
        Active = false;
    }
}
