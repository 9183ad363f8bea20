/*
 * Draws a tree of scene objects in three passes: the tree is flattened into a list of steps, the
 * occlusion marks what need not be drawn, and the remaining steps run in list order. The public
 * methods differ in canvas, top object and matrix, and all end in the private Draw. The list,
 * occlusion and context are reused from draw to draw, so an object must not start another draw
 * from its own Draw.
 */
namespace Tovrel.Engine;

/// <summary>Draws the running application onto any canvas: the window's, or one in memory.</summary>
public sealed class Renderer
{
    private readonly DrawList list = new();
    private readonly Occlusion occlusion = new();
    private readonly DrawContext context = new();

    /// <summary>Draws the whole screen onto a canvas of <see cref="Screen.PixelSize"/>.</summary>
    public static void Draw(SKCanvas canvas) => App.State<Renderer>().Draw(canvas, App.Current.Root, Screen.Matrix, SKColors.Black);

    /// <summary>Fits the screen to a pixel size, then draws it.</summary>
    public static void Draw(SKCanvas canvas, int width, int height)
    {
        // This comes first because the matrix and the root's size both follow from the pixel size.
        Screen.Resize(width, height);
        Draw(canvas);
    }

    /// <summary>The whole screen, drawn in memory.</summary>
    public static SKImage Capture() => Capture(App.Current.Root, Screen.Matrix, Screen.PixelSize, SKColors.Black);

    /// <summary>Draws an object and all below it in memory, stretching an area of its own space over the image.</summary>
    public static SKImage Capture(SceneObject top, SKRect area, SKSizeI pixels, SKColor background)
    {
        // An area 100 wide from 20, on an image 200 wide, gives a scale of 2 and a shift of -40,
        // so 20 lands on pixel 0.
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
            // Null for a canvas in memory, which makes pictures draw from memory instead of from
            // textures.
            context.Graphics = canvas.Context as GRContext;
            list.Fill(top, matrix);
            // Cull has to run before any step, as it sets the marks and pieces used below. When
            // solid parts cover the whole target, clearing would be wasted filling.
            if (!occlusion.Cull(list.Steps, canvas.DeviceClipBounds))
                canvas.Clear(background);
            foreach (var step in list.Steps)
            {
                // Cull marks only Draw steps, so the Save and Restore of a clip stay paired.
                if (!step.IsHidden)
                    Perform(canvas, step);
            }
        }
        finally
        {
            list.Steps.Clear();
            canvas.RestoreToCount(saved);
        }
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
                DrawGuarded(step);
                break;
        }
    }

    /// <summary>
    /// An exception from one object is logged here, and the steps after it still run.
    /// </summary>
    private void DrawGuarded(in DrawStep step)
    {
        try
        {
            // The context is shared by the steps, so the last one's pieces must go. An empty list
            // means that the step is drawn whole.
            context.Pieces.Clear();
            context.Pieces.AddRange(occlusion.PiecesOf(step));
            step.Node.Draw(context);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
