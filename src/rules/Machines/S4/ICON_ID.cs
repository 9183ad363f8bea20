/*
 * Numbers S4's symbols from WILD1 = 0; WATCH takes 9, so COMMON_J ends at 13.
 */
namespace Tovrel.Rules.S4;

public enum ICON_ID
{
    NONE = -1,
    WILD1,
    WILD2,
    SCATTER,
    BONUS,
    ALICE,
    RABBIT,
    CAT,
    MUSHROOM,
    SOLDIER,
    WATCH,
    COMMON_A,
    COMMON_K,
    COMMON_Q,
    COMMON_J,
    ICON_TYPE_MAX,
}
