namespace Tovrel.Engine;

/// <summary>Draws the running application onto any canvas: the window's, or one in memory.</summary>
public sealed class Renderer
{
    private readonly DrawList list = new();
    private readonly DrawContext context = new();

    /// <summary>Draws the whole screen onto a canvas of <see cref="Screen.PixelSize"/>.</summary>
    public static void Draw(SKCanvas canvas) => App.State<Renderer>().Draw(canvas, App.Current.Root, Screen.Matrix, SKColors.Black);

    /// <summary>Fits the screen to a pixel size, then draws it.</summary>
    public static void Draw(SKCanvas canvas, int width, int height)
    {
        Screen.Resize(width, height);
        Draw(canvas);
    }

    /// <summary>The whole screen, drawn in memory.</summary>
    public static SKImage Capture() => Capture(App.Current.Root, Screen.Matrix, Screen.PixelSize, SKColors.Black);

    /// <summary>Draws an object and all below it in memory, stretching an area of its own space over the image.</summary>
    public static SKImage Capture(SceneObject top, SKRect area, SKSizeI pixels, SKColor background)
    {
        var (x, y) = (pixels.Width / area.Width, pixels.Height / area.Height);
        return Capture(top, SKMatrix.CreateScaleTranslation(x, y, -area.Left * x, -area.Top * y), pixels, background);
    }

    private static SKImage Capture(SceneObject top, SKMatrix matrix, SKSizeI pixels, SKColor background)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        App.State<Renderer>().Draw(surface.Canvas, top, matrix, background);
        return surface.Snapshot();
    }

    private void Draw(SKCanvas canvas, SceneObject top, SKMatrix matrix, SKColor background)
    {
        int saved = canvas.Save();
        try
        {
            context.Graphics = canvas.Context as GRContext;
            list.Fill(top, matrix);
            int cover = FindCover(canvas.DeviceClipBounds);
            if (cover < 0)
                canvas.Clear(background);
            for (int i = Math.Max(cover, 0); i < list.Steps.Count; i++)
                Perform(canvas, list.Steps[i]);
        }
        finally
        {
            list.Steps.Clear();
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>The frontmost step that hides the whole target, or -1: filling pixels is the dearest part of a frame.</summary>
    private int FindCover(SKRect target)
    {
        target.Inflate(-0.25f, -0.25f);
        for (int i = list.Steps.Count - 1; i >= 0; i--)
        {
            var step = list.Steps[i];
            if (step is { Operation: DrawOperation.Draw, Clipped: false, Shade.Alpha: 1 } && DrawContext.IsAligned(step.Matrix)
                && step.Matrix.MapRect(step.Node.Bounds).Contains(target) && step.Node.IsOpaque)
                return i;
        }

        return -1;
    }

    private void Perform(SKCanvas canvas, in DrawStep step)
    {
        context.Begin(canvas, step.Matrix, step.Shade);
        switch (step.Operation)
        {
            case DrawOperation.BeginClip:
                canvas.Save();
                context.Canvas.ClipRect(step.Node.Bounds, antialias: !context.IsUpright);
                break;
            case DrawOperation.EndClip:
                canvas.Restore();
                break;
            default:
                DrawGuarded(step.Node);
                break;
        }
    }

    private void DrawGuarded(SceneObject node)
    {
        try
        {
            node.Draw(context);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
