/*
 * Pulses a copy of a landed symbol over its slot while the reel's own sprite is hidden. The board
 * keeps one per slot; its PlayMatch calls Play, its StopMatch calls Stop, and Update derives the
 * whole pose from age, the time since Play.
 */
namespace Tovrel.Machines;

/// <summary>The win animation of one slot: the symbol, lifted out of its reel, pulsing in a frame of light.</summary>
public sealed class MatchEffect : SceneObject
{
    private const float Beat = 0.886f;

    private readonly Picture frame;
    private readonly Picture symbol;
    private readonly Picture shine;
    private float age;

    public MatchEffect(Vector2 cell)
    {
        Active = false;
        frame = Add(new Picture("frame/win_frame") { Size = cell });
        symbol = Add(new Picture { Size = cell, Fit = Fit.Contain });
        shine = symbol.Add(new Picture { Size = cell, Fit = Fit.Contain, Additive = true });
        Add(new Particles("kit/spark")
        {
            Size = cell * 0.8f,
            Rate = 5,
            StartBurst = 5,
            Life = (0.4f, 0.7f),
            Speed = (10, 50),
            Spin = (-120, 120),
            StartSize = (24, 46),
            SizeOverLife = [0, 1, 0],
            Additive = true,
        });
    }

    /// <summary>The view that it stands in for.</summary>
    public IconBase? Icon { get; private set; }

    public void Play(IconBase icon)
    {
        // Asking again for the symbol already playing does not restart its pulse.
        if (Icon == icon)
            return;

        (Icon, age) = (icon, 0);
        symbol.Source = shine.Source = icon.Sprite.Source;
        Active = true;
        Update();
    }

    public void Stop() => (Icon, Active) = (null, false);

    protected override void Update()
    {
        age += Time.Delta;
        // Swell runs from 0 to 1 and back in each beat: at 0.443 s it is 1, so the scale is 1.1.
        // The sine of the tilt takes two beats, so the symbol leans the other way on every second
        // pulse.
        float swell = (1 - MathF.Cos(age / Beat * MathF.Tau)) / 2;
        symbol.Scale = new(1 + 0.1f * swell);
        symbol.Rotation = 2.5f * MathF.Sin(age / Beat * MathF.PI) * swell;
        shine.Alpha = Math.Max(0, swell - 0.6f) * 0.7f;
        frame.Alpha = Math.Min(age * 6, 0.75f + 0.25f * swell);
    }
}
