using System.Runtime.InteropServices;

namespace Tovrel.Engine;

internal enum Ink
{
    None,
    Some,
    Solid,
}

/// <summary>Where an image is empty and where it is opaque, on a coarse grid.</summary>
internal sealed class Coverage
{
    public static readonly Coverage Solid = new(Ink.Solid);
    public static readonly Coverage Unknown = new(Ink.Some);

    private const int SmallestCell = 6;
    private const int MostCellsAcross = 128;
    private const uint FaintestInk = 0x02000000;
    private const uint LastTranslucent = 0xFEFFFFFF;
    private const int OneSolid = 1 << 16;

    private readonly Ink throughout;
    private readonly int columns;
    private readonly int rows;
    private readonly Vector2 cellsAcross;
    private readonly Vector2 filterReach;

    /// <summary>The cells above and left of each grid point: those with ink in the low half, the solid ones in the high.</summary>
    private readonly int[]? sums;

    private Coverage(Ink throughout) => this.throughout = throughout;

    private Coverage(ReadOnlySpan<uint> pixels, int width, int height)
    {
        int cell = Math.Max(SmallestCell, (Math.Max(width, height) - 1) / MostCellsAcross + 1);
        (columns, rows) = ((width - 1) / cell + 1, (height - 1) / cell + 1);
        (cellsAcross, filterReach) = (new Vector2(width, height) / cell, new(1f / cell));
        sums = new int[(columns + 1) * (rows + 1)];
        for (int row = 0; row < rows; row++)
        {
            var band = pixels[(row * cell * width)..(Math.Min((row + 1) * cell, height) * width)];
            for (int column = 0, inRow = 0; column < columns; column++)
            {
                inRow += Count(band, width, column * cell, Math.Min(cell, width - column * cell));
                sums[(row + 1) * (columns + 1) + column + 1] = sums[row * (columns + 1) + column + 1] + inRow;
            }
        }

        HasClearRim = !HasInk(pixels[..width]) && !HasInk(pixels[^width..]);
        for (int y = 1; y < height && HasClearRim; y++)
            HasClearRim = !HasInk(pixels.Slice(y * width - 1, 2));
    }

    /// <summary>Whether the outermost pixels are empty, so that drawing beyond the image's edge adds nothing.</summary>
    public bool HasClearRim { get; }

    /// <param name="image">As <see cref="Png.Decode"/> makes it.</param>
    public static Coverage Of(SKImage image)
    {
        if (image.AlphaType == SKAlphaType.Opaque)
            return Solid;

        using var pixels = image.PeekPixels();
        return new(MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()), image.Width, image.Height);
    }

    /// <summary>What is drawn from an area, whose corners are given as shares of the image's size.</summary>
    public Ink Within(Vector2 from, Vector2 to)
    {
        if (sums == null)
            return throughout;

        (from, to) = (from * cellsAcross - filterReach, to * cellsAcross + filterReach);
        var (left, right) = (Cell(from.X, columns), Cell(to.X, columns) + 1);
        var (top, bottom) = (Cell(from.Y, rows), Cell(to.Y, rows) + 1);
        var (above, below) = (top * (columns + 1), bottom * (columns + 1));
        int sum = sums[below + right] - sums[below + left] - sums[above + right] + sums[above + left];
        return sum == 0 ? Ink.None : sum / OneSolid == (right - left) * (bottom - top) ? Ink.Solid : Ink.Some;
    }

    private static int Cell(float at, int count) => Math.Clamp((int)at, 0, count - 1);

    private static bool HasInk(ReadOnlySpan<uint> pixels) => pixels.ContainsAnyInRange(FaintestInk, uint.MaxValue);

    private static int Count(ReadOnlySpan<uint> band, int width, int left, int length)
    {
        var (least, most) = (uint.MaxValue, 0u);
        for (int start = left; start < band.Length; start += width)
        {
            foreach (uint pixel in band.Slice(start, length))
                (least, most) = (Math.Min(least, pixel), Math.Max(most, pixel));
        }

        return most < FaintestInk ? 0 : least > LastTranslucent ? OneSolid + 1 : 1;
    }
}
