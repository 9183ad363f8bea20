namespace Tovrel.Lobby;

/// <summary>Bursts in the sky, now left and now right of the title.</summary>
internal sealed class Fireworks : SceneObject
{
    private static readonly SKColor[] Colours = [new(0xFFFFD45E), new(0xFFFF6AD0), new(0xFF7FDBFF), new(0xFFA8FF8A)];

    private readonly Particles sparks;

    public Fireworks() => sparks = Add(new Particles("kit/spark")
    {
        Life = (1.2f, 1.9f),
        Drag = 2.2f,
        Gravity = new(0, 70),
        StartSize = (8, 20),

        // Sparks light up only as they part: added on one spot, they would be a white blot.
        SizeOverLife = [0.1f, 1, 1.3f, 1.2f, 1, 0.9f, 0.8f, 0.6f, 0.4f],
        AlphaOverLife = [0, 0.9f, 1, 1, 0.9f, 0.5f, 0.8f, 0.4f, 0],
        Additive = true,
        Unscaled = true,
    });

    protected override void OnEnable() => Run(Launch());

    private IEnumerator Launch()
    {
        var random = App.Current.Cosmetic;
        for (int side = 1; ; side = -side)
        {
            sparks.Source = new(side * random.Next(380, 580), random.Next(-290, -90));
            sparks.Colours = [Colours[random.Next(Colours.Length)]];
            Burst(70, (290, 320));
            Burst(40, (170, 220));
            Burst(20, (70, 120));
            yield return Wait.RealSeconds(0.6f + random.NextSingle() * 0.6f);
        }
    }

    private void Burst(int count, Between speed)
    {
        sparks.Speed = speed;
        sparks.Burst(count);
    }
}
