/*
 * Numbers R6's symbols from WILD = 0 to COMMON_10 = 13, the order R6Rules lists.
 */
namespace Tovrel.Rules.R6;

public enum ICON_ID
{
    NONE = -1,
    WILD,
    WILD_DOUBLE,
    SCATTER,
    BONUS,
    BUFFALO,
    EAGLE,
    BEAR,
    PUMA,
    WOLF,
    COMMON_A,
    COMMON_K,
    COMMON_Q,
    COMMON_J,
    COMMON_10,
    ICON_TYPE_MAX,
}
