/*
 * Numbers the symbols in R12Rules' table order; Bonus comes last, at 14, after the common symbols.
 */
namespace Tovrel.Rules.R12;

public enum ICON_ID
{
    None = -1,
    Wild1,
    Wild2,
    Scatter,
    Car,
    Phone,
    Shoes,
    Juice,
    Handbag,
    Lipstick,
    Common_A,
    Common_K,
    Common_Q,
    Common_J,
    Common_10,
    Bonus,
    ICON_TYPE_MAX,
}
