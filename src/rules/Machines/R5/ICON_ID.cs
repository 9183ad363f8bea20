/*
 * Numbers the symbols from WILD = 0 to TEN = 13, matching R5Rules' table.
 */
namespace Tovrel.Rules.R5;

public enum ICON_ID
{
    NONE = -1,
    WILD,
    WILD2,
    SCATTER,
    BONUS,
    GOLD,
    LAMP,
    LOTUS,
    TURTLE,
    FAN,
    A,
    K,
    Q,
    J,
    TEN,
    ICON_TYPE_MAX,
}
