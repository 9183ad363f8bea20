/*
 * Checks request parsing and settlement. Tests on shipped data read a posted form or build a
 * request and play it once, while tests on Rig use made-up data, so that expected wins can be
 * worked out by hand. Rig carries its state through a test and reloads it from JSON for every
 * settlement, so the order of calls matters: a spin opens a feature, and later calls use it, skip
 * it or play it out. Boards given to a Rig play are forced by their stops; those given to
 * Settlement only fill the strips, and the stops are then random.
 */
namespace Tovrel.Rules.Tests;

/// <summary>What all machines share: requests, refusals, series and what becomes of an open one.</summary>
public class SettlementTests
{
    private const string ThreeScatters = "SSS../...../.....";
    /// <summary>
    /// Three rows of three H pay 3 × 40 × 10 = 1200 at bet 1. Each reel then holds one symbol three
    /// times over, so random stops show this same board.
    /// </summary>
    private const string Always1200 = "HHH../HHH../HHH..";
    private const string S1WithFreeSpins = "{\"Bet\":1,\"FreeSpins\":2}";
    /// <summary>
    /// The stored level counts from zero and the form's from one, so this state goes with level=3
    /// in the form.
    /// </summary>
    private const string R6OnTwoBoards = "{\"Bet\":1,\"Level\":2,\"BonusSpins\":3}";

    /// <summary>
    /// Bets 0 and 11 are refused as invalid, bet 4 as dearer than the player's 1000 gold.
    /// FreeSpinCountError comes both ways: for a free spin when none are left, and for a paid spin
    /// while two still are.
    /// </summary>
    [Theory]
    [InlineData(PROJECT.S1, "", PlayMode.Normal, 0, 0, LCode.InvalidRequests)]
    [InlineData(PROJECT.S1, "", PlayMode.Normal, 11, 0, LCode.InvalidRequests)]
    [InlineData(PROJECT.S1, "", PlayMode.Normal, 4, 0, LCode.NotEnoughGolds)]
    [InlineData(PROJECT.S1, "", PlayMode.Free, 0, 0, LCode.FreeSpinCountError)]
    [InlineData(PROJECT.S1, "{\"Bet\":1,\"FreeSpins\":2}", PlayMode.Normal, 1, 0, LCode.FreeSpinCountError)]
    [InlineData(PROJECT.R7, "", PlayMode.Bonus, 0, 0, LCode.InvalidRequests)]
    [InlineData(PROJECT.R2, "{\"Bet\":1,\"PendingPick\":3}", PlayMode.Wheel, 0, 0, LCode.InvalidRequests)]
    [InlineData(PROJECT.R12, "{\"Bet\":1,\"PendingWheel\":true}", PlayMode.Wheel, 0, 0, LCode.InvalidRequests)]
    [InlineData(PROJECT.R4, "", PlayMode.Normal, 1, 3, LCode.InvalidRequests)]
    [InlineData(PROJECT.R4, "{\"Bet\":1,\"Level\":1}", PlayMode.Normal, 1, 1, LCode.InvalidRequests)]
    [InlineData(PROJECT.R6, "{\"Bet\":1,\"Level\":1,\"BonusSpins\":5}", PlayMode.Normal, 2, 2, LCode.InvalidRequests)]
    public void A_refusal_changes_nothing(PROJECT project, string stored, PlayMode mode, int bet, int level, LCode code)
    {
        // The texts are taken before the play because the settlement works on these same two
        // objects, and any change to them must show up in the comparison below.
        var (state, pools) = (MachineState.FromJson(stored), new JackpotPools());
        var before = (state.ToJson(), pools.ToJson());
        var settlement = Shipped.Load(project).CreateSettlement(state, pools, new SeededRandom(1));

        var outcome = settlement.Play(new PlayRequest(mode, bet) { Level = level }, new PlayerStanding(Gold: 1000, Level: 1));

        Assert.Equal((code, 0, 0), (outcome.Refusal, outcome.Stake, outcome.Win));
        Assert.Equal(before, (state.ToJson(), pools.ToJson()));
    }

    /// <summary>
    /// The pay unit is a thirtieth of the bet, 5,000,000 here, and five W pay 1000 units, so three
    /// rows give 15,000,000,000. The buff adds a tenth; the odd 768 matches single-precision
    /// arithmetic, where neighbouring values of this size lie 1024 apart.
    /// </summary>
    [Theory]
    [InlineData(false, 15_000_000_000)]
    [InlineData(true, 16_500_000_768)]
    public void Wins_beyond_32_bits_are_credited_whole(bool buffed, long win)
    {
        var rig = new Rig(PROJECT.S1, buffed) { FirstBet = 150_000_000, Player = new(Gold: 1L << 40, Level: 1, buffed) };

        Assert.Equal(win, rig.Spin("WWWWW/WWWWW/WWWWW").Win);
        Assert.Equal(win, rig["winCoin"]);
    }

    /// <summary>
    /// A form fails on a bet too large for its type, an unknown rtp, a half-filled board or a stop
    /// past the strip. A name fails on a one-digit number, an unknown machine or mode, or a letter
    /// too many. For the wheel, -1 and an empty value are accepted, but 24 is not.
    /// </summary>
    [Theory]
    [InlineData("s01n", "bet_su=1", true)]
    [InlineData("s01n", "", false)]
    [InlineData("s01n", "bet_su=99999999999", false)]
    [InlineData("s01n", "bet_su=1&rtp=n93", false)]
    [InlineData("s01n", "bet_su=1&rtp=n92&board_1=1&board_2=1", false)]
    [InlineData("s01n", "bet_su=1&rtp=n92&board_1=1&board_2=1&board_3=1&board_4=1&board_5=999", false)]
    [InlineData("r05n", "bet_su=1", false)]
    [InlineData("r05n", "level=0&bet_su=1", false)]
    [InlineData("r05b", "level=0&box_num=1000", true)]
    [InlineData("r05b", "level=0", false)]
    [InlineData("r05b", "level=0&box_num=1000&g_count=0", false)]
    [InlineData("r05b", "level=0&box_num=1000&g_count=1", true)]
    [InlineData("r06n", "level=1&bet_su=1&rtp=n92&board_0=[\"1\",\"2\",\"3\",\"4\",\"5\"]", true)]
    [InlineData("r06n", "level=1&bet_su=1&rtp=n92&board_0=[1,", false)]
    [InlineData("r06n", "level=3&bet_su=1&rtp=n92&board_0=[1,2,3,4,5]&board_1=[1,2,3,4,5]", true, R6OnTwoBoards)]
    [InlineData("r06n", "level=3&bet_su=1&rtp=n92&board_0=[1,2,3,4,5]&board_1=[1,2,3,4,9999]", false, R6OnTwoBoards)]
    [InlineData("r12r", "rulette_no=-1", true)]
    [InlineData("r12r", "rulette_no=", true)]
    [InlineData("r12r", "rulette_no=24", false)]
    [InlineData("s1n", "bet_su=1", false)]
    [InlineData("s09n", "bet_su=1", false)]
    [InlineData("s01x", "bet_su=1", false)]
    [InlineData("s01nn", "bet_su=1", false)]
    [InlineData("s01f", "bet_su=0", true, S1WithFreeSpins)]
    [InlineData("s01f", "bet_su=-1", false, S1WithFreeSpins)]
    public void A_posted_form_is_played_only_when_all_of_it_makes_sense(string name, string form, bool played, string stored = "")
    {
        var request = PlayRequest.TryParseName(name, out var project, out var mode) ? Read(project, mode, form, testMode: true) : null;
        // Without a stored state, the pick or wheel that the mode needs is set as pending, so that
        // a good form is not refused merely because nothing is open.
        var state = stored != ""
            ? MachineState.FromJson(stored)
            : new MachineState { Bet = 1, PendingPick = mode == PlayMode.Bonus ? 3 : 0, PendingWheel = mode == PlayMode.Roulette };
        var outcome = request is { } valid
            ? Shipped.Load(project).CreateSettlement(state, new(), new SeededRandom(1)).Play(valid, new(300, 1))
            : null;

        // The pattern also fails on a null outcome, so a form that cannot be read and a play that
        // is refused both count as not played.
        Assert.Equal(played, outcome is { Refusal: null });
    }

    // R4 has three levels and R6 four; R2's wheel has four wedges. A machine without a wheel ignores the wedge.
    [Theory]
    [InlineData("r04b", "level=3&box_num=1000", true)]
    [InlineData("r04b", "level=4&box_num=1000", false)]
    [InlineData("r06n", "level=4&bet_su=1", true)]
    [InlineData("r06n", "level=5&bet_su=1", false)]
    [InlineData("r02w", "rulette_no=3", true)]
    [InlineData("r02w", "rulette_no=4", false)]
    [InlineData("r12r", "rulette_no=23", true)]
    [InlineData("s01n", "bet_su=1&rulette_no=24", true)]
    [InlineData("s01n", "bet_su=1&rulette_no=-2", false)]
    public void A_form_is_held_to_the_levels_and_the_wheel_of_its_own_machine(string name, string form, bool read)
    {
        PlayRequest.TryParseName(name, out var project, out var mode);

        // Nothing is played here. The wedge's range is checked even outside test mode, where a
        // forced result would be dropped: R2 rejects wedge 4 at this point.
        Assert.Equal(read, Read(project, mode, form, testMode: false) != null);
    }

    [Fact]
    public void Forced_results_count_only_in_test_mode()
    {
        const string Form = "bet_su=1&rtp=f86&board_1=3&board_2=17&rulette_no=0";
        var forced = Read(PROJECT.R12, PlayMode.Normal, Form, testMode: true)!.Value;

        Assert.Equal((REEL_TYPE.f86, 0), (forced.ForcedType, forced.ForcedWedge));
        // Stops count from one in the form and from zero in the request, so 3 and 17 become 2 and
        // 16. Two reels are enough for the reader.
        Assert.Equal([2, 16], Assert.Single(forced.ForcedStops!));
        // Equality with a plain request shows that the forced type, stops and wedge are all left
        // unset, and that their presence does not spoil the form.
        Assert.Equal(new PlayRequest(PlayMode.Normal, 1), Read(PROJECT.R12, PlayMode.Normal, Form, testMode: false));
    }

    [Fact]
    public void Free_spins_play_at_the_triggering_bet_on_the_matching_strips_and_can_be_won_again()
    {
        // The 900 gold is exactly the stake of bet 3, which is 3 × 300 coins.
        var rig = new Rig(PROJECT.S1) { Player = new(Gold: 900, Level: 1, Set: ReturnSet.Return86) };

        Assert.Equal(900, rig.Play(new PlayRequest(PlayMode.Normal, 3), ThreeScatters).Stake);
        Assert.Equal(("n86", 5), (rig.Reply["rtp"]!.ToString(), rig["freeSpin_ct"]));

        // The request asks for bet 10, but the win stays at the triggering bet: 40 × 30 = 1200,
        // where bet 10 would give 4000. The count goes from 5 to 4 for this spin, and four
        // scatters add 10, hence 14. Free spins were already open, so they do not count as
        // started.
        var outcome = rig.Play(new PlayRequest(PlayMode.Free, 10), "HHH../SSSS./BBB..");
        Assert.Equal((0, 1200, 1200), (outcome.Stake, outcome.Win, outcome.WinFrom(Feature.FreeSpins)));
        Assert.False(outcome.Started(Feature.FreeSpins));
        Assert.Equal(("f86", 14, 1200), (rig.Reply["rtp"]!.ToString(), rig["freeSpin_ct"], rig["winCoin"]));
    }

    [Fact]
    public void What_was_left_open_is_played_out_once()
    {
        var rig = new Rig(PROJECT.R7);
        rig.Spin("SSS../BBB../.....");

        // Eight free spins at 1200 and one pick at 7 times the bet of 300 make 9600 + 2100 =
        // 11,700.
        Assert.Equal((8 * 1200) + (7 * 300), rig.Settlement(Always1200).PlayOut(rig.Player).Win);
        Assert.False(rig.State.IsOpen);
        Assert.Equal(0, rig.Settlement(Always1200).PlayOut(rig.Player).Win);
    }

    [Fact]
    public void A_skipped_pick_keeps_its_bet_and_stays_out_of_the_next_spin()
    {
        var rig = new Rig(PROJECT.R7);
        rig.Spin("BBB../...../.....");

        // The pick must neither pay into this spin nor take over its bet of 10. Once skipped, it
        // can no longer be asked for as a bonus play, and only PlayOut pays it, at 7 × 300 instead
        // of 7 × 3000.
        Assert.Equal((0, 0), (rig.Play(new PlayRequest(PlayMode.Normal, 10), Rig.Blank).Win, rig["winCoin"]));
        Assert.NotNull(rig.Play(PlayMode.Bonus).Refusal);
        Assert.Equal(7 * 300, rig.Settlement().PlayOut(rig.Player).Win);

        // Each skipped prize waits beside those skipped before it.
        rig.Spin("BBB../...../.....");
        rig.Spin(Rig.Blank);
        rig.Spin("BBB../...../.....");
        rig.Spin(Rig.Blank);
        // The blank spins set aside one pick each, so 2 × 2100 = 4200 shows that the second did
        // not overwrite the first.
        Assert.Equal(2 * 7 * 300, rig.Settlement().PlayOut(rig.Player).Win);
    }

    [Fact]
    public void A_ticket_outlasts_a_rule_request_and_a_second_ticket_loses_nothing()
    {
        var rig = new Rig(PROJECT.R9);
        // S1 refuses tickets; R9 takes one of two spins at bet 1, which pays nothing until it is
        // played.
        Assert.NotNull(new Rig(PROJECT.S1).Settlement().StartTicket(2, 1, rig.Player).Refusal);
        Assert.Equal(0, rig.Settlement(Always1200).StartTicket(2, 1, rig.Player).Win);
        // Starting the second ticket, of seven spins at bet 3, first plays out the two spins of
        // the old one and returns their win.
        Assert.Equal(2 * 1200, rig.Settlement(Always1200).StartTicket(7, 3, rig.Player).Win);
        // PlayOut leaves a ticket alone. The seven spins are still there, so the free spin below
        // pays 3 × 1200 = 3600 and leaves six.
        Assert.Equal(0, rig.Settlement(Always1200).PlayOut(rig.Player).Win);

        Assert.Equal((3600, 6), (rig.Free(Always1200).Win, rig["freeSpin_ct"]));
    }

    private static PlayRequest? Read(PROJECT project, PlayMode mode, string form, bool testMode)
    {
        // An empty form gives no fields. A repeated name or a field without '=' throws here in the
        // helper, so test data must avoid both; an absent field reaches the parser as null.
        var fields =
            form.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(field => field.Split('=')).ToDictionary(f => f[0], f => f[1]);
        return PlayRequest.FromForm(project, mode, fields.GetValueOrDefault, testMode);
    }
}
