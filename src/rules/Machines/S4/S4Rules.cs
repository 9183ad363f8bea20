using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.S4;

/// <summary>Crown of Cards: the common design with a sixth named symbol in place of the 10.</summary>
public sealed class S4Rules() : MachineRules(PROJECT.S4,
[
    Wild(ICON_ID.WILD1),
    Wild(ICON_ID.WILD2),
    Counted(ICON_ID.SCATTER, ICON_TYPE.SCATTER, "Free Spin Bonus"),
    Counted(ICON_ID.BONUS, ICON_TYPE.PICKBONUS, "Bonus Game"),
    Paying(ICON_ID.ALICE, "Alice"),
    Paying(ICON_ID.RABBIT, "Rabbit"),
    Paying(ICON_ID.CAT, "Cat"),
    Paying(ICON_ID.MUSHROOM, "Mushroom"),
    Paying(ICON_ID.SOLDIER, "Soldier"),
    Paying(ICON_ID.WATCH, "Watch"),
    Paying(ICON_ID.COMMON_A),
    Paying(ICON_ID.COMMON_K),
    Paying(ICON_ID.COMMON_Q),
    Paying(ICON_ID.COMMON_J),
]);
