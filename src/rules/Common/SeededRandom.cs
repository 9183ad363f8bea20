/*
 * Advances a counter by a constant and mixes it into each draw, so equal seeds and calls repeat
 * the sequence.
 */
namespace Tovrel.Rules;

/// <summary>A fast, repeatable source for simulations, tests and offline play: SplitMix64, with rejection against bias.</summary>
public sealed class SeededRandom(long seed) : IRandomSource
{
    private ulong _state = Mix((ulong)seed);

    public int Next(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        while (true)
        {
            _state += 0x9E3779B97F4A7C15;
            var product = (Mix(_state) >> 32) * (uint)count;
            // Redraws when the low half is below 2^32 mod count, 4 for a count of 6; the first
            // test spares the division.
            if ((uint)product >= (uint)count || (uint)product >= (uint)-count % (uint)count)
                return (int)(product >> 32);
        }
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
