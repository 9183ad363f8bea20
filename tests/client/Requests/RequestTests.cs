/*
 * Tests the rules of the request layer through the rig: the form that is posted, retries and
 * deadlines, offline mode, the frame shown for each error code, and when a reply is applied. Most
 * tests queue the peer's answers, send, let simulated time pass and then compare posts,
 * completions and the player's data. Player data, offline mode and server addresses are static, so
 * the tests set the values that they depend on. Times are in simulated seconds and checked as
 * ranges, because they advance by whole frames.
 */
using Tovrel.Economy;
using static Tovrel.Requests.Tests.RequestRig;

namespace Tovrel.Requests.Tests;

public class RequestTests
{
    [Fact]
    public void FormsHaveTheirPathAndTheirFieldsInOrder()
    {
        using var rig = new RequestRig(Ok);
        Check<ProtocolRankList>(request => request.Init(1, 15, 29, 0), "sc/rank_exp", "&rank_type=1&start=15&end=29");
        Check<ProtocolJackpotList>(request => request.Init(0, 1), "sc/jackpot_user_lst", "&listType=1");
        // The ampersand must be escaped, or it would end the nickname and begin a new field.
        Check<ProtocolNickname>(request => request.Init("a&b"), "sc/nickname", "&nickname=a%26b");
        Check<ProtocolLossLimit>(request => request.Init(500), "sc/setGoldMinus", "&goldMax=500");
        Check<ProtocolSendGold>(request => request.Init("ann", "30"), "sc/gift_send_gold", "&user_id=ann&gold=30");
        (KData.Member.Gold, KData.Member.Exp) = (900, 10);
        // The form carries the total and not the gain: 10 points held plus 30 gained give 40.
        Check<ProtocolAsync>(request => request.Init(30), "pr/point_up", "&gold=900&exp=40");

        void Check<T>(Action<T> init, string path, string ownFields) where T : ProtocolBase, new()
        {
            // Compares address and form as a whole, so a missing, extra or misplaced field fails.
            // The count is read after the send and equals the ct that was posted.
            var request = rig.Send(init);
            rig.RunUntil(() => !request.runing);
            Assert.Equal(new($"http://127.0.0.1:1/{path}", $"ct={ProtocolBase.COUNT}&ukey=first-key&user_no=7{ownFields}"), rig.Posts[^1]);
        }
    }

    /// <summary>
    /// The board's text decides the fields. In "f92|1_2/3" the bar ends the rtp, the slash parts
    /// the boards and the underscore parts the cells, giving board_0 with 1 and 2 and board_1 with
    /// 3. In "n92,3,17" the commas part the rtp from two numbered boards. Without a board neither
    /// appears, and which of level and bet are sent depends on the machine and mode.
    /// </summary>
    [Theory]
    [InlineData(PROJECT.S1, "N", null, "s01n", "bet_su=3")]
    [InlineData(PROJECT.R5, "B", null, "r05b", "level=2&box_num=1000")]
    [InlineData(PROJECT.R12, "R", "n92,3,17", "r12r", "rtp=n92&board_1=3&board_2=17")]
    [InlineData(PROJECT.R6, "F", "f92|1_2/3", "r06f", """level=2&bet_su=3&rtp=f92&board_0=["1","2"]&board_1=["3"]""")]
    public void ASpinPutsItsOwnFieldsBeforeTheSessions(PROJECT machine, string mode, string? board, string name, string fields)
    {
        using var rig = new RequestRig(Ok);
        var spin = rig.Send<ProtocolSpin>(request => request.Init(machine, mode, 3, board, null, 2));
        rig.RunUntil(() => !spin.runing);

        Assert.EndsWith($"/sc/{name}", rig.Posts[0].Url);
        // Unescaped before the comparison, so that the rows can show the JSON as plain text.
        Assert.Equal($"ct={ProtocolBase.COUNT}&{fields}&ukey=first-key&user_no=7", Uri.UnescapeDataString(rig.Posts[0].Form));
    }

    [Fact]
    public void ARetryRepeatsItsFormThoughAnotherRequestRanMeanwhile()
    {
        // The first post fails and later ones succeed, so the first request has to try again after
        // the second has been through.
        using var rig = new RequestRig(Broken, """{"rt": 0, "ukey": "second-key"}""");
        var first = rig.Send();
        rig.Send<ProtocolMessageBox>(request => request.Init());
        // The same type as the first, which is still running, so this one is refused and never
        // posted.
        rig.Send();

        Assert.InRange(rig.RunUntil(() => !first.runing), 1.7, 2.3);
        Assert.Equal(3, rig.Posts.Count);
        // The retry keeps the old ct, although the other request has taken the next number since.
        Assert.Equal(rig.Posts[0], rig.Posts[2]);
        Assert.Equal(rig.Posts[0].Ct + 1, rig.Posts[1].Ct);
        // The first request and the message box complete; the refused send is counted apart.
        Assert.Equal(2, rig.Completions.Count);
        Assert.Single(rig.Refusals);
    }

    [Fact]
    public void ASecondSendWhileOneRunsIsRefusedBeforeItTouchesTheFormOrTheHandlerAndTheReplyIsReadOnce()
    {
        using var rig = new RequestRig(Broken, """{"rt": 0, "ukey": "second-key", "gold": 5}""");
        var request = rig.Root.GetOrAttach<ProtocolMessageGet>();
        var route = new Route(rig.Overlay, ExeConnect.RequireOnline, ExeTryConnect.ReTry, IsNetLoading: false);
        var steps = new List<string>();
        var reads = new List<Reply>();
        Exchange<Reply>? first = null;
        Exchange<Reply>? second = null;
        // Both sends happen in one step on the same object, so the second surely finds the first
        // running.
        rig.Do(() =>
        {
            first = request.Send(() => Init(1), route, Read, done => steps.Add($"first told, answered {done.IsAnswered}"));
            second = request.Send(() => Init(2), route, Read, done => steps.Add($"second told, refused {done.IsRefused}"));
        });
        // The missing "second prepared" is the point: the refusal comes before the second form is
        // filled in.
        Assert.Equal(["first prepared", "second told, refused True"], steps);
        // A refused exchange is finished at once, while the first still waits for its retry.
        Assert.Equal((true, false), (second!.IsDone, first!.IsDone));

        rig.RunUntil(() => first.IsDone);
        Assert.Equal(["first prepared", "second told, refused True", "first told, answered True"], steps);
        Assert.Equal(2, rig.Posts.Count);
        // Had the second preparation run, the retry would have carried gift 2.
        Assert.All(rig.Posts, post => Assert.EndsWith("db_no=1", post.Form));
        // Two posts but one read, since the failed attempt brought no reply to read.
        Assert.Same(Assert.Single(reads), first.Value);
        Assert.Equal(5, KData.Member.Gold);

        void Init(int gift)
        {
            steps.Add(gift == 1 ? "first prepared" : "second prepared");
            request.Init(gift);
        }

        Reply Read(Reply reply)
        {
            reads.Add(reply);
            return reply;
        }
    }

    [Fact]
    public void ASilentServerIsWarnedOfAndTriedFourTimes()
    {
        // A silent post does not finish by itself, so the rig must not wait for background work
        // until the attempts are over.
        using var rig = new RequestRig(Silence) { WaitsForBackgroundWork = false };
        rig.Send();

        Assert.InRange(rig.RunUntil(() => rig.Overlay.IsWarning), 9.8, 10.1);
        // Counted from the warning, so the four attempts take about 66 seconds in all. The limit
        // of 70 leaves room for that.
        Assert.InRange(rig.RunUntil(() => rig.Overlay.HasMessage, 70), 55.8, 57);
        rig.RunUntilSeen("code: 999");
        rig.WaitsForBackgroundWork = true;
        rig.ClickWhenReady("BUTTON/Cancel");
        Assert.Equal([(LCode.NetworkIsUnstbleNow, null)], rig.Completions);
        Assert.Equal(4, rig.Log.Lines.Count(line => line.StartsWith("item: ct")));
    }

    /// <summary>The minutes spent minimised count towards neither the warning nor the deadline, whenever the reply comes.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APauseCostsARequestNoneOfItsTime(bool answeredWhilePaused)
    {
        using var rig = new RequestRig(Ok) { WaitsForBackgroundWork = false, HeldAnswers = new() };
        rig.Send();
        // Nine seconds is just short of the warning, which comes at about ten.
        rig.Run(9);
        rig.App.SetPaused(true);
        rig.Run(600);
        if (answeredWhilePaused)
            Answer();
        rig.Run(1);
        // A reply that came during the pause is kept and not yet handed on.
        Assert.Empty(rig.Completions);

        rig.App.SetPaused(false);
        rig.Run(0.8f);
        // Only 9 and 0.8 seconds count, 9.8 in all. Had the 601 paused seconds counted too, the
        // warning would be up.
        Assert.False(rig.Overlay.IsWarning);
        if (!answeredWhilePaused)
        {
            Assert.Empty(rig.Completions);
            Answer();
        }

        rig.RunUntil(() => rig.Completions.Count == 1, 0.2f);
        Assert.Equal(0, (int)rig.Completions[0].Code);
        // One post shows that the pause did not run into the deadline and cause a retry.
        Assert.Single(rig.Posts);

        void Answer()
        {
            // Released first, and only then may the rig wait for background work, which can now
            // finish.
            rig.HeldAnswers.SetResult();
            rig.WaitsForBackgroundWork = true;
        }
    }

    [Fact]
    public void TheFramesRetryMakesOneAttemptOfTheSameRequest()
    {
        using var rig = new RequestRig(Broken);
        rig.Send();
        rig.ClickWhenReady("BUTTON/Retry");
        // The first attempt and three automatic retries. The click's own attempt has not been
        // posted yet.
        Assert.Equal(4, rig.Posts.Count);

        // Waits for the old frame to go, so that the next click falls on the frame of the new
        // failure.
        rig.RunUntil(() => !rig.Overlay.HasMessage);
        rig.ClickWhenReady("BUTTON/Retry");
        Assert.Equal(5, rig.Posts.Count);

        // Changed before the second click's attempt is posted, so that attempt succeeds.
        rig.Answer(Ok);
        rig.RunUntil(() => rig.Completions.Count == 1);
        // Every post has the same address and form, whether the retry was automatic or clicked.
        Assert.Single(rig.Posts.Distinct());
        Assert.Equal(0, (int)rig.Completions[0].Code);
    }

    [Fact]
    public void WithoutANetworkRetryIsOfferedAtOnceWhateverTheTryType()
    {
        using var rig = new RequestRig(Broken);
        Http.ReachabilityOverride = false;
        // This type does not retry after other failures, so the offered button comes from the
        // missing network.
        rig.Send(tryType: ExeTryConnect.None);

        rig.RunUntil(() => rig.CanClick("BUTTON/Retry") && rig.Sees("code: 997"));
        Assert.Single(rig.Posts);
    }

    [Fact]
    public void OfflineModeSparesBackgroundRequestsUntilAnyReplyArrives()
    {
        using var rig = new RequestRig(Broken, """{"rt": 20}""");
        // A failed background request without retries switches offline mode on and shows no frame.
        rig.Send(ExeConnect.Async, ExeTryConnect.None);
        rig.Run(1);
        int count = ProtocolBase.COUNT;
        rig.Send(ExeConnect.Async, ExeTryConnect.None);
        Assert.Equal([(LCode.OfflineMode, null), (LCode.OfflineMode, null)], rig.Completions);
        // The second send completed without a post and without using up a number.
        Assert.Equal((1, count), (rig.Posts.Count, ProtocolBase.COUNT));

        // A background request that may retry is sent even in offline mode. Its reply is an error
        // code, yet any reply is enough to end the mode.
        rig.Send(ExeConnect.Async, ExeTryConnect.ReTry);
        rig.Run(1);
        Assert.False(ProtocolBase.OFFLINE_MODE);
        Assert.Equal(20, (int)rig.Completions[^1].Code);
        Assert.False(rig.Overlay.Active);

        rig.Send(ExeConnect.RequireOffline);
        // This kind is meant for offline mode only, so now it completes at once and the posts stay
        // at two.
        Assert.Equal((2, 4), (rig.Posts.Count, rig.Completions.Count));
    }

    /// <summary>
    /// Each row gives codes that share a frame, the text to look for (the code itself if null), the
    /// button to click, whether Cancel is offered, the host calls that follow, and whether the
    /// request then completes. Codes 6, 12 and 74 depend on the try type: without retries there is
    /// an OK, with them a Cancel, and with retry only a Retry that leaves the request open.
    /// </summary>
    [Theory]
    [InlineData("1 4 5 9 24 25 60 61 63 2002 2005", ExeTryConnect.ReTry, null, "BUTTON/OK", false, "Quit", false)]
    [InlineData("10 11 13 19 22 90 91", ExeTryConnect.ReTry, "code: 22", "BUTTON/OK", false, "Quit", false)]
    [InlineData("2 32 70 71 72 73 75 76 78", ExeTryConnect.ReTry, null, "BUTTON/OK", false, "", true)]
    [InlineData("3", ExeTryConnect.ReTry, null, "BUTTON/OK", false, "Update", false)]
    [InlineData("29", ExeTryConnect.ReTry, "loss limit", "BUTTON/Lobby", false, "Lobby", true)]
    [InlineData("31", ExeTryConnect.ReTry, "loss limit", "BUTTON/OK", false, "", true)]
    [InlineData("85", ExeTryConnect.None, "Linked account: Google", "Login", true, "SignUp=False", true)]
    [InlineData("85", ExeTryConnect.None, null, "BUTTON/Cancel", true, "SignUp=False Intro", true)]
    [InlineData("86", ExeTryConnect.None, null, "SignUp", true, "SignUp=True Login", true)]
    [InlineData("86", ExeTryConnect.None, null, "BUTTON/Cancel", true, "SignUp=False Delete", true)]
    [InlineData("87", ExeTryConnect.ReTry, "the reason", "BUTTON/OK", false, "", true)]
    [InlineData("6 12 74", ExeTryConnect.None, null, "BUTTON/OK", false, "", true)]
    [InlineData("6 12 74", ExeTryConnect.ReTry, null, "BUTTON/Cancel", true, "", true)]
    [InlineData("6 12 74", ExeTryConnect.ReTryOnly, null, "BUTTON/Retry", false, "", false)]
    public void EachCodeHasItsFrame(
        string codes, ExeTryConnect tryType, string? text, string button, bool cancels, string calls, bool completes)
    {
        foreach (string code in codes.Split(' '))
        {
            // The code is sent as a string and must still be read as a number. The new key beside
            // it must not be taken over, which the last check confirms.
            using var rig = new RequestRig($$"""{"rt": "{{code}}", "ty": "G", "error": "the reason", "ukey": "second-key"}""");
            rig.Send(tryType: tryType);
            rig.Run(1.2f);
            Assert.True(rig.Sees(text ?? $"code: {code}"), code);
            Assert.Equal(cancels, rig.CanClick("BUTTON/Cancel"));

            // A Space meant for the reels never quits or updates the game.
            if (calls is "Quit" or "Update")
            {
                rig.Press(Key.Space);
                Assert.Empty(rig.HostCalls);
            }

            rig.Click(button);
            Assert.Equal(calls, string.Join(' ', rig.HostCalls));
            Assert.Equal(completes ? 1 : 0, rig.Completions.Count);
            Assert.Equal("first-key", KData.Member.UKey);
        }
    }

    /// <summary>
    /// A body that is no object, or has a null code, is treated as no answer and tried four times.
    /// One that has a code but holds a bad value is not tried again: "fine" is no number, and
    /// 3,000,000,000 exceeds the int limit of 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData("<html>", 4)]
    [InlineData("[0]", 4)]
    [InlineData("""{"rt": null, "gold": 5}""", 4)]
    [InlineData("""{"rt": "fine", "gold": 5}""", 1)]
    [InlineData("""{"rt": 0, "ukey": "second-key", "gold": 5, "jewel": 3000000000}""", 1)]
    [InlineData("""{"rt": 0, "ukey": "second-key", "gold": 5, "itemlst": [{"num": 1, "item_type": 4}]}""", 1)]
    public void AnUnreadableReplyAppliesNothing(string reply, int attempts)
    {
        using var rig = new RequestRig(reply);
        KData.Member.Gold = 100;
        rig.Send<ProtocolMessageGet>(request => request.Init(1));

        rig.RunUntilSeen("code: 2005");
        Assert.Equal(attempts, rig.Posts.Count);
        // The key and gold were readable in some of these replies, but one bad value keeps all of
        // it from being applied.
        Assert.Equal(("first-key", 100), (KData.Member.UKey, KData.Member.Gold));
        // The request stays open until its frame is answered.
        Assert.Empty(rig.Completions);
    }

    /// <summary>
    /// Two requests fail at once: their frames share the overlay, so the second waits for the first, and each ends its own request.
    /// </summary>
    [Fact]
    public void FramesOfRequestsThatFailTogetherAreAnsweredInTurn()
    {
        using var rig = new RequestRig("""{"rt": 2}""", """{"rt": 2}""");
        var first = rig.Send();
        var second = rig.Send<ProtocolMessageBox>(request => request.Init());

        // Runs twice, once for each frame; the numbers themselves are not used.
        foreach (var _ in (int[])[1, 2])
        {
            rig.RunUntilSeen("code: 2");
            rig.Run(1.2f);
            rig.Click("BUTTON/OK");
            // Lets the answered frame go, as the next one shows the same text and could be
            // mistaken for it.
            rig.Run(0.5f);
        }

        Assert.Equal((false, false, 2), (first.runing, second.runing, rig.Completions.Count));
    }

    /// <summary>
    /// Each reply holds a valid amount of gold beside something missing or unreadable, such as an
    /// item number "x" or a time too large for an int. Gold that stays at 100 proves that the reply
    /// was checked before any of it was applied.
    /// </summary>
    [Fact]
    public void EachRequestInsistsOnTheKeysThatItCannotDoWithout()
    {
        Refused<ProtocolRoomOut>(request => request.Init(), """{"rt": 0, "gold": 5}""");
        Refused<ProtocolAD>(request => request.Init(), """{"rt": 0, "user_gold": 5, "itemlst": [], "prizes": []}""");
        Refused<ProtocolDailyEvent>(request => request.Init(1, ""), """
            {"rt": 0, "user_gold": 5, "itemlst": [], "daily_r": 1, "rulette_no": 99, "prize": {"item_type": 3, "item_count": 5}}
            """, reply => ProtocolDailyEvent.Read(reply));
        Refused<ProtocolCloudLogin>(request => request.Init(""), """
            {"rt": 0, "user": {"user_no": 8, "ukey": "k", "exp": 0, "daily_r": 0, "gold": 5, "itemlst": [{"num": "x"}]}}
            """);
        Refused<ProtocolBuy>(request => request.Init(LDefine.StoreGold[0]), """{"rt": 0, "gold": 5, "vip_time": 99999999999999}""");

        // The optional read takes in a sender's own reading of the reply, whose failure must stop
        // the reply just as well.
        static void Refused<T>(Action<T> init, string reply, Func<Reply, object>? read = null) where T : ProtocolBase, new()
        {
            using var rig = new RequestRig(reply);
            KData.Member.Gold = 100;
            rig.Send(init, read: read);
            rig.RunUntilSeen("code: 2005");
            Assert.Equal(100, KData.Member.Gold);
        }
    }

    [Fact]
    public void AReplyIsAppliedAfterItsDelayAndItsSecretsStayOutOfTheLog()
    {
        // The gold is a string and too large for an int, so it tests reading text into a long. The
        // key inside the user object differs from the outer one to show which of them is taken.
        using var rig = new RequestRig("""
            {"rt": 0, "ukey": "second-key", "user": {"ukey": "third-key"}, "gold": "5000000000", "info": "공지", "info_eng": "News"}
            """);
        rig.Send<ProtocolMessageGet>(request => request.Init(1));

        // A successful reply waits until about a second has passed since the send.
        Assert.InRange(rig.RunUntil(() => rig.Completions.Count == 1), 0.9, 1.2);
        Assert.Equal(("second-key", 5_000_000_000), (KData.Member.UKey, KData.Member.Gold));
        Assert.Equal(["Notice=News"], rig.HostCalls);
        // Shows that the reply is logged at all; without this, the missing keys below would prove
        // nothing.
        Assert.Contains(rig.Log.Lines, line => line.Contains("5000000000"));
        Assert.DoesNotContain(rig.Log.Lines, line => line.Contains("-key"));
    }

    /// <summary>
    /// The machine's own name comes first, then its family's (S0 for S2), then ALL. The last row
    /// shows that order matters: S1 is found before ALL is reached, so the common address stays
    /// "base". No machine leaves both as they were.
    /// </summary>
    [Theory]
    [InlineData("ALL S0 S1", PROJECT.S1, "S1", "ALL")]
    [InlineData("ALL S0 S1", PROJECT.S2, "S0", "ALL")]
    [InlineData("ALL S0 S1", PROJECT.R2, "ALL", "ALL")]
    [InlineData("ALL S0 S1", PROJECT.NONE, "base", "base")]
    [InlineData("S1 ALL", PROJECT.S1, "S1", "base")]
    public void AMachineTakesItsOwnServerOrItsFamilysOrTheCommonOne(string names, PROJECT machine, string chosen, string common)
    {
        using var rig = new RequestRig(Ok);
        LDefine.URL_GAMESERVERBASE = "base";
        // Each server's address is its own name, so the chosen address shows which entry was
        // taken.
        ProtocolBase.ServerList = [.. names.Split(' ').Select(name => (name, name))];

        ProtocolBase.ChangeServerIP(machine);
        // Only the chosen address gains the scheme; the common one is stored as listed.
        Assert.Equal(($"http://{chosen}", common), (ProtocolBase.ServerURL, LDefine.URL_GAMESERVERBASE));
    }
}
