/*
 * Numbers S1's symbols from WILD1 = 0 to COMMON_10 = 13, as S1Rules lists them.
 */
namespace Tovrel.Rules.S1;

public enum ICON_ID
{
    NONE = -1,
    WILD1,
    WILD2,
    SCATTER,
    BONUS,
    LOGO,
    MARISOL,
    BLOWFISH,
    STINGRAY,
    WHALE,
    COMMON_A,
    COMMON_K,
    COMMON_Q,
    COMMON_J,
    COMMON_10,
    ICON_TYPE_MAX,
}
