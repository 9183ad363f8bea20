namespace Tovrel.Frame;

/// <summary>Makes frames jolt when an animation says that a wall has hit them.</summary>
public sealed class AnimationEvent_WallRestore(IReadOnlyList<SceneObject> coverFrameTrans) : Component
{
    private const float baseScale = 0.39f;
    private const float Seconds = 0.0333f;

    public void Act_Bounce(float value)
    {
        foreach (var frame in coverFrameTrans)
            frame.ScaleTo(value / baseScale, Seconds).OnComplete(() => frame.ScaleTo(1, Seconds));
    }
}
