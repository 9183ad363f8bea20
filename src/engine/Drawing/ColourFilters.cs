namespace Tovrel.Engine;

/// <summary>Keeps the filters behind tint, brightness and grey, so that a steady frame makes none.</summary>
internal sealed class ColourFilters
{
    private const int Capacity = 1024;
    private const float BrightnessSteps = 64;

    private readonly Dictionary<(uint Tint, int Brightness, bool Grey), SKColorFilter> made = [];

    /// <summary>Null when the colours stay as they are.</summary>
    public SKColorFilter? Find(SKColor tint, Shade shade)
    {
        tint = tint.WithAlpha(255);
        if (tint == SKColors.White && shade is { Brightness: 1, Grey: false })
            return null;

        int level = (int)MathF.Round(shade.Brightness * BrightnessSteps);
        var key = ((uint)tint, level, shade.Grey);
        if (made.TryGetValue(key, out var filter))
            return filter;

        if (made.Count >= Capacity)
            made.Clear();
        return made[key] = Make(new Vector3(tint.Red, tint.Green, tint.Blue) / 255 * (level / BrightnessSteps), shade.Grey);
    }

    private static SKColorFilter Make(Vector3 gain, bool grey)
    {
        // A product is much cheaper to fill with than a matrix, but can only darken.
        if (!grey && Vector3.LessThanOrEqualAll(gain, Vector3.One))
            return SKColorFilter.CreateBlendMode((SKColor)new SKColorF(gain.X, gain.Y, gain.Z), SKBlendMode.Modulate);

        var luma = gain * new Vector3(0.3f, 0.59f, 0.11f);
        var (r, g, b) = grey ? (luma, luma, luma) : (gain * Vector3.UnitX, gain * Vector3.UnitY, gain * Vector3.UnitZ);
        float[] rows = [r.X, r.Y, r.Z, 0, 0, g.X, g.Y, g.Z, 0, 0, b.X, b.Y, b.Z, 0, 0, 0, 0, 0, 1, 0];
        return SKColorFilter.CreateColorMatrix(rows);
    }
}
