using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.S1;

/// <summary>Puddle Duck Parade: the common design, unchanged.</summary>
public sealed class S1Rules() : MachineRules(PROJECT.S1,
[
    Wild(ICON_ID.WILD1),
    Wild(ICON_ID.WILD2),
    Counted(ICON_ID.SCATTER, ICON_TYPE.SCATTER, "Free Spin Bonus"),
    Counted(ICON_ID.BONUS, ICON_TYPE.PICKBONUS, "Bonus Game"),
    Paying(ICON_ID.LOGO, "Logo"),
    Paying(ICON_ID.MARISOL, "Marisol"),
    Paying(ICON_ID.BLOWFISH, "Blowfish"),
    Paying(ICON_ID.STINGRAY, "Stingray"),
    Paying(ICON_ID.WHALE, "Whale"),
    Paying(ICON_ID.COMMON_A),
    Paying(ICON_ID.COMMON_K),
    Paying(ICON_ID.COMMON_Q),
    Paying(ICON_ID.COMMON_J),
    Paying(ICON_ID.COMMON_10),
]);
