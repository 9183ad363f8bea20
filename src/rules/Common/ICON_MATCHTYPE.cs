namespace Tovrel.Rules;

/// <summary>Whether a symbol pays along paylines or is counted anywhere on the board.</summary>
public enum ICON_MATCHTYPE
{
    PAYLINE,
    NUMBER,
}
