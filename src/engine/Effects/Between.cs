namespace Tovrel.Engine;

/// <summary>A range to draw a look from. Write a number for a fixed value, or a pair for a range.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Pick(Random random) => Min + (Max - Min) * random.NextSingle();
}
