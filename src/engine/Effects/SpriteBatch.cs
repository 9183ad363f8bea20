/*
 * Gathers rotated, scaled and tinted copies of pictures into parallel arrays and draws them with a
 * single atlas call. Each round runs Begin, then Add at most as often as the capacity given, then
 * Draw. The arrays are kept between rounds and only grow. Several pictures are first composed into
 * one strip, with frames holding where each one lies in it.
 */
namespace Tovrel.Engine;

/// <summary>Draws many copies of a few pictures in one call.</summary>
internal sealed class SpriteBatch(string[] pictures)
{
    private const int Gutter = 4;

    private readonly PictureAsset?[] assets = [.. pictures.Select(Pictures.Find)];
    private SKImage? strip;
    private SKRect[] frames = [];
    private SKRect[] sprites = [];
    private SKRotationScaleMatrix[] places = [];
    private SKColor[] colours = [];
    private int count;
    private float largestScale;

    /// <summary>False when the pictures cannot be had.</summary>
    public bool Begin(DrawContext context, int capacity)
    {
        // Frames stay empty while preparing fails, so each later call tries again.
        if (assets is not [{ IsReleased: false }, ..] || (frames.Length == 0 && !Prepare(context.Graphics)))
            return false;

        if (capacity > sprites.Length)
        {
            // Rounding up, such as 100 to 128, spares a new allocation for each small rise in
            // number.
            int length = (int)BitOperations.RoundUpToPowerOf2((uint)capacity);
            (sprites, places, colours) = (new SKRect[length], new SKRotationScaleMatrix[length], new SKColor[length]);
        }

        (count, largestScale) = (0, 0);
        return true;
    }

    public void Add(int frame, Vector2 centre, float width, float degrees, SKColor colour)
    {
        var sprite = frames[frame];
        float scale = width / sprite.Width;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var (x, y) = (sprite.Width / 2 * scale, sprite.Height / 2 * scale);
        // The shift carries the sprite's middle to the centre after turning. A 64 by 32 picture at
        // width 32, unturned, has scale 0.5 and starts 16 left of and 8 above it.
        places[count] = new(cos * scale, sin * scale, centre.X - cos * x + sin * y, centre.Y - sin * x - cos * y);
        (sprites[count], colours[count]) = (sprite, colour);
        largestScale = Math.Max(largestScale, scale);
        count++;
    }

    public void Draw(DrawContext context, bool additive)
    {
        // The canvas takes whole arrays; the spare entries are drawn at no size.
        places.AsSpan(count).Clear();
        var paint = context.TintedPaint(SKColors.White, additive);
        paint.IsAntialias = false;
        // One sampling serves the whole batch, so the largest sprite decides it.
        var sampling = Sampling.For(context.PixelScale * largestScale);
        if ((strip ?? assets[0]!.For(context.Graphics, sampling)) is { } image)
            context.Canvas.DrawAtlas(image, sprites, places, colours, SKBlendMode.Modulate, sampling, paint);
    }

    /// <summary>A single picture is drawn from its own texture, which all its batches share.</summary>
    private bool Prepare(GRContext? graphics)
    {
        if (assets.Length > 1)
            strip = Compose();
        else if (assets[0]!.For(graphics, Sampling.Linear) is { } image)
            frames = [SKRect.Create(image.Width, image.Height)];
        return frames.Length > 0;
    }

    /// <summary>Puts the pictures side by side on one image.</summary>
    private SKImage? Compose()
    {
        var images = assets.Select(asset => asset?.Image).OfType<SKImage>().ToList();
        // A missing picture would shift the later frame numbers, so none are used.
        if (images.Count < assets.Length)
            return null;

        // Starting a gutter below zero puts the first frame at 0. Widths 10 and 20 give frames
        // 0–10 and 14–34, and a strip 34 wide.
        float x = -Gutter;
        frames = new SKRect[images.Count];
        for (int i = 0; i < frames.Length; i++)
            x = (frames[i] = SKRect.Create(x + Gutter, 0, images[i].Width, images[i].Height)).Right;

        using var surface = SKSurface.Create(new SKImageInfo((int)x, images.Max(image => image.Height), SKColorType.Bgra8888));
        for (int i = 0; i < frames.Length; i++)
            surface.Canvas.DrawImage(images[i], frames[i], SKSamplingOptions.Default);
        return surface.Snapshot();
    }
}
