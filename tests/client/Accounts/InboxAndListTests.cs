/*
 * Plays the lobby's inbox, leaderboard and winners list through a staged game with its backend. A
 * test signs a guest in, prepares gifts, scores or jackpots through the stage's office, then
 * clicks like a player and reads the texts on screen. Requests and animations finish only as the
 * stage runs, so a click is followed by a wait for its visible effect before the next step or
 * assertion. Sums and ranks are checked against what the office was told.
 */
using Tovrel.Backend;
using Tovrel.Lobby;

namespace Tovrel.Requests.Tests;

public class InboxAndListTests
{
    [Fact]
    public void EveryGiftIsReceivedOnceAndCountedUp()
    {
        using var stage = InLobby();
        // Read before anything is received, as the expected gold and jewels at the end are counted
        // from these figures.
        var before = stage.Player;
        stage.Office.SendGift(before.UserNo, new Prize(ItemKind.Jewel, 7), "보석", "Shiny");
        stage.Office.SendGift(before.UserNo, new Prize(ItemKind.FreeSpinTicket, 5, PROJECT.S1), "티켓", "Spins");
        stage.Office.SendGift(before.UserNo, new Prize(ItemKind.VipDays, 3), "VIP", "Welcome in");
        stage.Click("mail");
        stage.RunUntil(() => stage.Sees("Shiny") && stage.Sees("× 5") && stage.Sees("3-Day VIP"));

        var receipts = new List<string>();
        // Three gifts were sent but four are received: a new guest already has 20,000 Gold
        // waiting. The inbox must not call itself empty before the fourth is taken.
        for (int left = 4; left > 0; left--)
        {
            Assert.False(stage.Sees("INBOX/Empty"));
            stage.ClickWhenReady("BUTTON/Receive");
            stage.RunUntilSeen("You received");
            receipts.Add(stage.VisibleTexts.Single(text => text.StartsWith("You received")));
            stage.Answer("You received");
        }

        // Equivalent ignores the order, so the rows may come in any sequence. A gift received
        // twice would push another out of the four receipts and fail here.
        Assert.Equivalent(
            new[] { "You received: 20,000 Gold", "You received: 7 Jewels", "You received: Free Spin Ticket", "You received: 3-Day VIP" },
            receipts);

        stage.RunUntil(() => !stage.All<MessageBoxItem>().Any() && stage.Sees($"{before.Gold + 20_000:N0}") && stage.Sees("INBOX/Empty"));
        Assert.Equal((before.Gold + 20_000, before.Jewels + 7), (stage.Player.Gold, stage.Member.Jewel));
        Assert.True(stage.Member.IsItem(GGameItem.FreespinTicket));
        // The countdown is in seconds: three days are 259,200, and up to 60 may have run off since
        // the receipt.
        Assert.InRange(stage.Member.GetVipCountdown(), 3 * 86_400 - 60, 3 * 86_400);
        Assert.False(stage.Lobby.badgeMessage.Active);
    }

    [Theory]
    [InlineData(Language.English, "You received: 7 Jewels")]
    [InlineData(Language.Korean, "보석 7개 수령 완료!")]
    public void AGiftOfJewelsSaysHowManyAsTheLanguageCountsThem(Language language, string receipt)
    {
        using var stage = InLobby();
        stage.Office.SendGift(stage.Player.UserNo, new Prize(ItemKind.Jewel, 7), "보석", "Shiny");
        stage.Do(() => Translations.Language = language);
        stage.Click("mail");
        var receipts = new List<string>();
        // Two rounds, because the guest's 20,000 Gold lies in the inbox beside the jewels and
        // either may be on top. The texts of both receipts are gathered and one has to match.
        for (int gift = 0; gift < 2; gift++)
        {
            stage.ClickWhenReady("BUTTON/Receive");
            // A popup that is still closing must not be read as this round's receipt.
            stage.RunUntil(() => PopupManager.CurView is { IsClosingAct: false });
            receipts.AddRange(PopupManager.CurView!.Descendants().OfType<Label>().Select(label => label.Text));
            stage.Answer("Notice");
        }

        Assert.Contains(receipt, receipts);
    }

    [Fact]
    public void ACancelledListClosesTheInboxAndAFailedReceiveKeepsItsRow()
    {
        using var stage = InLobby();
        stage.StopBackend();
        stage.Click("mail");
        stage.ClickWhenReady("BUTTON/Cancel");
        stage.RunUntil(() => stage.CanClick("mail"));
        // The waiting gift was not received, so the badge stays lit.
        Assert.True(stage.Lobby.badgeMessage.Active);

        stage.StartBackend();
        stage.Click("mail");
        stage.RunUntilSeen("BUTTON/Receive");
        // After 400 days the server refuses the gift with code 26. The row has to survive that, so
        // its button can be clicked again once the message is closed.
        stage.Clock.Advance(TimeSpan.FromDays(400));
        stage.ClickWhenReady("BUTTON/Receive");
        stage.RunUntilSeen("code: 26");
        stage.ClickWhenReady("BUTTON/OK");
        stage.RunUntil(() => stage.CanClick("BUTTON/Receive"));
    }

    [Fact]
    public void TheLeaderboardPagesAndJumpsToThePlayer()
    {
        using var stage = InLobby();
        // P24 gets 76,000 and P25 75,000, so the player's 75,500 falls between them and ranks 25th
        // of 31.
        for (int rank = 1; rank <= 30; rank++)
            stage.Office.AddPlayer($"P{rank}", 100_000 - rank * 1000);
        stage.Office.SetExp(stage.Member.UserNo, 75_500);
        stage.Click("Ranking");
        stage.RunUntil(() => stage.Sees("1/3") && stage.CanClick("Previous page"));
        Assert.Equal(["25", "Ada"], stage.Find<ListItem>("Own rank").m_texts.Take(2).Select(text => text.Text));

        // Neither going back from page one nor choosing the tab already shown may send a request,
        // so the counter stands still.
        int sent = ProtocolBase.COUNT;
        stage.Click("Previous page");
        stage.Click("RANKS/AllTime");
        Assert.Equal(sent, ProtocolBase.COUNT);

        stage.Click("RANKS/Mine");
        stage.RunUntilSeen("2/3");
        // P16 is on page two as well: with 31 ranks on three pages and rank 25 on the second, a
        // page holds 13 to 15. That it is out of sight shows the list jumped to the player's own
        // row.
        Assert.True(stage.Sees("75,500") && !stage.Sees("P16"));
        stage.ClickWhenReady("Next page");
        stage.RunUntil(() => stage.Sees("3/3") && stage.Sees("P30"));
        stage.ClickWhenReady("RANKS/Season");
        stage.RunUntilSeen("1/3");
    }

    [Fact]
    public void ANicknameIsPlainTextWhateverItHolds()
    {
        // Holds something that looks like a markup tag, an emoji of two UTF-16 units and a Thai
        // letter. The tag must appear as typed, and the other two as one box each.
        const string nickname = "<size=99>\U0001F984ก";
        using var stage = new GameStage { FrameSeconds = 0.1f };
        stage.SignInAsGuest(nickname);
        stage.Office.RecordJackpot(stage.Member.UserNo, PROJECT.S1, CEREMONY_JACKPOT.MAJOR, 1_500_000);
        stage.Office.RecordJackpot(stage.Office.AddPlayer("Bea", 0), PROJECT.R2, CEREMONY_JACKPOT.MINI, 999_999);

        stage.Click("LOBBY/Winners");
        stage.RunUntilSeen("Savanna Trail");
        // The later jackpot comes first here, the larger one after the click on Biggest. 1,500,000
        // is shortened to 1,500K while 999,999 is written out.
        Assert.Equal(["Bea 999,999", "<size=99>□□ 1,500K"], Winners());
        stage.ClickWhenReady("WINNERS/Biggest");
        stage.RunUntilSeen("Savanna Trail");
        Assert.Equal(["<size=99>□□ 1,500K", "Bea 999,999"], Winners());
        stage.Press(Key.Escape);

        stage.Click("Ranking");
        ShowsThePlainName<RankListLayer>();
        stage.OpenSettings();
        ShowsThePlainName<Setting>();

        IEnumerable<string> Winners() => stage.All<ListItem>().Select(row => Markup.Strip($"{row.m_texts[2].Text} {row.m_texts[5].Text}"));

        // Draws the window once, so a name that breaks the drawing fails here too, then closes it
        // for the next one. The picture itself is not examined.
        void ShowsThePlainName<T>() where T : SceneObject
        {
            stage.Run(1);
            stage.Capture().Dispose();
            Assert.Contains(stage.Find<T>().Descendants().OfType<Label>(), label => Markup.Strip(label.Text).EndsWith("<size=99>□□"));
            stage.Press(Key.Escape);
        }
    }

    private static GameStage InLobby()
    {
        var stage = new GameStage { FrameSeconds = 0.1f };
        stage.SignInAsGuest();
        return stage;
    }
}
