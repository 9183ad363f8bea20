namespace Tovrel.Engine;

/// <summary>What the writing systems ask of a line.</summary>
internal static class Script
{
    private const string NeverFirst = ",.!?:;%)]}，。、！？：；）」』》〉】…～％";
    private const string NeverLast = "([{$（「『《〈【";

    /// <summary>Ideographs, their punctuation and the full-width forms.</summary>
    public static bool IsChinese(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0x312F) or (>= 0x3400 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFF60);

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or '\u3000';

    /// <summary>English and Korean break between words, Chinese between any two characters that punctuation does not tie.</summary>
    public static bool MayBreak(int before, int after)
    {
        if (IsSpace(after) || NeverFirst.Contains((char)after) || NeverLast.Contains((char)before))
            return false;

        return IsSpace(before) || IsChinese(before) || IsChinese(after) || (before == '-' && char.IsLetter((char)after));
    }
}
