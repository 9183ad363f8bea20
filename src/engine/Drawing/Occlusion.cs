using System.Runtime.InteropServices;

namespace Tovrel.Engine;

/// <summary>
/// Filling pixels is the dearest part of a frame. This goes through the steps from front to back, tile by tile, to find what need not
/// be filled: the empty parts of a picture, and whatever lies behind the solid parts of a later one.
/// </summary>
internal sealed class Occlusion
{
    private const int SmallestTile = 16;

    /// <summary>A picture of fewer tiles is drawn whole or not at all, and hides nothing.</summary>
    private const int FewestTiles = 48;

    /// <summary>How many pixels beyond a tile filtering may reach.</summary>
    private const float Reach = 1.5f;

    private readonly TileMask hidden = new();
    private readonly TileMask shown = new();
    private readonly List<SKRectI> pieces = [];
    private SKRect target;
    private int tile;

    /// <summary>Marks the steps that do not show, and gives the large pictures their pieces. True when no background shows.</summary>
    public bool Cull(List<DrawStep> steps, SKRectI pixels)
    {
        target = pixels;
        tile = Math.Max(SmallestTile, (Math.Max(pixels.Right, pixels.Bottom) - 1) / TileMask.MostAcross + 1);
        hidden.Clear();
        pieces.Clear();
        var all = Touched(target);
        bool isCovered = false;
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            ref var step = ref CollectionsMarshal.AsSpan(steps)[i];
            if (step.Operation != DrawOperation.Draw)
                continue;

            if (isCovered)
                step.IsHidden = true;
            else if (step.Node.ReadsBackground)
                hidden.Clear();
            else if (Cull(ref step))
                isCovered = hidden.Contains(all);
        }

        foreach (ref var piece in CollectionsMarshal.AsSpan(pieces))
            piece = new(piece.Left * tile, piece.Top * tile, piece.Right * tile, piece.Bottom * tile);
        return isCovered;
    }

    /// <summary>In pixels; none when the step is drawn whole.</summary>
    public ReadOnlySpan<SKRectI> PiecesOf(in DrawStep step) => CollectionsMarshal.AsSpan(pieces)[step.Pieces];

    private static float Least(Vector4 values) => float.MinNative(float.MinNative(values.X, values.Y), float.MinNative(values.Z, values.W));

    private static float Most(Vector4 values) => float.MaxNative(float.MaxNative(values.X, values.Y), float.MaxNative(values.Z, values.W));

    /// <summary>True when the step may have hidden more.</summary>
    private bool Cull(ref DrawStep step)
    {
        if (step.Node is not Picture && !step.Node.IsOpaque)
            return false;

        var box = step.Matrix.MapRect(step.Node.Bounds);
        var area = Touched(SKRect.Intersect(SKRect.Inflate(box, 1, 1), step.Clip.Outer));
        if (step.Node is Picture picture)
        {
            step.IsHidden = hidden.Contains(area);
            if (step.IsHidden || area.Width * area.Height < FewestTiles || picture.Footprint is not { } footprint)
                return false;

            Survey(ref step, footprint, area);
        }
        else if (step.Shade.Alpha == 1 && DrawContext.IsAligned(step.Matrix))
        {
            hidden.Add(Filled(SKRect.Intersect(box, step.Clip.Inner)));
        }

        return true;
    }

    private void Survey(ref DrawStep step, in Footprint footprint, SKRectI area)
    {
        if (!step.Matrix.TryInvert(out var toLocal))
            return;

        bool isAligned = DrawContext.IsAligned(step.Matrix);
        var mayHide = footprint.Hides && step.Shade.Alpha == 1
            ? Filled(SKRect.Intersect(step.Matrix.MapRect(footprint.Box), step.Clip.Inner))
            : default;
        var columns = TileMask.Columns(area.Left, area.Right);
        for (int row = area.Top; row < area.Bottom; row++)
        {
            var (inked, solid) = (columns & ~hidden[row], UInt128.MaxValue);
            if (!isAligned || footprint.Coverage != Coverage.Solid)
                (inked, solid) = SurveyRow(footprint, toLocal, isAligned, row, inked);
            shown[row] = inked;
            if (row >= mayHide.Top && row < mayHide.Bottom)
                hidden[row] |= solid & TileMask.Columns(mayHide.Left, mayHide.Right);
        }

        int first = pieces.Count;
        shown.MoveTo(pieces, area.Top, area.Bottom);
        (step.Pieces, step.IsHidden) = (first..pieces.Count, first == pieces.Count);
    }

    private (UInt128 Inked, UInt128 Solid) SurveyRow(in Footprint footprint, in SKMatrix toLocal, bool isAligned, int row, UInt128 tiles)
    {
        var (inked, solid) = (UInt128.Zero, UInt128.Zero);
        var across = new Vector4(-Reach, tile + Reach, -Reach, tile + Reach);
        var ys = new Vector4(-Reach, -Reach, tile + Reach, tile + Reach) + new Vector4(row * tile);
        for (; tiles != 0; tiles &= tiles - 1)
        {
            int column = (int)UInt128.TrailingZeroCount(tiles);
            var xs = across + new Vector4(column * tile);
            var depths = xs * toLocal.Persp0 + ys * toLocal.Persp1 + new Vector4(toLocal.Persp2);
            var us = (xs * toLocal.ScaleX + ys * toLocal.SkewX + new Vector4(toLocal.TransX)) / depths;
            var vs = (xs * toLocal.SkewY + ys * toLocal.ScaleY + new Vector4(toLocal.TransY)) / depths;
            var local = new SKRect(Least(us), Least(vs), Most(us), Most(vs));

            // Where the picture's horizon crosses a tile, the corners say nothing about what is between them.
            var ink = Least(depths) <= 0 ? Ink.Some
                : !local.IntersectsWith(footprint.Box) ? Ink.None
                : footprint.Coverage.Within(footprint.ToImage(local.Left, local.Top), footprint.ToImage(local.Right, local.Bottom));
            if (ink != Ink.None)
                inked |= UInt128.One << column;
            if (ink == Ink.Solid && (isAligned || footprint.Box.Contains(local)))
                solid |= UInt128.One << column;
        }

        return (inked, solid);
    }

    private SKRectI Touched(SKRect pixels)
    {
        pixels.Intersect(target);
        return new(Down(pixels.Left), Down(pixels.Top), Up(pixels.Right), Up(pixels.Bottom));
    }

    /// <summary>The tiles that have all their pixels' centres in a rectangle. The target's edge may cut a tile short.</summary>
    private SKRectI Filled(SKRect pixels)
    {
        pixels.Inflate(0.25f, 0.25f);
        pixels.Intersect(target);
        return new(
            Up(pixels.Left),
            Up(pixels.Top),
            pixels.Right == target.Right ? Up(pixels.Right) : Down(pixels.Right),
            pixels.Bottom == target.Bottom ? Up(pixels.Bottom) : Down(pixels.Bottom));
    }

    private int Down(float pixels) => (int)(pixels / tile);

    private int Up(float pixels) => (int)MathF.Ceiling(pixels / tile);
}
