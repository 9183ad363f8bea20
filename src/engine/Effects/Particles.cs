using System.Runtime.InteropServices;

namespace Tovrel.Engine;

/// <summary>
/// Throws small pictures from random points of its box, in its own space, and draws them in one batch. Several pictures are the
/// frames of an animation. Switching the object off clears them.
/// </summary>
public class Particles(params string[] pictures) : SceneObject
{
    private const float PrewarmStep = 1 / 20f;

    private readonly List<Particle> alive = [];
    private readonly SpriteBatch batch = new(pictures);
    private float due;
    private bool warm;

    /// <summary>Particles a second, while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; }

    public bool Emitting { get; set; } = true;

    /// <summary>How many are thrown at once each time the object is switched on.</summary>
    public int StartBurst { get; set; }

    /// <summary>Starts as though it had been running for a lifetime.</summary>
    public bool Prewarm { get; set; }

    public int Limit { get; set; } = 1000;

    /// <summary>Moves the box that particles start from without moving those under way, which leaves a trail.</summary>
    public Vector2 Source { get; set; }

    /// <summary>Seconds.</summary>
    public Between Life { get; set; } = 1;

    public Between Speed { get; set; } = 100;

    /// <summary>Degrees clockwise from the right: -90 is up.</summary>
    public Between Direction { get; set; } = (0, 360);

    public Vector2 Gravity { get; set; }

    /// <summary>How fast particles lose their speed, as a rate a second.</summary>
    public float Drag { get; set; }

    public Between StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; set; }

    /// <summary>The width of a particle, in design units.</summary>
    public Between StartSize { get; set; } = 32;

    /// <summary>The opacity of particles thrown from now on; those under way keep theirs.</summary>
    public float StartAlpha { get; set; } = 1;

    /// <summary>Factors spread evenly over a particle's life.</summary>
    public float[] SizeOverLife { get; set; } = [1];

    /// <inheritdoc cref="SizeOverLife"/>
    public float[] AlphaOverLife { get; set; } = [1, 1, 1, 0];

    /// <summary>Each particle is tinted with one of these.</summary>
    public SKColor[] Colours { get; set; } = [SKColors.White];

    /// <summary>Pictures a second, starting from a random one. At 0 each particle keeps its picture.</summary>
    public float FrameRate { get; set; }

    public bool Additive { get; set; }

    /// <summary>Runs on real time, whatever the time scale.</summary>
    public bool Unscaled { get; set; }

    public int Count => alive.Count;

    public void Burst(int count)
    {
        var random = App.Current.Cosmetic;
        for (int i = 0; i < count && alive.Count < Limit; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Pick(random)));
            alive.Add(new()
            {
                Position = Source + (new Vector2(random.NextSingle(), random.NextSingle()) - Pivot) * Size,
                Velocity = new Vector2(cos, sin) * Speed.Pick(random),
                Life = Life.Pick(random),
                Size = StartSize.Pick(random),
                Rotation = StartRotation.Pick(random),
                Spin = Spin.Pick(random),
                Alpha = StartAlpha,
                Colour = Colours[random.Next(Colours.Length)],
                FirstFrame = random.Next(pictures.Length),
            });
        }
    }

    public void Clear() => alive.Clear();

    protected internal override void Draw(DrawContext context)
    {
        if (alive.Count == 0 || !batch.Begin(context, alive.Count))
            return;

        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(alive))
        {
            float progress = particle.Age / particle.Life;
            float alpha = Math.Clamp(particle.Alpha * Sample(AlphaOverLife, progress), 0, 1);
            batch.Add(
                (particle.FirstFrame + (int)(particle.Age * FrameRate)) % pictures.Length,
                particle.Position,
                particle.Size * Sample(SizeOverLife, progress),
                particle.Rotation + particle.Spin * particle.Age,
                particle.Colour.WithAlpha((byte)(particle.Colour.Alpha * alpha)));
        }

        batch.Draw(context, Additive);
    }

    protected override void Update()
    {
        if (!warm)
        {
            warm = true;
            for (float time = 0; Prewarm && time < Life.Max; time += PrewarmStep)
                Advance(PrewarmStep);
            Burst(StartBurst);
        }

        Advance(Unscaled ? Time.UnscaledDelta : Time.Delta);
    }

    protected override void OnDisable()
    {
        Clear();
        (due, warm) = (0, false);
    }

    private static float Sample(float[] curve, float progress)
    {
        float at = progress * (curve.Length - 1);
        int index = Math.Min((int)at, curve.Length - 1);
        return float.Lerp(curve[index], curve[Math.Min(index + 1, curve.Length - 1)], at - index);
    }

    private void Advance(float seconds)
    {
        if (Emitting)
        {
            due += Rate * seconds;
            Burst((int)due);
            due %= 1;
        }

        float kept = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * kept + Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
        }

        alive.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private record struct Particle(
        Vector2 Position, Vector2 Velocity, float Age, float Life, float Size, float Rotation, float Spin, float Alpha, SKColor Colour,
        int FirstFrame);
}
