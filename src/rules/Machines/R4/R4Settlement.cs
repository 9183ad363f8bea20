/*
 * Credits each spin's lines and free spins, then moves the player through the three phases. The
 * held wilds live in the match logic during a request and in the state between requests, so they
 * are loaded on construction and saved after every phase change.
 */
using System.Text.Json.Nodes;

namespace Tovrel.Rules.R4;

/// <summary>No reply carries the phase, the bonus spins or the holds: both sides derive them from the boards with the same code.</summary>
internal sealed class R4Settlement : MachineSettlement
{
    private readonly R4MatchLogic _logic;

    public R4Settlement(SettlementContext context)
        : base(context)
    {
        _logic = (R4MatchLogic)Logic;
        if (State.Holds != null)
            _logic.Holds.Load(State.Holds);
    }

    public override JsonObject PoolEntry() => new() { ["gameType"] = Data.Rule.GameName, ["jackpot"] = Pools[JACKPOT.Super] };

    private protected override void FeedPools(long stake) => Pools.Feed(JACKPOT.Super, stake, Data.Rule.JackpotRatio);

    private protected override void SettleSpin()
    {
        CreditLines(Buffed(Result.GetCoin()));
        AwardFreeSpins(Result.FreeSpins);
        if (State.Level == (int)MACHINE_LEVEL.LEVEL_3)
            SettleBonusSpin();
        else if (_logic.IsChangeNextLevel2())
            State.Level = (int)MACHINE_LEVEL.LEVEL_2;
        else if (_logic.IsChangeNextLevel3())
            OpenBonusSpins();
        // Saved last, so that it catches holds just opened, advanced or emptied; leaving the third
        // phase drops them.
        State.Holds = State.Level == (int)MACHINE_LEVEL.LEVEL_3 ? _logic.Holds.Save() : null;
    }

    private protected override void WriteSpinReply(JsonObject reply)
    {
        reply["jackpot_win_gold"] = Outcome.Jackpot;
        reply["jackpot_gold"] = Pools[JACKPOT.Super];
    }

    private void OpenBonusSpins()
    {
        // Reads the free spins before the next line zeroes them: 3 left and 5 dragons open with 5
        // bonus spins.
        State.BonusSpins = R4Rules.OpeningBonusSpins(State.FreeSpins, _logic.GetDragons());
        (State.Level, State.FreeSpins) = ((int)MACHINE_LEVEL.LEVEL_3, 0);
        _logic.Holds.Init_Level3();
        Outcome.Start(Feature.BonusSpins);
    }

    private void SettleBonusSpin()
    {
        // The 1 is the spin just played: two dragons add 4 - 1 = 3.
        State.BonusSpins += (R4Rules.SpinsPerDragon * _logic.GetDragons()) - 1;
        _logic.Do_HoldCalculate();
        if (_logic.IsJackPot())
        {
            Outcome.CreditJackpot(JACKPOT.Super, Pools.Take(JACKPOT.Super));
            // Must follow the advance, which would otherwise hold this board's wilds again.
            _logic.Holds.InitHold();
        }

        if (State.BonusSpins == 0)
            State.Level = (int)MACHINE_LEVEL.LEVEL_1;
    }
}
