using System.Text.Json.Nodes;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

public sealed class EveryMachineTests : BackendTest
{
    public static TheoryData<PROJECT> Machines => [.. MachineCatalog.All.Select(machine => machine.Project)];

    /// <summary>The twin's state never passes through the database, so whatever storage loses or routing confuses shows here.</summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public async Task Over_http_a_machine_plays_exactly_as_its_settlement_does_in_memory(PROJECT machine)
    {
        var client = await Join();
        var game = $"game_type={machine.GameType()}&game_num={machine.GameNumber()}&ver=0";
        var option = (await client.Ok("get_rule", game))["option"];
        var twin = new MachineData(new RProject(option), PayLinesOf(machine)).CreateSettlement(new(), new(), Options.Random);
        var gold = 10_000_000L;
        Office.SetGold(client.UserNo, gold);

        for (var played = 0; played < 400; played++)
        {
            var mode = twin.NextMode;
            var isSpin = mode is PlayMode.Normal or PlayMode.Free;
            var fields = $"level={(isSpin ? twin.State.Level + 1 : 0)}&bet_su={(mode == PlayMode.Normal ? 2 : 0)}&box_num=1000";
            var reply = await client.Ok(machine.RequestName() + "nfbrw"[(int)mode], fields);

            var outcome = twin.Play(new PlayRequest(mode, 2), new PlayerStanding(gold, 1));
            var expected = new JsonObject { ["gold"] = gold += outcome.Win - outcome.Stake };
            outcome.WriteReply(expected);
            Assert.All(expected, key => Assert.Equal(key.Value?.ToJsonString(), reply[key.Key]?.ToJsonString()));
            Assert.Equal(isSpin, reply["season"] is not null);
        }

        var pools = (await client.Ok("jackpot", game)).List("jackpot").SingleOrDefault();
        Assert.Equal(twin.PoolEntry()?.ToJsonString(), pools?.ToJsonString());
    }

    [Theory]
    [InlineData(PROJECT.R5)]
    [InlineData(PROJECT.R6)]
    [InlineData(PROJECT.R9)]
    public async Task A_used_ticket_waits_for_its_machines_first_free_spin_and_is_never_lost(PROJECT machine)
    {
        var client = await Join();
        Office.Give(client.UserNo, new Prize(ItemKind.FreeSpinTicket, 10, machine, Bet: 3));
        var (item, free) = ($"db_num={(await client.Ok("item_get_list")).Long("itemlst.0.num")}", machine.RequestName() + "f");
        await Refused(LCode.FreeSpinCountError, client, free, "level=1&bet_su=0");

        var used = await client.Ok("use_item", item);
        Assert.Equal((machine.ToString(), 10, 3), (used.Text("ticket.gameType"), used.Long("ticket.count"), used.Long("ticket.bet")));
        Assert.Empty(used.List("itemlst"));
        Assert.DoesNotContain(Office.Ledger(client.UserNo), row => row.Request == "use_item");
        await Refused(LCode.CannotBeDeletedItem, client, "use_item", item);
        await Refused(LCode.FreeSpinCountError, client, "s01f", "bet_su=0");

        Assert.Single((await client.Enter()).List("user.itemlst"));
        await client.Ok("use_item", item);
        await client.Ok("get_rule", $"game_type=1&game_num={machine.GameNumber()}&ver=0");
        Assert.Equal(StartGold, (await client.Ok("room_out")).Long("gold"));

        Assert.True((await client.Ok(free, "level=1&bet_su=0")).Long("freeSpin_ct") >= 9);
        Assert.Equal(3, Office.MachineState(client.UserNo, machine).Bet);
        Assert.Empty((await client.Enter()).List("user.itemlst"));
        await Refused(LCode.FreeSpinCountError, client, free, "level=1&bet_su=0");
    }

    [Fact]
    public async Task A_pool_is_shared_by_the_players_and_its_winners_are_listed()
    {
        var (ann, bob) = (await Join(), await Join());
        await ann.Ok("nickname", "nickname=Ann");
        Office.SetPool(PROJECT.R9, CEREMONY_JACKPOT.MINI, 77_000);
        Office.Give(ann.UserNo, new Prize(ItemKind.FreeSpinTicket, 10, PROJECT.R9));
        await ann.Ok("use_item", $"db_num={Office.Player(ann.UserNo).Items[0].Num}");
        async Task<long> BobsPool() => (await bob.Ok("jackpot", "game_type=1&game_num=9")).Long("jackpot.0.mini");
        Assert.Equal(77_000, await BobsPool());

        var stops = DataOf(PROJECT.R9).FindStops(REEL_TYPE.f92, logic => logic.matchResult.GetJackpot() == JACKPOT.Mini);
        var spin = "bet_su=0" + Client.Forced(REEL_TYPE.f92, stops);
        var (first, second) = ((await ann.Ok("r09f", spin)).Long("myJackpot"), (await ann.Ok("r09f", spin)).Long("myJackpot"));
        Assert.Equal((77_000, 0), (first - second, await BobsPool()));

        var (latest, biggest) = (await bob.Ok("jackpot_user_lst", "listType=0"), await bob.Ok("jackpot_user_lst", "listType=1"));
        Assert.Equal([second, first], latest.List("user_lst").Select(row => row.Long("gold")));
        var top = biggest.At("user_lst.0");
        Assert.Equal((first, "Ann", 9, "MINI"), (top.Long("gold"), top.Text("nickName"), top.Long("game_num"), top.Text("jackpot_type")));
    }
}
