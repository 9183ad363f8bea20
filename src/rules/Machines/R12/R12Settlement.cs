using System.Text.Json.Nodes;

namespace Tovrel.Rules.R12;

/// <summary>Bonus symbols on a paid spin open the roulette, which is played before any free spins of the same spin.</summary>
internal sealed class R12Settlement(SettlementContext context) : MachineSettlement(context)
{
    private int _wedge;

    public override JsonObject PoolEntry() => new() { ["gameType"] = Data.Rule.GameName, ["jackpot"] = Pools[JACKPOT.Super] };

    private protected override void FeedPools(long stake) => Pools.Feed(JACKPOT.Super, stake, Data.Rule.JackpotRatio);

    private protected override void SettleSpin()
    {
        CreditLines(Buffed(Result.GetCoin()));
        AwardFreeSpins(Result.FreeSpins);
        if (!IsFree && Result.IsSpecial(ICON_TYPE.PICKBONUS))
        {
            State.PendingWheel = true;
            Outcome.Start(Feature.Wheel);
        }
    }

    private protected override void SettleBonus()
    {
        _wedge = TurnWheel();
        Outcome.Credit(Feature.Wheel, Wheel!.Prize(_wedge, BetCoins, HasBuff));
        if (_wedge == R12Rules.JackpotWedge && R12Rules.IsJackpotLive(Data.Rule, State.Bet))
            Outcome.CreditJackpot(JACKPOT.Super, Pools.Take(JACKPOT.Super));
    }

    private protected override void WriteSpinReply(JsonObject reply)
    {
        reply["rulette_ct"] = State.PendingWheel ? 1 : 0;
        reply["jackpot"] = Pools[JACKPOT.Super];
    }

    // The client adds the two amounts, so here "winCoin" leaves the jackpot out.
    private protected override void WriteBonusReply(JsonObject reply)
    {
        reply["winCoin"] = Outcome.Win - Outcome.Jackpot;
        reply["myJackpot"] = Outcome.Jackpot;
        reply["spin"] = _wedge + 1;
        reply["jackpot"] = Pools[JACKPOT.Super];
    }
}
