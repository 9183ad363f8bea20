/*
 * Makes the light and particle effects that popups and windows add to themselves. The factories
 * return a configured object and leave its placing to the caller; Fanfare joins Confetti and Coins
 * into one such object. PopIn differs in that it animates an object the caller already has.
 */
namespace Tovrel.Economy;

/// <summary>The glitter that rewards share.</summary>
internal static class Sparkle
{
    /// <summary>A wheel of light that turns for ever.</summary>
    public static Picture Rays(float size, float alpha = 0.8f) => new TurningRays { Size = new(size), Alpha = alpha };

    public static Particles Burst(int count = 26) => new("kit/spark")
    {
        StartBurst = count,
        Speed = (160, 520),
        Drag = 3,
        Life = (0.5f, 1),
        StartSize = (20, 52),
        SizeOverLife = [1, 0.2f],
        Colours = [Theme.Gold, SKColors.White],
        Additive = true,
    };

    /// <summary>
    /// Loads the frames coin_0 to coin_7. At 18 frames a second, one turn of a coin takes about
    /// 0.44 seconds.
    /// </summary>
    public static Particles Coins(int count = 24) => new([.. Enumerable.Range(0, 8).Select(turn => $"frame/coin_{turn}")])
    {
        StartBurst = count,
        Direction = (-130, -50),
        Speed = (380, 760),
        Gravity = new(0, 1400),
        Life = (0.9f, 1.3f),
        StartSize = (30, 46),
        FrameRate = 18,
    };

    public static Particles Confetti() => new("kit/confetti")
    {
        StartBurst = 90,
        Speed = (300, 1100),
        Drag = 2.2f,
        Gravity = new(0, 420),
        Life = (1.6f, 2.8f),
        StartSize = (12, 20),
        StartRotation = (0, 360),
        Spin = (-420, 420),
        Colours = [Theme.Gold, Theme.Sky, Theme.Green, new(0xFFFF5AB4)],
    };

    /// <summary>Confetti and coins from both sides of a dialog, in front of it.</summary>
    public static SceneObject Fanfare()
    {
        var fanfare = new SceneObject { Layer = Layers.Dialogs + 1 };
        foreach (int side in new[] { -1, 1 })
        {
            fanfare.Add(Confetti()).Position = new(side * 420, -120);
            fanfare.Add(Coins(36)).Position = new(side * 420, 80);
        }

        return fanfare;
    }

    /// <summary>Stars that come and go all over an area.</summary>
    public static Particles Twinkle(Vector2 area, float rate = 4) => new("kit/spark")
    {
        Rate = rate,
        Source = area,
        Speed = 0,
        StartSize = (18, 40),
        SizeOverLife = [0, 1, 0],
        Prewarm = true,
        Additive = true,
    };

    /// <summary>Grows it from nothing to its size.</summary>
    public static Tween PopIn(this SceneObject target, float delay = 0)
    {
        // The scale must be read before it is set to zero, or the tween would aim at zero. Zeroing
        // it here, and not when the tween starts, keeps the target hidden during the delay. Do not
        // call this again while the target is still growing: the half-grown scale would become its
        // final size.
        var size = target.Scale;
        target.Scale = Vector2.Zero;
        return target.ScaleTo(size, 0.35f).Eased(Ease.OutBack).Delayed(delay);
    }

    private sealed class TurningRays : Picture
    {
        public TurningRays() : base("kit/rays") => (Tint, Additive) = (new(0xFFFFC850), true);

        /// <summary>
        /// Turns 18 degrees a second, a full circle in 20 seconds. The unscaled delta keeps that
        /// pace when the fast toggle doubles Time.Scale.
        /// </summary>
        protected override void Update() => Rotation += 18 * Time.UnscaledDelta;
    }
}
