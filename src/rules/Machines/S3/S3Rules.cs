using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.S3;

/// <summary>Ore Island Riches: the common design with symbols of its own.</summary>
public sealed class S3Rules() : MachineRules(PROJECT.S3,
[
    Wild(ICON_ID.WILD1),
    Wild(ICON_ID.WILD2),
    Counted(ICON_ID.SCATTER, ICON_TYPE.SCATTER, "Free Spin Bonus"),
    Counted(ICON_ID.BONUS, ICON_TYPE.PICKBONUS, "Bonus Game"),
    Paying(ICON_ID.LION, "Lion"),
    Paying(ICON_ID.MONKEY, "Monkey"),
    Paying(ICON_ID.FOX, "Fox"),
    Paying(ICON_ID.BIRD, "Bird"),
    Paying(ICON_ID.CHAMELEON, "Chameleon"),
    Paying(ICON_ID.COMMON_A),
    Paying(ICON_ID.COMMON_K),
    Paying(ICON_ID.COMMON_Q),
    Paying(ICON_ID.COMMON_J),
    Paying(ICON_ID.COMMON_10),
]);
