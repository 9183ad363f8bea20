/*
 * Numbers S5's symbols from WILD1 = 0; COMPASS takes 9, so COMMON_J ends at 13.
 */
namespace Tovrel.Rules.S5;

public enum ICON_ID
{
    NONE = -1,
    WILD1,
    WILD2,
    SCATTER,
    BONUS,
    VOLCANO,
    PIRATES_LOGO,
    SHIP,
    SEAMARK,
    WOOD,
    COMPASS,
    COMMON_A,
    COMMON_K,
    COMMON_Q,
    COMMON_J,
    ICON_TYPE_MAX,
}
