/*
 * Numbers S3's symbols from WILD1 = 0 to COMMON_10 = 13, as S3Rules lists them.
 */
namespace Tovrel.Rules.S3;

public enum ICON_ID
{
    NONE = -1,
    WILD1,
    WILD2,
    SCATTER,
    BONUS,
    LION,
    MONKEY,
    FOX,
    BIRD,
    CHAMELEON,
    COMMON_A,
    COMMON_K,
    COMMON_Q,
    COMMON_J,
    COMMON_10,
    ICON_TYPE_MAX,
}
