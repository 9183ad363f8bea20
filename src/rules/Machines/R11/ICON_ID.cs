/*
 * Numbers the symbols from Wild1 = 0 to Common_10 = 13, the same order as the table in R11Rules.
 */
namespace Tovrel.Rules.R11;

public enum ICON_ID
{
    None = -1,
    Wild1,
    Wild2,
    Scatter,
    Bonus,
    CarpPond,
    God,
    Goddess1,
    Goddess2,
    Terrapin,
    Common_A,
    Common_K,
    Common_Q,
    Common_J,
    Common_10,
    ICON_TYPE_MAX,
}
