/*
 * Checks what the lobby shows the player: level progress, the VIP bonus and countdown, nicknames
 * and queued notifications. Most of it drives a whole game on a stage whose clock the test moves
 * by hand, changes the account on the backend side, and then reads the visible texts. The level
 * arithmetic needs no stage, and the notification queue runs on a plain one.
 */
using Tovrel.Backend;

namespace Tovrel.Lobby.Tests;

public sealed class DisplayTests
{
    /// <summary>
    /// Progress counts from the current level's threshold: 150 lies 50 past 100 on a stretch of
    /// 200, hence "50/200" and 0.25. Reaching a threshold exactly opens the next level at zero. At
    /// the top level the total stands over the last threshold and the bar is full.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "0/100", 0)]
    [InlineData(150, 2, "50/200", 0.25f)]
    [InlineData(300, 3, "0/300", 0)]
    [InlineData(1600, 4, "1,600/600", 1)]
    public void ExperienceGivesALevelAndItsProgress(long exp, int level, string text, float fill)
    {
        var progress = LevelProgress.Of(exp, [0, 100, 300, 600]);
        Assert.Equal((level, text, fill), (progress.Level, progress.Text, progress.Fill));
    }

    [Fact]
    public void TheVipBonusIsHeldBackUntilAcceptedAndTheCountdownRunsOut()
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        stage.Office.Give(stage.Member.UserNo, new Prize(ItemKind.VipDays, 2));
        // Two days less 21 hours leave 27, which the countdown shows as "1 Days" and just under
        // three hours.
        stage.Clock.Advance(TimeSpan.FromHours(21));
        stage.Do(() => LobbyManager.LastLoginCheckDay = stage.Clock.GetLocalNow().Day);
        stage.Do(stage.Lobby.Prepare_Intro);
        stage.ClickWhenReady("LOBBY/Continue");
        stage.ClickWhenReady("BUTTON/OK");
        stage.RunUntilSeen("VIP Daily Bonus");
        var gold = stage.Lobby.topLayer.tCredits;
        // While the bonus window is open the top bar must still show the old total; the 10,000
        // appear only after the greetings are answered.
        Assert.Equal("200,000", gold.Text);
        stage.AnswerGreetings();
        stage.RunUntil(() => gold.Text == "210,000");
        Assert.Equal(210_000, stage.Player.Gold);
        Assert.True(stage.Sees("1 Days\n02:59 "));

        // The frame clock stands still while the computer sleeps, so waking asks the server for the time.
        stage.App.SetPaused(true);
        stage.Run(1);
        // 26 of the remaining 27 hours pass while paused, so after waking the countdown must start
        // with "00:59 ".
        stage.Clock.Advance(TimeSpan.FromHours(26));
        stage.App.SetPaused(false);
        stage.RunUntil(() => stage.VisibleTexts.Any(text => text.StartsWith("00:59 ")), 3);
        // Moves the end to three seconds ahead, so the icon must vanish within the limit of five.
        stage.Do(() => stage.Member.SetVipDate(stage.Member.GetLoginDate().AddSeconds(3)));
        stage.RunUntil(() => !stage.Lobby.topLayer.iconVip.Active, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyAVipAsksTheServerForTheTimeOnWaking(bool vip)
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        if (vip)
            stage.Do(() => stage.Member.SetVipDate(stage.Member.GetLoginDate().AddDays(1)));
        stage.App.SetPaused(true);
        stage.Run(1);
        stage.App.SetPaused(false);
        stage.Run(1);
        // The log covers the whole run, so the guest without VIP must not have asked at sign-in
        // either.
        Assert.Equal(vip, stage.Log.Lines.Any(line => line.StartsWith("/sc/svr_time: ")));
    }

    [Fact]
    public void MarkupInANicknameIsShownAsItIsWritten()
    {
        const string nickname = "<b>Ada</b>";
        using var stage = new GameStage();
        stage.SignInAsGuest();
        stage.Office.SetNickname(stage.Member.UserNo, nickname);
        // The name was changed on the backend only; the client learns it by logging in.
        stage.LogInAgain();
        stage.Click("Profile");
        stage.Do(() => stage.Lobby.PopupSeasonWinner(1000, null));
        stage.Run(1);
        Assert.Equal(3, stage.VisibleTexts.Count(text => text.Contains(nickname)));
    }

    [Fact]
    public void NotificationsDropInOneAfterAnotherAndAClickSkipsOne()
    {
        using var stage = new Stage();
        var layer = stage.Add(new NotificationTopDownLayer());
        Label[] views = [.. ((string[])["First", "Second", "Third"]).Select(text => new Label(text) { Size = new(300, 60) })];
        // Queues the three in one step, yet only the first may be visible a second later. A click
        // brings the second early, while the third comes without one.
        stage.Do(() => Array.ForEach(views, layer.AddToQueue));
        stage.Run(1);
        Assert.Equal(["First"], stage.VisibleTexts);
        stage.Click("Notification");
        stage.Run(1);
        Assert.Equal(["Second"], stage.VisibleTexts);
        stage.RunUntilSeen("Third");
        stage.RunUntil(() => views.All(view => view.IsDestroyed), 5);
        Assert.False(stage.CanClick("Notification"));
    }
}
