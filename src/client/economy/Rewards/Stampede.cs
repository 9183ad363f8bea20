/*
 * Sets up twelve running buffalo in Start, each with its own depth, bobbing and delay, and then
 * leaves the tweens to play until the herd destroys itself.
 */
namespace Tovrel.Economy;

/// <summary>A herd that gallops once across its box, from left to right, and is gone.</summary>
internal sealed class Stampede : SceneObject
{
    private const int Head = 12;
    private const float Seconds = 1.7f;

    protected override void Start()
    {
        Clip = true;
        for (int i = 0; i < Head; i++)
        {
            float depth = (float)i / Head;
            var runner = Add(new SceneObject { Position = new(-Width / 2 - 200, -10 + depth * 150), Scale = new(0.55f + depth * 0.75f) });
            runner.Add(new Picture("kit/glow") { Size = new(300, 110), Position = new(-110, 60), Tint = new(0xC0F5CE8C) });
            var body = runner.Add(new Picture("shared/buffalo_running") { Rotation = -5 });
            body.MoveYTo(-22, 0.15f).Looped(yoyo: true).Delayed(i * 0.04f);
            body.RotateTo(6, 0.15f).Looped(yoyo: true).Delayed(i * 0.04f);
            // Since 5 and 12 share no factor, each runner gets its own slot in a shuffled order:
            // 0, 5, 10, 3 and so on.
            runner.MoveXTo(Width / 2 + 340, Seconds).Eased(Ease.Linear).Delayed(i * 5 % Head * 0.07f);
        }

        // The last slot starts at 0.77 s and arrives at 2.47 s, before this ends at 2.7 s.
        After(Seconds + 1, Destroy);
    }
}
