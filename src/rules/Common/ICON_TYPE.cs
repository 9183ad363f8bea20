namespace Tovrel.Rules;

/// <summary>The kind of a symbol. Code finds symbols by kind, as their numbers differ from machine to machine.</summary>
public enum ICON_TYPE
{
    SYMBOLS,
    WILD,
    SCATTER,
    PICKBONUS,
    FREESPIN,
    JACKPOT,
    BAR,
}
