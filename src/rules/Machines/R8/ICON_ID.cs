/*
 * Numbers R8's symbols from WILD = 0 to ANYBAR = 12.
 */
namespace Tovrel.Rules.R8;

public enum ICON_ID
{
    NONE = -1,
    WILD,
    BONUS,
    SEVEN,
    BAR3,
    BAR2,
    BAR1,
    BELL,
    WATERMELON,
    BLUEBERRY,
    GRAPE,
    LEMON,
    CHERRY,
    ANYBAR,
    MAX,
}
