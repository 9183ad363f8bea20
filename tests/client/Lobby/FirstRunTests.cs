/*
 * Follows a player from the first start through spins, practice, sign-out and restart, with the
 * requests recorded by a Wire laid over the stage. Tests act through clicks and keys, then compare
 * three views of the same event: the visible texts, the backend's player and the request paths. A
 * Wire is created at the point from which requests matter. Where a restart is tested, two stages
 * run one after the other over the same data folder.
 */
using System.Collections.Concurrent;
using System.Web;
using Tovrel.Backend;
using Tovrel.Requests;

namespace Tovrel.Lobby.Tests;

/// <summary>The roads of a player for whom nothing goes wrong.</summary>
public sealed class FirstRunTests
{
    /// <summary>
    /// The first stage must be disposed before the second opens the same folder; only the gold
    /// amount is carried over in a variable, to be compared with what the restarted game shows.
    /// </summary>
    [Fact]
    public void FromAnEmptyFolderToSettledSpinsAndBackAndTheNextRunFindsTheSameGold()
    {
        var data = Directory.CreateTempSubdirectory("tovrel-restart-");
        var options = new StageOptions { DataFolder = data.FullName };
        long gold;
        using (var stage = new GameStage(options))
        {
            var wire = new Wire(stage);
            stage.SignInAsGuest("Ada");
            Assert.True(stage.Sees("Ada") && stage.Sees("200,000") && stage.Sees("Lv.1"));
            var s1 = stage.EnterMachine(PROJECT.S1);
            for (int spin = 0; spin < 5; spin++)
            {
                s1.Play();
                // Checked after every spin, so a bar that drifts from the backend's total is
                // caught at the spin that caused it.
                Assert.Equal(stage.Player.Gold, s1.Bar.ShownCredits);
            }

            Assert.Equal(5, wire.Paths.Count(path => path == "/sc/s01n"));
            Assert.True(stage.Sees("Lv.2"));
            stage.LeaveMachine();
            gold = stage.Player.Gold;
            Assert.Equal($"{gold:N0}", stage.Lobby.topLayer.tCredits.Text);
            // Leaving must also release the machine: its manager is no longer ready and its scene
            // resource cannot be found.
            Assert.False(SharedManager.Ready() || Resources.Exists("scene.txt"));
            Assert.Equal("lobby/music/lobby", stage.Sounds.Last(sound => sound.Contains("music")));

            stage.App.RequestClose();
            stage.RunUntil(() => stage.App.HasQuit);
            // Exit has to be the last request, so nothing may be sent after the session is closed.
            Assert.Equal("/sc/exit", wire.Paths[^1]);
        }

        using (var stage = new GameStage(options))
        {
            var wire = new Wire(stage);
            stage.Continue();
            Assert.True(stage.Sees("Ada") && stage.Sees($"{gold:N0}"));
            Assert.Single(stage.Office.Players());
            stage.EnterMachine(PROJECT.S1);
            // The packages were kept in the data folder by the first run, so from the file server
            // only the JSON documents may be fetched again.
            Assert.DoesNotContain(wire.Paths, path => path.StartsWith("/tovrel_file") && !path.EndsWith(".json"));
        }

        data.Delete(recursive: true);
    }

    /// <summary>
    /// Escape peels off one window per press: first the titles, then the profile, and only with
    /// nothing open does it ask to quit.
    /// </summary>
    [Fact]
    public void TheBackKeyClosesAWindowFirstAndNeverInterruptsATurn()
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        stage.Click("Profile");
        stage.ClickWhenReady("PROFILE/Titles");
        stage.Press(Key.Escape);
        Assert.True(stage.Sees("USER NO.1") && !stage.Sees("PROFILE/FirstTitle"));
        stage.Press(Key.Escape);
        Assert.False(stage.Sees("USER NO.1") || stage.Lobby.popupMessage.Active);
        stage.Press(Key.Escape);
        stage.RunUntilSeen("code: 1000");
        stage.ClickWhenReady("BUTTON/Cancel");

        var s1 = stage.EnterMachine(PROJECT.S1);
        // Starts a turn without finishing it; Escape, the Lobby button and the menu must then do
        // nothing. After Finish the same Lobby button asks its question.
        s1.Spin();
        stage.Press(Key.Escape);
        stage.Click("BUTTON/Lobby");
        stage.Click("menu");
        Assert.False(stage.Lobby.popupMessage.Active || stage.CanClick("Menu Quit"));
        s1.Finish();
        stage.Click("BUTTON/Lobby");
        stage.RunUntilSeen("MESSAGE/PopupGotoLobby");
    }

    [Fact]
    public void PracticePlaySignsOutPlaysOfflineAndEndsAtTheIntroWithNothingLeftForTheNextAccount()
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        // Gives the account an item and fame, so the zeros checked after practice prove that they
        // were cleared.
        stage.Wear(ItemKind.Lisko);
        stage.Do(() => stage.Member.Fame = 70);
        stage.EnterMachine(PROJECT.S1);
        var wire = new Wire(stage);
        stage.Click("menu");
        stage.ClickWhenReady("Menu Practice");
        stage.RunUntilSeen("will be lost");
        stage.ClickWhenReady("BUTTON/OK");
        Assert.False(SharedManager.Ready());

        stage.ClickWhenReady("Practice S1");
        var s1 = stage.WaitForMachine();
        Assert.Equal(KData.TutorialCoin, s1.Bar.ShownCredits);
        // Forces a spin that wins nothing, so its result must be negative.
        s1.ForceNothing();
        Assert.True(s1.Play() < 0);
        stage.Press(Key.Escape);
        stage.ClickWhenReady("BUTTON/OK");
        stage.RunUntil(() => stage.CanClick("LOBBY/Start"));
        // The wire was laid inside the machine, so this covers the sign-out and the practice: the
        // exit is the one /sc/ request and the practice spin sent none.
        Assert.Equal(["/sc/exit"], wire.Paths.Where(path => path.StartsWith("/sc/")));
        Assert.Equal((0, 0), (stage.Member.Fame, stage.Member.GetMyItems().Count));

        stage.SignInAsGuest("Grace");
        Assert.True(stage.Lobby.badgeMessage.Active);
        // A real spin by the next account must reach the backend again, which shows that offline
        // play has ended.
        stage.EnterMachine(PROJECT.S1).Play();
        Assert.Contains("/sc/s01n", wire.Paths);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuitOrSignOutWhileTheLastExitStillRunsWaitsForItAndThenExitsItsOwnSession(bool quits)
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        var wire = new Wire(stage);
        var firstReply = new TaskCompletionSource<HttpResponseMessage>();
        var exits = new ConcurrentQueue<string?>();
        // Notes the session key of each exit and passes the form on unchanged.
        wire.Forms = (path, form) =>
        {
            if (path == "/sc/exit")
                exits.Enqueue(HttpUtility.ParseQueryString(form)["ukey"]);
            return form;
        };
        // Holds back only the first exit. This relies on Forms having queued the key already: the
        // count is 1 for the first exit and 2 for the second, which goes through.
        wire.Intercept = (path, _) => path == "/sc/exit" && exits.Count == 1 ? firstReply.Task : null;
        // Reports one waiting piece of work from the moment the first exit is recorded until its
        // reply is set.
        stage.WorkWaitingForClock = () => exits.IsEmpty || firstReply.Task.IsCompleted ? 0 : 1;
        stage.Do(stage.Lobby.Btn_Intro);
        stage.SignInAsGuest("Grace");
        // Taken after the second sign-in, so it is Grace's key; the second exit must carry it and
        // not the first session's.
        string session = stage.Member.UKey;
        Assert.True(stage.Lobby.wwwLayer.GetOrAttach<ProtocolExit>().runing);

        if (quits)
            stage.App.RequestClose();
        else
            stage.Do(stage.Lobby.Btn_Intro);
        // Three seconds with the reply held back: neither a quit nor a second exit may slip
        // through.
        stage.Run(3);
        Assert.False(stage.App.HasQuit);
        Assert.Single(exits);

        firstReply.SetResult(new() { Content = new StringContent("""{"rt": 0}""") });
        // Comparing with quits covers both cases: the game must have quit after a close request
        // and must still be running after a sign-out.
        stage.RunUntil(() => exits.Count == 2 && stage.App.HasQuit == quits);
        Assert.Equal(session, exits.Last());
    }

    [Fact]
    public void AMachineInTheBuildIsEnteredWithoutADownload()
    {
        using var stage = new GameStage(settings: new() { ["Client:ScenesInBuild"] = "true" });
        stage.SignInAsGuest();
        stage.ClickBanner(PROJECT.S1);
        stage.WaitForMachine().Play();
        // The bundle is still listed with a save path, but nothing was written there.
        Assert.False(File.Exists(BundleManager.Instance!.GetBundleData("S1")!.GetSavePath()));
    }

    [Fact]
    public void TheLoginWaitsForATokenAndStopsWithoutOne()
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        var wire = new Wire(stage);
        stage.Do(stage.Lobby.Prepare_Intro);
        // Moves the clock two hours on so that the login first goes to /auth/refresh, which is
        // answered with an error.
        stage.Clock.Advance(TimeSpan.FromHours(2));
        wire.Answer("/auth/refresh", "", System.Net.HttpStatusCode.BadGateway);
        stage.ClickWhenReady("LOBBY/Continue");
        stage.ClickWhenReady("BUTTON/OK");
        Assert.DoesNotContain("/sc/loginid_multi", wire.Paths);

        wire.Mend();
        stage.Continue();
        // Exactly one login request in the whole recording: none from the failed attempt, one from
        // the repeated one.
        Assert.Single(wire.Paths, "/sc/loginid_multi");
    }

    /// <summary>
    /// French shows the English caption, so an unsupported language falls back without recording
    /// missing keys.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "시작하기")]
    [InlineData("zh-TW", "開始遊戲")]
    [InlineData("fr", "Start")]
    public void ItStartsInTheSystemsLanguage(string system, string caption)
    {
        using var stage = new GameStage(new StageOptions { SystemLanguage = system });
        stage.RunUntil(() => stage.CanClick(caption));
        Assert.Equal(SCENESTATE.INTRO, stage.Lobby.eSceneState);
        Assert.Empty(Translations.MissingKeys);
    }
}
