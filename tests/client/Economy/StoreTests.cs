/*
 * Buys, uses and wears what the store sells, and checks each step against the balances on screen
 * and in the backend. Purchases go through the lobby's buttons, apart from the single pages and
 * the offerwall requests, which are started directly inside Stage.Do. Wire counts the requests
 * that went out and can answer in the backend's place, which is how the purchase limit and an
 * unreachable machine are staged. Ticket tests tell ticket spins from ordinary ones by the
 * request's last letter, f or n.
 */
using Tovrel.Backend;

namespace Tovrel.Economy.Tests;

public sealed class StoreTests : EconomyTest
{
    private const string Collect = "BUTTON/Receive";

    [Fact]
    public void EveryPackDeliversWhatItsCardShows()
    {
        // Jewels come first because they pay for the gold: the four packs raise 50 to 150, 370,
        // 945 and 2,145. Both totals run on through the loops, so one wrong delivery fails at its
        // own pack.
        var (gold, jewels) = (200_000L, 50);
        Click("Store");
        foreach (var (product, amount) in new[] { (1, 100), (2, 220), (3, 575), (4, 1200) })
        {
            Click($"kpv_qrd_jewel{product}");
            Stage.RunUntilSeen("No money is taken");
            Assert.True(Stage.Sees($"{amount:N0} Jewels"));
            Click("Buy", Collect);
            AssertBalances(gold, jewels += amount);
        }

        // Expected sums come from the client's own price list, while AssertBalances also reads the
        // backend's player, so the two must agree on every pack.
        foreach (var pack in Requests.LDefine.StoreGold)
        {
            Click($"{pack.m_storeGold}", "Buy", Collect);
            AssertBalances(gold += pack.m_quantity, jewels -= (int)pack.m_price);
        }
    }

    [Fact]
    public void VipPaysItsBonusAndStartsItsCountdown()
    {
        Click("Store", "kpv_qrd_vip30days", "Buy", Collect, "Close");
        AssertBalances(250_000, 50);
        // The 30 days are already running, so 29 whole ones are left.
        Assert.True(Stage.Sees("29 Days"));
    }

    [Fact]
    public void APurchaseThatIsCancelledRefusedOrOverTheLimitChangesNothing()
    {
        Click("Store", "kpv_qrd_jewel1", "BUTTON/Cancel", "Gold_6");
        Stage.Press(Key.Escape);
        Click("Gold_1", "Buy");
        Stage.RunUntilSeen("code: 71");
        Click("BUTTON/OK");

        // Wire answers that 500,000 has already been spent, which must stop the purchase before it
        // is sent.
        Wire.Answer("/sale_google_sum", """{"rt": 0, "money": 500000}""");
        Click("kpv_qrd_jewel1");
        Stage.RunUntilSeen("purchase limit");
        Click("BUTTON/OK");
        AssertBalances(200_000, 50);
        // Sent compares whole paths, so the sum query does not count as a sale. The one jewel sale
        // is the order for Gold_1 that came back with code 71.
        Assert.Equal((0, 1), (Sent("sale_google"), Sent("sale_jwewl")));
    }

    [Fact]
    public void AnAvatarIsBoughtOnceThenWornAndTakenOff()
    {
        Click("Store", "Lisko", "Buy", Collect);
        AssertBalances(200_000, 0);
        Assert.False(Stage.CanClick("Lisko"));
        Click("Close");
        // The badge announces the new item until the inventory has been opened.
        Assert.True(Stage.Lobby.badgeInventory.Active);

        Click("Inventory", "INVENTORY/Wear", "Close");
        Assert.Equal(ItemKind.Lisko, Stage.Player.Avatar);
        Assert.True(Stage.Sees("Gold won +10%"));
        Assert.False(Stage.Lobby.badgeInventory.Active);

        Click("Inventory", "INVENTORY/TakeOff", "Close");
        Assert.Null(Stage.Player.Avatar);
        Assert.False(Stage.Sees("Gold won +10%"));
    }

    [Fact]
    public void AFreeSpinTicketEntersItsMachineAndIsPlayedThere()
    {
        // The prize reads as three free spins on R6 at bet 2, the numbers that the member must
        // show before play begins.
        Stage.Give(new Prize(ItemKind.FreeSpinTicket, 3, PROJECT.R6, 2));
        Click("Inventory", "INVENTORY/Use");
        Stage.RunUntil(() => Stage.Member.FreespinTicket > 0);
        Assert.Equal((3, 2), (Stage.Member.FreespinTicket, Stage.Member.FreespinTicket_bet));

        var machine = Stage.WaitForMachine();
        // The third request goes out before its result has played out, so the machine must also
        // have settled.
        machine.PlayUntil(() => Sent("r06f") >= 3 && machine.IsSettled);
        Stage.LeaveMachine();
        Assert.Equal(0, Sent("r06n"));
        Assert.Empty(Stage.Player.Items);
        // The winnings are not fixed, so the backend's own gold is the yardstick for the screen.
        AssertBalances(Stage.Player.Gold, 50);
    }

    [Fact]
    public void ATicketWhoseMachineWasNotReachedWaitsForItAndNoOtherMachinePlaysIt()
    {
        Stage.Give(new Prize(ItemKind.FreeSpinTicket, 3, PROJECT.R6, 2));
        Wire.Answer("/r6", "", System.Net.HttpStatusCode.NotFound);
        Click("Inventory", "INVENTORY/Use", "BUTTON/Cancel");
        // From here R6 can be reached again; the unused ticket has to survive until it is entered
        // below.
        Wire.Mend();

        var other = Stage.EnterMachine(PROJECT.R9);
        other.ForceNothing();
        other.Play();
        Stage.LeaveMachine();
        // R9 made an ordinary spin and left the R6 ticket alone.
        Assert.Equal((1, 0), (Sent("r09n"), Sent("r09f")));

        var own = Stage.EnterMachine(PROJECT.R6);
        own.PlayUntil(() => Sent("r06f") >= 3 && own.IsSettled);
        Assert.Empty(Stage.Player.Items);
    }

    [Theory]
    [InlineData(StoreType.InAppStore, 5, "kpv_qrd_jewel1", 200_000, 150)]
    [InlineData(StoreType.GoldStore, 6, "Gold_6", 205_000, 25)]
    [InlineData(StoreType.GameStore, 2, "Zevrin", 200_000, 10)]
    public void ASinglePageSellsOnlyItsOwnGoods(StoreType page, int cards, string product, long gold, int jewels)
    {
        // Opens one page without the lobby's button. Zevrin costs 40 jewels, for example, so 50
        // become 10.
        Stage.Do(() => Stage.Lobby.windowLayer.Add(new StoreManager()).Open((int)page));
        Assert.Equal(cards, Stage.Find<StoreManager>().Descendants().OfType<TextButton>().Count());
        Click(product, "Buy", Collect);
        AssertBalances(gold, jewels);
    }

    [Fact]
    public void TheOfferwallHasNothingToCollect()
    {
        var waiting = Stage.Lobby.wwwLayer.GetOrAttach<ProtocolChargingStationGet>();
        var collection = Stage.Lobby.wwwLayer.GetOrAttach<ProtocolChargingStationRecv>();
        var route = EconomyRoute.Online(Requests.ExeTryConnect.None, isNetLoading: true);
        Requests.Exchange<IReadOnlyList<(string Code, int Jewels)>>? credits = null;
        Stage.Do(() => credits = waiting.Send(() => waiting.Init(ChargingStation.All, 2), route, ProtocolChargingStationGet.Read));
        // The 2 given to Init appears as about two seconds of waiting, after which an empty list,
        // not an error, is the answer.
        Assert.InRange(Stage.RunUntil(() => !waiting.runing), 1.9f, 2.3f);
        Assert.False(waiting.IsError());
        Assert.Empty(credits!.Value);

        Stage.Do(() => collection.Send(() => collection.Init(ChargingStation.All), route));
        Stage.RunUntilSeen("code: 77");
    }
}
