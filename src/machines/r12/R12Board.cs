namespace Tovrel.Machines.R12;

/// <summary>A board with a second frame for free spins. Its summary gives the win before the gold buff, its line texts after it.</summary>
public sealed class R12Board : ReelBoard
{
    private const float FrameFade = 0.25f;

    private readonly Picture normalFrame;
    private readonly Picture freeFrame;

    public R12Board(SlotMachine machine) : base(machine)
    {
        normalFrame = Cabinet.Add(new Picture(Cabinet.Source));
        freeFrame = Cabinet.Add(new Picture(Definition.Art("cabinet_free")) { Active = false, Alpha = 0 });
        Cabinet.Source = null;
    }

    public void ChangeFrame(SPIN_MODE mode)
    {
        var (coming, going) = mode == SPIN_MODE.FREE ? (freeFrame, normalFrame) : (normalFrame, freeFrame);
        coming.Active = true;
        coming.FadeTo(1, FrameFade);
        going.FadeTo(0, FrameFade).OnComplete(() => going.Active = false);
    }

    protected override string WinText(long coins) => $"Win: {KData.ParsePoint(coins)}";
}
