/*
 * Plays typed boards on one machine after another and compares wins, counters and pools with sums
 * worked out by hand. No Rig is shared between tests, but the plays inside one share its state, so
 * their order matters: a spin earns the pick, wheel or series that a later play uses up. Reply
 * fields are read by name through the Rig's indexer. At bet 1 a line pays 10 coins a pay, and the
 * buff adds a tenth with the fraction dropped.
 */
using Tovrel.Rules.R12;
using Tovrel.Rules.R2;

namespace Tovrel.Rules.Tests;

/// <summary>What each machine's settlement does differently.</summary>
public class MachineFeatureTests
{
    private const string FiveBonus = "BBBBB/...../.....";
    private const string ThreeBonus = "BBB../...../.....";

    /// <summary>
    /// A 400-coin line becomes 440. S1 also buffs its bonus prize, 1.5 × 300 = 450 to 495, where
    /// R11 leaves it at 450. R2 pays five H unbuffed unless BBB lands too. R7's 6012 is the Mini
    /// prize, 20 × 300 plus 12 from the pool, without the buff.
    /// </summary>
    [Theory]
    [InlineData(PROJECT.S1, "BBBB./HHH../.....", 440 + 495)]
    [InlineData(PROJECT.S1, "BBBBB/B..../.....", 330)]
    [InlineData(PROJECT.S3, "BBBBB/...../.....", 990)]
    [InlineData(PROJECT.R11, "BBBB./HHH../.....", 440 + 450)]
    [InlineData(PROJECT.R2, "HHHH./...../.....", 550)]
    [InlineData(PROJECT.R2, "HHHHH/...../.....", 2000)]
    [InlineData(PROJECT.R2, "HHHHH/BBB../.....", 2200)]
    [InlineData(PROJECT.R4, "...../.HHH./.....", 440)]
    [InlineData(PROJECT.R3, "HHH../JJ.../.....", 440)]
    [InlineData(PROJECT.R7, "...WW/...WW/...WW", 6000 + 12)]
    public void A_paid_spin_is_buffed_where_its_machine_says(PROJECT project, string board, long win) =>
        Assert.Equal(win, new Rig(project, buffed: true).Spin(board).Win);

    // A bet of 333 coins shows where the buff goes: 1.5 × 333 × 7 is 3496, buffed 3845; the buffed bet of 366 gives 3843.
    [Theory]
    [InlineData(PROJECT.R2, ReturnSet.Return92, 3845)]
    [InlineData(PROJECT.R3, ReturnSet.Return92, 3845)]
    [InlineData(PROJECT.R9, ReturnSet.Return92, 3843)]
    [InlineData(PROJECT.R5, ReturnSet.Return92, 3845)]
    [InlineData(PROJECT.R7, ReturnSet.Return86, 1647)]
    public void A_pick_game_pays_once_in_its_last_reply(PROJECT project, ReturnSet set, long prize)
    {
        var rig = new Rig(project) { Player = new(Gold: 333, Level: 1, GoldBuff: true, set) };
        Assert.Equal(0, rig.Play(new PlayRequest(PlayMode.Normal, 2), "BBBB./...../.....").Win);

        var wins = new List<long>();
        // The condition itself makes the play, so the refused one that ends the loop adds no win.
        while (rig.Play(PlayMode.Bonus).Refusal == null)
        {
            wins.Add(rig["winCoin"]);
            Assert.InRange(rig[project is PROJECT.R3 or PROJECT.R9 ? "bouns_lv" : "bouns_num"], 1, 6);
        }

        // The sum equals the last win only if the earlier replies showed 0.
        Assert.Equal((prize, prize), (wins[^1], wins.Sum()));
    }

    /// <summary>
    /// Two rows allow two different boxes and then the repeat, three in all; six rows stop at six
    /// boxes.
    /// </summary>
    [Theory]
    [InlineData(6, 6)]
    [InlineData(2, 3)]
    public void A_reveal_order_makes_its_only_pair_with_the_last_box(int rows, int longest)
    {
        var random = new SeededRandom(1);
        RBonusSlot[] table = [.. Enumerable.Range(1, rows).Select(row => new RBonusSlot(row, row))];
        var orders = Enumerable.Range(0, 200).Select(_ => RevealOrder.Draw(table, random)).ToList();

        Assert.All(orders, order => Assert.Distinct(order[..^1]));
        Assert.All(orders, order => Assert.Contains(order[^1], order[..^1]));
        // Checks both ways: no order is longer than this, and each length from 2 up does occur.
        Assert.Equal(Enumerable.Range(2, longest - 1), orders.Select(order => order.Count).Distinct().Order());
    }

    [Fact]
    public void R2_holds_a_five_wild_spin_back_for_the_wheel_and_then_owes_the_box()
    {
        var rig = new Rig(PROJECT.R2, buffed: true);
        Assert.Equal(0, rig.Spin("WWWWW/BBB../HHH..").Win);

        var prize = rig.Play(PlayMode.Wheel).Win;
        // The whole board is held back, 10,000 for the wilds and 400 for HHH, and buffed to 11,440
        // before the wedge multiplies it. No wedge is forced, so the multiplier is looked up from
        // kind_lv, which counts from 1.
        Assert.Equal(11_440 * new R2Rules().Wheel.Wedges[(int)rig["kind_lv"] - 1].GetMultiplier(), prize);
        Assert.NotNull(rig.Play(PlayMode.Wheel).Refusal);
        Assert.Equal(2310, rig.Play(PlayMode.Bonus).Win);
    }

    [Fact]
    public void A_tier_pays_its_own_pool_and_base_prize_unbuffed()
    {
        var rig = new Rig(PROJECT.R9, buffed: true);
        rig.Spin("SSS../...../.....");
        var outcome = rig.Free("JJJ../HHH../.....");

        Assert.Equal((440 + 9009, 9009, 9009), (rig["winCoin"], rig["myJackpot"], outcome.Jackpot));
        // The one paid spin fed all four pools; paying Minor empties only its own.
        Assert.Equal((12, 0, 6, 3), (rig["mini"], rig["minor"], rig["major"], rig["super"]));
        Assert.Equal("""{"gameType":"R9","mini":12,"minor":0,"major":6,"super":3}""", rig.Settlement().PoolEntry()!.ToJsonString());
    }

    [Fact]
    public void R4_climbs_through_its_phases_holds_wilds_and_pays_the_pool()
    {
        var rig = new Rig(PROJECT.R4);
        (int, int, int) Standing() => (rig.State.Level, rig.State.FreeSpins, rig.State.BonusSpins);

        // A King among the H does not break the walls; three of one symbol do, in the next spin.
        rig.Spin("...../.HWH./.....");
        Assert.Equal((0, 0, 0), Standing());
        rig.Spin("...../.LLL./.....");
        // Five bonus symbols open nothing in a paid spin here, while the scatters give 8 free
        // spins. The same five in a free spin open the third phase.
        rig.Spin(".BBB./.BB../.SSS.");
        Assert.Equal((1, 8, 0), Standing());
        rig.Free(".BBB./.BB../.....");
        Assert.Equal((2, 0, 7), Standing());

        // The first reel's Kings stay; the Queen renews them and covers the next dragon. Two spins without a new wild end all holds.
        var bonusSpin = rig.Spin(".VH../....B/.....");
        Assert.Equal((400, 400), (bonusSpin.Win, bonusSpin.WinFrom(Feature.BonusSpins)));
        // The held Queen covers the B, so King, Queen and H still make three.
        Assert.Equal(400, rig.Spin(".BH../...../.....").Win);
        Assert.Equal(400, rig.Spin("..H../...../.....").Win);
        Assert.Equal(0, rig.Spin("..H../...../.....").Win);
        // Four spins from seven would leave three, so two were won on the way.
        Assert.Equal((2, 0, 5), Standing());

        // Holds wilds on the first three reels, so that the next spin's six fill all 15 slots.
        rig.Spin("WVW../WVW../WVW..");
        // Each row is a run of wilds ending on a King, 1000 × 10 coins. The 270 is the pool, 30
        // coins from each of the nine spins that were not free.
        Assert.Equal(30_000 + 270, rig.Spin("...VW/...VW/...VW").Win);
        Assert.Equal((270, 0), (rig["jackpot_win_gold"], rig["jackpot_gold"]));
        // Wilds still held would pay on a blank board, so these zeros show that the jackpot ended
        // the holds.
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(0, rig.Spin(Rig.Blank).Win));
        Assert.Equal((0, 0, 0), Standing());
    }

    [Fact]
    public void R5_climbs_a_level_for_each_trigger_and_falls_back_with_the_last_free_spin()
    {
        const string Trigger = ".W..W/.W..W/.W..W";
        var rig = new Rig(PROJECT.R5);
        rig.Spin("WS.W./W.SW./W..WS");
        // Two reels full of W raise the level and add 5 spins to the scatters' 8.
        Assert.Equal((13, 2), (rig["freeSpin_ct"], rig["nextLevel"]));

        Assert.Equal(2000, rig.Free("WHHHH/...../.....").Win);
        rig.Free(Trigger);
        rig.Free(Trigger);
        rig.Free(Trigger);
        // 13 less four spins played plus 3 × 5 is 24. The third trigger finds level 4 already
        // reached and adds only spins.
        Assert.Equal((24, 4), (rig["freeSpin_ct"], rig["nextLevel"]));
        // Leaves one spin, so that the next play is the last: it still pays by level 4, and the
        // level falls afterwards.
        while (rig.State.FreeSpins > 1)
            rig.Free();

        Assert.Equal(10_000, rig.Free("VHHHH/...../.....").Win);
        Assert.Equal(1, rig["nextLevel"]);
    }

    [Fact]
    public void R6_counts_bonus_symbols_by_its_best_board_and_buffs_the_sum()
    {
        const string LowLine = "LLL../...../.....";
        var rig = new Rig(PROJECT.R6, buffed: true);
        (long, long, int) Standing() => (rig["nextLevel"], rig["bonusSpin_ct"], rig.Reply["board"]!.AsArray().Count);

        rig.Spin("BBBBB/SSS../.....");
        Assert.Equal((2, 5, 1), Standing());
        Assert.Equal(0, rig["freeSpin_ct"]);
        rig.Spin(FiveBonus);
        Assert.Equal((3, 9, 1), Standing());
        // Three symbols on each board count as three, not six: they add spins, 9 − 1 + 5 = 13, but
        // no level.
        rig.Spin(ThreeBonus, ThreeBonus);
        Assert.Equal((3, 13, 2), Standing());
        rig.Spin(Rig.Blank, FiveBonus);
        Assert.Equal((4, 17, 2), Standing());

        // 55 coins a board: buffed one by one they would come to 180.
        rig.State.Bet = 2;
        var outcome = rig.Play(new PlayRequest(PlayMode.Normal, 2), LowLine, LowLine, LowLine);
        Assert.Equal((333, 181), (outcome.Stake, outcome.Win));
        Assert.Equal("[[1,1,1,1,1],[4,4,4,4,4],[7,7,7,7,7]]", rig.Reply["board"]!.ToJsonString());

        rig.Settlement().PlayOut(rig.Player);
        Assert.Equal((0, 0), (rig.State.Level, rig.State.BonusSpins));
    }

    [Theory]
    [InlineData(11, 363_000, 0)]
    [InlineData(12, 396_000, 360)]
    public void R12_pays_its_pool_only_at_the_last_bet_and_keeps_it_out_of_winCoin(int bet, long prize, long jackpot)
    {
        var rig = new Rig(PROJECT.R12) { Player = new(Gold: 10_000, Level: 60, GoldBuff: true) };
        rig.Play(new PlayRequest(PlayMode.Normal, bet), "BBB../SSS../.....");
        Assert.Equal((1, 5), (rig["rulette_ct"], rig["freeSpin_ct"]));

        // The wedge pays 100 × the stake, buffed: 3300 gives 363,000. The pool of 30 × bet is
        // added unbuffed at bet 12, and stays whole at bet 11.
        var outcome = rig.Play(new PlayRequest(PlayMode.Roulette) { ForcedWedge = R12Rules.JackpotWedge });
        Assert.Equal((prize + jackpot, prize, jackpot, 1), (outcome.Win, rig["winCoin"], rig["myJackpot"], rig["spin"]));
        Assert.Equal((30 * bet) - jackpot, rig["jackpot"]);

        // Three bonus symbols in a free spin earn no new wheel turn.
        rig.Free(ThreeBonus);
        Assert.Equal((0, 4), (rig["rulette_ct"], rig["freeSpin_ct"]));
    }
}
