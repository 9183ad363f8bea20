/*
 * Draws a glowing frame round one reel, with a column of sparks at either side. It starts
 * inactive; ReelDisplay.SetHope switches it on while the stop queue is drawn, and Done_Spin
 * switches it off once the glide has ended.
 */
namespace Tovrel.Machines;

/// <summary>The light round a reel that may complete a feature.</summary>
public sealed class HopeFrame : SceneObject
{
    private readonly Picture frame;

    public HopeFrame(MachineDefinition machine)
    {
        var reel = new Vector2(machine.Layout.Cell.X, machine.Layout.Window.Y);
        Active = false;
        frame = Add(new Picture(machine.Art("hope")) { Size = reel + new Vector2(40) });
        foreach (int side in (int[])[-1, 1])
        {
            Add(new Particles("kit/spark")
            {
                X = side * reel.X / 2,
                Size = new(8, reel.Y),
                Rate = 36,
                Life = (0.3f, 0.6f),
                Direction = (-100, -80),
                Speed = (120, 320),
                StartSize = (14, 34),
                SizeOverLife = [0.3f, 1, 0],
                Colours = [SKColors.Gold, SKColors.White],
                Additive = true,
            });
        }
    }

    /// <summary>
    /// Alpha swings between 0.6 and 1, about 2.2 times per second of scaled time.
    /// </summary>
    protected override void Update() => frame.Alpha = 0.8f + 0.2f * (float)Math.Sin(Time.Scaled * 14);
}
