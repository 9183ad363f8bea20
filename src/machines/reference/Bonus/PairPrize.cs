/*
 * Shows one row of the prize table as a plaque that PairGame updates: MarkFound as a box reveals
 * the row, then Highlight for the winning row until the game closes.
 */
namespace Tovrel.Machines;

/// <summary>A prize of a <see cref="PairGame"/>: its picture, its amount, and a lamp for each of the two finds that win it.</summary>
public sealed class PairPrize : SceneObject
{
    private readonly Animator resultAnimation;
    private readonly Queue<Box> unlit = new();

    public PairPrize(MachineDefinition machine, string picture, long amount, Vector2 size)
    {
        Add(new Picture(machine.Art("meter")) { Size = size });
        resultAnimation = Add(new Animator("frame/won_prize") { Active = false });
        resultAnimation.Find<Picture>("frame").Size = resultAnimation.Find<Particles>("sparks").Size = size + new Vector2(6);
        // Centres the picture half a height from the left edge: at 200 by 60, X is -70.
        Add(new Picture(picture) { Size = new(size.Y + 8, size.Y), Fit = Fit.Contain, X = (size.Y - size.X) / 2 });

        // Centre of the space right of the picture, shared by amount and lamps: at 200 by 60 it is
        // 22, with lamps at 7 and 37.
        float middle = size.Y / 2 - 8;
        Amount = Add(Theme.Number.Label(amount.ToK(), x: middle, y: -8, width: size.X - size.Y - 28));
        foreach (int side in (int[])[-1, 1])
        {
            var lamp = new Box(Theme.Ink) { Size = new(24, 9), CornerRadius = 4, Outline = new(Theme.Gold, 1) };
            lamp.Position = new(middle + side * 15, 15);
            unlit.Enqueue(Add(lamp));
        }
    }

    public Label Amount { get; }

    public void MarkFound()
    {
        // Lamps light from left to right; with none left, a find only punches the plaque.
        if (unlit.TryDequeue(out var lamp))
            lamp.Colour = Theme.Green;
        this.PunchScale(new(0.12f), 0.5f);
    }

    public void Highlight(bool on) => resultAnimation.Active = on;
}
