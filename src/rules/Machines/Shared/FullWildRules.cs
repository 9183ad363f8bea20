namespace Tovrel.Rules;

/// <summary>Adjacent full-wild reels pay a tier in any spin; bonus symbols open a single pick whose table follows the return set.</summary>
public abstract class FullWildRules(PROJECT project, IconCore[] symbols) : TieredJackpotRules(project, symbols)
{
    internal override BonusList[] BonusLists =>
        [new("Bouns_Game92", nameof(REEL_TYPE.n92), Rows: 1), new("Bouns_Game86", nameof(REEL_TYPE.n86), Rows: 1)];

    internal override string? BonusListNeeded => "Bouns_Game92";

    public override int GetFreeSpinCount(int scatters) => scatters switch { >= 5 => 18, 4 => 12, 3 => 8, _ => 0 };

    public override string PickTable(REEL_TYPE type) => type.Set().For(SPIN_MODE.NORMAL).ToString();

    public override bool PaysJackpot(SPIN_MODE mode) => true;

    /// <summary>The Super meter also counts the 25 lines of five wilds that its board pays besides.</summary>
    public override long ShownJackpot(RProject rule, JACKPOT tier, int bet, long pool) =>
        base.ShownJackpot(rule, tier, bet, pool) + (tier == JACKPOT.Super ? 25L * rule.GetSystemBet(bet) * rule.GetSymbol(0).GetFive() : 0);

    internal override MatchLogic CreateLogic(MachineData data) => new FullWildMatchLogic(data);

    internal override MachineSettlement CreateSettlement(SettlementContext context) => new TieredJackpotSettlement(context, this);
}
