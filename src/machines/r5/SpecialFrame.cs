using Tovrel.Rules.R5;

namespace Tovrel.Machines.R5;

/// <summary>A wild that multiplies wears its multiplier: each of its pictures has a twin that shows it.</summary>
internal static class SpecialFrame
{
    public static bool IsWorn(IconCore symbol, int level) => R5Rules.GetSpecialMultiplier(symbol.eID, level) > 1;

    public static string Of(string picture, IconCore symbol, int level) => IsWorn(symbol, level) ? $"{picture}_special" : picture;
}
