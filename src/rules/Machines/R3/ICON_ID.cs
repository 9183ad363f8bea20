/*
 * Numbers the symbols from WILD = 0 to COMMON_10 = 13, in R3Rules' table order.
 */
namespace Tovrel.Rules.R3;

public enum ICON_ID
{
    NONE = -1,
    WILD,
    SCATTER,
    PICKBONUS,
    JACKPOT,
    PYRAMID,
    ANKH,
    HOURS,
    BASTET,
    WEDJAT,
    COMMON_A,
    COMMON_K,
    COMMON_Q,
    COMMON_J,
    COMMON_10,
    MAX,
}
