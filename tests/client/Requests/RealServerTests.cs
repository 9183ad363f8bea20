/*
 * Sends the game's requests to a backend whose player and ledger the tests can read, and checks
 * that both sides agree on the balances. The inherited wire can lose a reply or rewrite a form on
 * its way, which is how repeated and outdated requests are made. The helpers at the end run one
 * request to its finish and push another between a lost reply and its retry.
 */
using Tovrel.Economy.Tests;

namespace Tovrel.Requests.Tests;

/// <summary>What only the game's own requests and the real backend show together.</summary>
public sealed class RealServerTests : EconomyTest
{
    [Fact]
    public void ASpinWhoseReplyIsLostIsChargedOnceThoughAnotherRequestRanMeanwhile()
    {
        var machine = Stage.EnterMachine(PROJECT.S1);
        machine.ForceNothing();
        LoseReplyAndCutIn("s01n", machine.Spin);
        machine.Finish();

        // Two sends and one stake taken: the second was answered without a new charge.
        Assert.Equal(2, Sent("s01n"));
        AssertBalances(200_000 - machine.Machine.BetCoins, 50);
    }

    [Fact]
    public void ASpinSentAgainAfterItsStoredReplyWasLetGoIsRefusedAndPaysNothing()
    {
        var machine = Stage.EnterMachine(PROJECT.S1);
        string? firstCt = null;
        Wire.Forms = (path, form) =>
        {
            // Keeps the first spin's leading field, its ct, and ignores those of later spins.
            if (path.EndsWith("/s01n"))
                firstCt ??= form.Split('&')[0];
            return form;
        };
        for (int i = 0; i < 5; i++)
        {
            machine.ForceNothing();
            machine.Spin();
            machine.Finish();
        }

        long gold = Stage.Player.Gold;
        int rows = Stage.Office.Ledger(Stage.Member.UserNo).Count;
        // Puts the old ct before the new spin's other fields: "ct=9&bet_su=1" becomes
        // "ct=4&bet_su=1" if the first spin had 4.
        Wire.Forms = (path, form) => path.EndsWith("/s01n") ? firstCt + form[form.IndexOf('&')..] : form;
        machine.ForceNothing();
        machine.Spin();
        Stage.RunUntilSeen("The spin could not be verified");

        // The game quits on the message's button; until then it shows only the stake that it takes before every reply.
        Assert.Equal((gold, rows), (Stage.Player.Gold, Stage.Office.Ledger(Stage.Member.UserNo).Count));
        Assert.Equal(gold - machine.Machine.BetCoins, Stage.Member.Gold);
        Assert.True(Stage.CanClick("BUTTON/OK"));
    }

    [Fact]
    public void AReceiptWhoseReplyIsLostStillFitsItsKeyAndCountsOnce()
    {
        Click("Store", "kpv_qrd_jewel1");
        LoseReplyAndCutIn("sale_google", () => Click("Buy"));
        Click("BUTTON/Receive");

        Assert.Equal(2, Sent("sale_google"));
        // The purchase adds 100 to the starting 50. Counted twice, it would give 250.
        AssertBalances(200_000, 150);
    }

    [Fact]
    public void TheRequestsThatAreNotOfferedAreRefusedAndChangeNothing()
    {
        Assert.Equal(LCode.NoFunctionNumber, Exchange<ProtocolLossLimit>(request => request.Init(500)));
        Assert.Equal(LCode.NoFunctionNumber, Exchange<ProtocolSendGold>(request => request.Init("Ada", "30")));
        Assert.Equal(LCode.NoFunctionNumber, Exchange<ProtocolAsync>(request => request.Init(30)));
        // The last request asked for 30 points of experience, so zero shows that it was not
        // applied.
        Assert.Equal(0, Stage.Player.Exp);
        AssertBalances(200_000, 50);
    }

    private void LoseReplyAndCutIn(string name, Action send)
    {
        Wire.LoseReply($"/{name}");
        send();
        // The first send must be out before the other request starts, or nothing would come
        // between it and its retry.
        Stage.RunUntil(() => Sent(name) == 1);
        Assert.Equal(0, (int)Exchange<ProtocolServerTime>(request => request.Init()));
        // Still one send, so the other request was finished before the retry.
        Assert.Equal(1, Sent(name));
    }

    /// <summary>
    /// Runs a request without retries and returns its code once it has stopped running; zero means
    /// success.
    /// </summary>
    private LCode Exchange<T>(Action<T> init) where T : ProtocolBase, new()
    {
        var request = Stage.Root.GetOrAttach<T>();
        var route = new Route(Stage.Lobby.popupMessage, ExeConnect.Async, ExeTryConnect.None, IsNetLoading: false);
        Stage.Do(() => request.Send(() => init(request), route));
        Stage.RunUntil(() => !request.runing);
        return request.errorCode;
    }
}
