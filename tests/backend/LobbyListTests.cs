/*
 * Sends lobby requests to a running backend and checks the gift inbox, nicknames and the two
 * leaderboards. Join yields a client with its own account; Ok returns the reply of a request that
 * must succeed, and Refused names the code of one that must not. Office changes the players'
 * records past the requests, and Clock is moved by hand, so expiry needs no waiting.
 */
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

public sealed class LobbyListTests : BackendTest
{
    [Fact]
    public async Task A_gift_is_received_once_by_its_owner_until_it_expires()
    {
        var (ann, bob) = (await Join(), await Join());
        Office.SendGift(ann.UserNo, new Prize(ItemKind.VipDays, 3), "선물", "A gift");
        var gifts = (await ann.Ok("msg_lst")).List("lst");
        // The inbox lists the newest gift first, so row 0 is the VIP gift just sent and row 1 the
        // welcome gift.
        var (vip, welcome) = ($"db_no={gifts.Long("0.db_no")}", $"db_no={gifts.Long("1.db_no")}");

        await Refused(LCode.NoGiftID, bob, "msg_get", vip);
        var reply = await ann.Ok("msg_get", vip);
        // The three days are added to the server's own time: 3 * 86,400 = 259,200 seconds.
        Assert.Equal(3 * 86_400, reply.Long("vip_time") - reply.Long("svr_time"));
        reply = await ann.Ok("msg_get", welcome);
        Assert.Equal((20_000, StartGold + 20_000), (reply.Long("un_gold"), reply.Long("gold")));
        await Refused(LCode.NoGiftID, ann, "msg_get", welcome);

        // The clock lands exactly on end_date, so a gift is already gone at its last instant, not
        // just after it.
        Clock.SetUtcNow(DateTimeOffset.Parse(gifts.Text("1.end_date")));
        Assert.Empty((await bob.Ok("msg_lst")).List("lst"));
        await Refused(LCode.NoGiftID, bob, "msg_get", welcome);
    }

    [Fact]
    public async Task A_gift_of_gems_which_the_inbox_would_call_deleted_is_refused_unsent()
    {
        var ann = await Join();
        foreach (var gem in Enum.GetValues<ItemKind>().Where(kind => kind >= ItemKind.Emerald))
            Assert.Throws<ArgumentException>(() => Office.SendGift(ann.UserNo, new Prize(gem, 3), "보석", "Gems"));
        // The welcome gift standing alone proves that the exception came before anything was
        // stored.
        Assert.Equal(["Welcome to Tovrel Slots!"], (await ann.Ok("msg_lst")).List("lst").Select(row => row.Text("text_eng")));
        Assert.Empty(Office.Player(ann.UserNo).Gems);
    }

    [Fact]
    public async Task A_nickname_is_visible_short_and_nobody_elses()
    {
        var (ann, bob) = (await Join(), await Join());
        await ann.Ok("nickname", "nickname=Änn토");
        // A player may change the case of their own name, yet the same name in other case is taken
        // for bob, accented letters included.
        await ann.Ok("nickname", "nickname=änn토");
        await Refused(LCode.NicknameIsAlreadyUsing, bob, "nickname", "nickname=ÄNN토");
        // These are one letter, seventeen letters, a space (the decoded plus), a quote, control
        // characters, a backslash, invisible spaces and reserved words in any case.
        string[] refused =
            ["a", "seventeen_letters", "a+b", "a'b", "a%0Ab", "a%09b", "a%5Cb", "a%C2%A0b", "a%E2%80%8Bb", "admin", "StAfF", "운영자"];
        foreach (var bad in refused)
            await Refused(LCode.UnacceptableCharacters, bob, "nickname", "nickname=" + bad);
        Assert.Equal("änn토", (await ann.Enter()).Text("user.nickname"));
        // A reserved word is matched whole, so a longer name that merely begins with one is
        // accepted.
        await bob.Ok("nickname", "nickname=staffer");
    }

    [Fact]
    public async Task The_leaderboard_pages_by_experience_and_finds_the_player()
    {
        var client = await Join();
        Office.SetExp(client.UserNo, 500);
        for (var i = 1; i <= 20; i++)
            Office.AddPlayer($"p{i}", i * 100);

        // Fifteen players have more than 500, so the player stands at place 15 counted from 0 and
        // 16 counted from 1. The tie with p5 goes to whoever joined first.
        var page = await client.Ok("rank_exp", "rank_type=0&start=15&end=29");
        Assert.Equal((21, 16, 15), (page.Long("total"), page.Long("my_rank.rankingIndex"), page.Long("my_rank.rankingDisplay")));
        Assert.Equal(["", "p5", "p4", "p3", "p2", "p1"], page.List("rank_exp").Select(row => row.Text("nickname")));
        Assert.Equal((15, 500), (page.Long("rank_exp.0.ranking"), page.Long("rank_exp.0.score")));
    }

    [Fact]
    public async Task The_season_board_puts_those_who_scored_first_and_then_everybody_else_by_age()
    {
        var me = await Join();
        foreach (var (name, exp) in new[] { ("p1", 300), ("p2", 0), ("p3", 500), ("p4", 0), ("p5", 300), ("p6", 100) })
            Office.AddPlayer(name, exp);

        async Task<(long Rank, string Rows)> Page(int start, int end)
        {
            var page = await me.Ok("rank_exp", $"rank_type=1&start={start}&end={end}");
            var rows = page.List("rank_exp").Select(row => $"{row.Text("nickname")}:{row.Long("score")}");
            return (page.Long("my_rank.rankingIndex"), string.Join(" ", rows));
        }

        // The full order is p3, p1, p5, p6, the unnamed player, p2, p4. Places count from 0 and
        // end is inclusive, so 2 to 5 gives four rows.
        Assert.Equal((5, "p5:300 p6:100 :0 p2:0"), await Page(2, 5));
        Assert.Equal((5, "p4:0"), await Page(6, 20));
        Office.SetExp(me.UserNo, 300);
        Assert.Equal((2, "p3:500 :300 p1:300 p5:300"), await Page(0, 3));
    }
}
