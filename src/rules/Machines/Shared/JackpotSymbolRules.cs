namespace Tovrel.Rules;

/// <summary>Two or more jackpot symbols pay a tier in free spins; bonus symbols open a game of finding a pair.</summary>
public abstract class JackpotSymbolRules(PROJECT project, IconCore[] symbols) : TieredJackpotRules(project, symbols)
{
    internal override BonusList[] BonusLists =>
        [new(BonusList.BonusGameData, RBonusRule.BonusGame, Rows: 1), new(RBonusRule.Jackpot, RBonusRule.Jackpot)];

    public override bool PaysJackpot(SPIN_MODE mode) => mode == SPIN_MODE.FREE;

    internal override MatchLogic CreateLogic(MachineData data) => new JackpotSymbolLogic(data);

    internal override MachineSettlement CreateSettlement(SettlementContext context) => new MatchingGameSettlement(context, this);

    private sealed class JackpotSymbolLogic(MachineData data) : MatchLogic(data)
    {
        protected override void Evaluate()
        {
            base.Evaluate();
            FindAnywhere(ICON_TYPE.JACKPOT, 2);
            matchResult.SetJackPot(TierOf(matchResult.GetSpecial(ICON_TYPE.JACKPOT)?.Count ?? 0));
        }
    }
}
