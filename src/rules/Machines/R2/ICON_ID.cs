/*
 * Numbers the symbols from WILD = 0 to COMMON_10 = 12, matching R2Rules' table.
 */
namespace Tovrel.Rules.R2;

public enum ICON_ID
{
    NONE = -1,
    WILD,
    SCATTER,
    PICKBONUS,
    RARE1,
    RARE2,
    RARE3,
    RARE4,
    RARE5,
    COMMON_A,
    COMMON_K,
    COMMON_Q,
    COMMON_J,
    COMMON_10,
    ICON_TYPE_MAX,
}
