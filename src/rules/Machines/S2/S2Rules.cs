using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.S2;

/// <summary>Kitchen Garden Party: the common design with symbols of its own.</summary>
public sealed class S2Rules() : MachineRules(PROJECT.S2,
[
    Wild(ICON_ID.WILD1),
    Wild(ICON_ID.WILD2),
    Counted(ICON_ID.SCATTER, ICON_TYPE.SCATTER, "Free Spin Bonus"),
    Counted(ICON_ID.BONUS, ICON_TYPE.PICKBONUS, "Bonus Game"),
    Paying(ICON_ID.PUMPKIN, "Pumpkin"),
    Paying(ICON_ID.TOMATO, "Tomato"),
    Paying(ICON_ID.POTATO, "Potato"),
    Paying(ICON_ID.BROCCOLI, "Broccoli"),
    Paying(ICON_ID.MILK, "Milk"),
    Paying(ICON_ID.COMMON_A),
    Paying(ICON_ID.COMMON_K),
    Paying(ICON_ID.COMMON_Q),
    Paying(ICON_ID.COMMON_J),
    Paying(ICON_ID.COMMON_10),
]);
