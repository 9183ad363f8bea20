using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.S5;

/// <summary>Crimson Peak Corsairs: the common design with a sixth named symbol in place of the 10.</summary>
public sealed class S5Rules() : MachineRules(PROJECT.S5,
[
    Wild(ICON_ID.WILD1),
    Wild(ICON_ID.WILD2),
    Counted(ICON_ID.SCATTER, ICON_TYPE.SCATTER, "Free Spin Bonus"),
    Counted(ICON_ID.BONUS, ICON_TYPE.PICKBONUS, "Bonus Game"),
    Paying(ICON_ID.VOLCANO, "Volcano"),
    Paying(ICON_ID.PIRATES_LOGO, "Pirates Logo"),
    Paying(ICON_ID.SHIP, "Ship"),
    Paying(ICON_ID.SEAMARK, "Seamark"),
    Paying(ICON_ID.WOOD, "Wood"),
    Paying(ICON_ID.COMPASS, "Compass"),
    Paying(ICON_ID.COMMON_A),
    Paying(ICON_ID.COMMON_K),
    Paying(ICON_ID.COMMON_Q),
    Paying(ICON_ID.COMMON_J),
]);
