/*
 * Numbers R7's symbols from WILD1 = 0 to TEN = 13.
 */
namespace Tovrel.Rules.R7;

public enum ICON_ID
{
    NONE = -1,
    WILD1,
    WILD2,
    SCATTER,
    BONUS,
    H0,
    H1,
    H2,
    H3,
    H4,
    A,
    K,
    Q,
    J,
    TEN,
    ICON_TYPE_MAX,
}
