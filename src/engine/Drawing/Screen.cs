namespace Tovrel.Engine;

/// <summary>The window's size, in pixels and in design units. The design area always fits; the spare room widens or heightens it.</summary>
public static class Screen
{
    /// <summary>The area that every window shows.</summary>
    public static readonly Vector2 Design = new(1280, 720);

    public static SKSizeI PixelSize => App.State<Pixels>().Size;

    /// <summary>In design units; never smaller than <see cref="Design"/>.</summary>
    public static Vector2 Size => App.Current.Root.Size;

    /// <summary>Pixels to one design unit.</summary>
    public static float Scale => Math.Min(PixelSize.Width / Design.X, PixelSize.Height / Design.Y);

    /// <summary>From the root's space to pixels.</summary>
    internal static SKMatrix Matrix => SKMatrix.CreateScaleTranslation(Scale, Scale, PixelSize.Width / 2f, PixelSize.Height / 2f);

    /// <summary>Called by the host; fits the root to the new size.</summary>
    public static void Resize(int width, int height)
    {
        App.State<Pixels>().Size = new(Math.Max(1, width), Math.Max(1, height));
        App.Current.Root.Size = new Vector2(PixelSize.Width, PixelSize.Height) / Scale;
    }

    /// <summary>From a pixel, counted from the window's top left corner, to the root's space.</summary>
    public static Vector2 ToWorld(Vector2 pixel) => pixel / Scale - Size / 2;

    public static Vector2 ToPixels(Vector2 world) => (world + Size / 2) * Scale;

    private sealed class Pixels
    {
        public SKSizeI Size { get; set; } = new((int)Design.X, (int)Design.Y);
    }
}
