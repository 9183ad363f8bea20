/*
 * Numbers the symbols from WILD1 = 0 to COMMON_10 = 12, matching R4Rules' table.
 */
namespace Tovrel.Rules.R4;

public enum ICON_ID
{
    NONE = -1,
    WILD1,
    WILD2,
    SCATTER,
    BONUS,
    CASTLE,
    WIZARD,
    CROWN,
    SHIELD,
    COMMON_A,
    COMMON_K,
    COMMON_Q,
    COMMON_J,
    COMMON_10,
    MAX,
}
