using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.R7;

/// <summary>Desert Lamp Jackpot: full-wild reels win jackpots, and bonus symbols a pick of lamps.</summary>
public sealed class R7Rules() : FullWildRules(PROJECT.R7,
[
    Wild(ICON_ID.WILD1),
    Wild(ICON_ID.WILD2),
    Counted(ICON_ID.SCATTER, ICON_TYPE.SCATTER, "Free Spin Bonus"),
    Counted(ICON_ID.BONUS, ICON_TYPE.PICKBONUS, "Bonus Game"),
    Paying(ICON_ID.H0, "Genie"),
    Paying(ICON_ID.H1, "Carpet"),
    Paying(ICON_ID.H2, "Gold"),
    Paying(ICON_ID.H3, "Tresure"),
    Paying(ICON_ID.H4, "Vizier"),
    Paying(ICON_ID.A),
    Paying(ICON_ID.K),
    Paying(ICON_ID.Q),
    Paying(ICON_ID.J),
    Paying(ICON_ID.TEN),
]);
