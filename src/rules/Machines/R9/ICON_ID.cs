/*
 * Numbers R9's symbols from WILD = 0 to COMMON_10 = 13, with JACKPOT at 3.
 */
namespace Tovrel.Rules.R9;

public enum ICON_ID
{
    NONE = -1,
    WILD,
    SCATTER,
    PICKBONUS,
    JACKPOT,
    ZEUS,
    MESUSA,
    HADES,
    PEGASUS,
    MINOTAUROS,
    COMMON_A,
    COMMON_K,
    COMMON_Q,
    COMMON_J,
    COMMON_10,
    MAX,
}
