namespace Tovrel.Machines.R4;

/// <summary>The cover of a held slot, reel or pair of reels, with the spins that the hold will last.</summary>
public sealed class Hold : SceneObject
{
    private readonly ReelBoard board;
    private readonly Animator face;
    private readonly Picture seal;
    private readonly Label count;

    /// <param name="first">Its upper left slot.</param>
    public Hold(ReelBoard board, int first, int columns, int rows)
    {
        var layout = board.Layout;
        this.board = board;
        Slots = [.. Enumerable.Range(0, columns * rows).Select(place => first + place % columns + place / columns * layout.Columns)];
        Position = (layout.SlotPosition(Slots[0]) + layout.SlotPosition(Slots[^1])) / 2;
        (Size, Active) = (layout.Cell * new Vector2(columns, rows), false);
        face = Add(new Animator("r4/cover", ("size", $"{Width:0} {Height:0}")));
        seal = Add(new Picture("r4/covers/seal") { Anchor = At.TopRight, Position = new(-25, 25) });
        count = seal.Add((Theme.Heading with { FontSize = 26 }).Label(""));
    }

    public IReadOnlyList<int> Slots { get; }

    /// <summary>What its seal reads; empty once the hold has ended.</summary>
    public string Count => count.Text;

    public void Show(string picture)
    {
        if (Active)
            return;

        Active = true;
        SetCount(0);
        face.Find<Picture>("figure").Source = face.Find<Picture>("flash").Source = picture;
        face.Play(Slots.Count == 1 ? "Stamp" : "Enthrone");
    }

    public void SetCount(int spins)
    {
        string text = spins > 0 ? $"{spins}" : "";
        if (text != count.Text)
            MenuBottom.DoAct_TextPunchScale(seal, 2);
        (count.Text, seal.Active) = (text, spins > 0);
    }

    // It is dimmed with the symbols that it stands for, unless one of them is part of a win.
    protected override void LateUpdate() => Brightness = Slots.Max(slot => board.GetStopIconBase(slot).Brightness);
}
