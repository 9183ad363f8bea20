namespace Tovrel.Rules;

/// <summary>What a symbol is. What it pays is the rule's: <see cref="RProject.GetSymbol"/> of its number.</summary>
/// <param name="eID">Its number from 0: the value on strips and boards, and the position of its pay row.</param>
/// <param name="Key">The name of its member of the machine's ICON_ID; in lower case, the name of its picture.</param>
/// <param name="iconName">Its title on the help pages.</param>
/// <param name="countRequiredForPayline">The shortest run that pays.</param>
public sealed record IconCore(
    int eID, string Key, ICON_TYPE eTYPE, ICON_MATCHTYPE eMatchType, string iconName, int countRequiredForPayline = 3)
{
    public bool IsWild => eTYPE == ICON_TYPE.WILD;

    /// <summary>A symbol that pays along lines.</summary>
    internal static IconCore Paying(Enum id, string name = "", ICON_TYPE type = ICON_TYPE.SYMBOLS) =>
        new(Convert.ToInt32(id), id.ToString(), type, ICON_MATCHTYPE.PAYLINE, name);

    internal static IconCore Wild(Enum id) => Paying(id, "Joker Symbol", ICON_TYPE.WILD);

    /// <summary>A symbol that is counted anywhere on the board and ends a run.</summary>
    internal static IconCore Counted(Enum id, ICON_TYPE type, string name, int required = 3) =>
        new(Convert.ToInt32(id), id.ToString(), type, ICON_MATCHTYPE.NUMBER, name, required);
}
