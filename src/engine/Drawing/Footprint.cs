namespace Tovrel.Engine;

/// <summary>How an image lies in an object's space, from which the renderer learns where the object is empty and what it hides.</summary>
/// <param name="Box">Nothing is drawn outside it.</param>
/// <param name="Hides">Whether the image's solid parts hide what is behind them.</param>
internal readonly record struct Footprint(SKRect Box, Coverage Coverage, bool Hides)
{
    /// <summary>Where the whole image would lie: more than the box when it is cropped.</summary>
    public SKRect Whole { get; init; } = Box;

    /// <summary>The stretched middle of a nine-slice: in the object's space, and as shares of the image's size.</summary>
    public (SKRect Shown, SKRect Source)? Middle { get; init; }

    /// <summary>A point of the object's space as shares of the image's size.</summary>
    public Vector2 ToImage(float x, float y) => Middle is var (shown, source)
        ? new(Sliced(x, Box.Left, shown.Left, shown.Right, Box.Right, source.Left, source.Right),
            Sliced(y, Box.Top, shown.Top, shown.Bottom, Box.Bottom, source.Top, source.Bottom))
        : new((x - Whole.Left) / Whole.Width, (y - Whole.Top) / Whole.Height);

    private static float Sliced(float at, float start, float first, float last, float end, float from, float to) =>
        at <= start ? 0
        : at >= end ? 1
        : at < first ? from * (at - start) / (first - start)
        : at < last ? float.Lerp(from, to, (at - first) / (last - first))
        : float.Lerp(to, 1, (at - last) / (end - last));
}
