namespace Tovrel.Engine;

internal static class Sampling
{
    public static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    private static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>Mipmaps cost memory and time, so they serve only where plain filtering would skip pixels of the image.</summary>
    public static SKSamplingOptions For(float screenPixelsPerImagePixel) => screenPixelsPerImagePixel < 0.45f ? Mipmapped : Linear;
}
