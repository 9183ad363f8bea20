namespace Tovrel.Engine;

/// <summary>What the masks above an object leave of the target, in pixels: nothing outside one rectangle, all inside another.</summary>
internal readonly record struct ClipArea(SKRect Outer, SKRect Inner)
{
    private const float Far = 1 << 20;

    public static readonly ClipArea None = new(new(-Far, -Far, Far, Far), new(-Far, -Far, Far, Far));

    public ClipArea Within(SKRect mask, in SKMatrix toPixels)
    {
        var bounds = toPixels.MapRect(mask);
        return new(SKRect.Intersect(Outer, bounds), DrawContext.IsAligned(toPixels) ? SKRect.Intersect(Inner, bounds) : default);
    }
}
