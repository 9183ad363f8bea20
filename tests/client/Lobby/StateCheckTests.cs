/*
 * Takes the file server and backend away at different moments, or makes them answer badly, and
 * checks the message, its code and the way back. A failure is set up first, the stage runs until
 * its window can be clicked, the server is put right, and OK must then continue from there. Some
 * tests stop the whole backend or change its settings, while others replace single answers through
 * a Wire. Timing matters in several of them, so they choose their own frame length.
 */
using System.Net;
using Tovrel.Requests;

namespace Tovrel.Lobby.Tests;

/// <summary>A file server that is down, closed, slow or wrong.</summary>
public sealed class StateCheckTests
{
    /// <summary>
    /// The fields that every bundle entry shares; List puts the name before them. The space at the
    /// start is needed, as a quote directly after the opening quotes would count as part of the
    /// delimiter.
    /// </summary>
    private const string Row = """ "crc": 1, "version": 1, "jackpot": 0, "requireLevel": 1""";

    [Fact]
    public void WithTheBackendDownEveryStepOffersARetryThatWorksOnceItIsBack()
    {
        using var stage = new GameStage();
        // First of three outages: at the start, during a spin and on leaving the machine.
        stage.StopBackend();
        stage.RunUntilSeen("code: 997");
        stage.StartBackend();
        stage.ClickWhenReady("BUTTON/OK");
        stage.SignInAsGuest();

        var s1 = stage.EnterMachine(PROJECT.S1);
        stage.StopBackend();
        s1.Spin();
        stage.RunUntil(() => stage.CanClick("BUTTON/Retry"));
        stage.StartBackend();
        stage.Click("BUTTON/Retry");
        s1.Finish();
        Assert.Equal(stage.Player.Gold, s1.Bar.ShownCredits);
        // The spin was sent again after the outage, so a single ledger entry with a bet shows that
        // it was charged once.
        Assert.Single(stage.Office.Ledger(stage.Member.UserNo), entry => entry.Bet > 0);

        stage.StopBackend();
        stage.Press(Key.Escape);
        stage.ClickWhenReady("BUTTON/OK");
        stage.RunUntilSeen("BUTTON/Retry");
        // Declining the retry leads back to the start, which fails with its own code while the
        // backend is down.
        stage.ClickWhenReady("BUTTON/Cancel");
        stage.RunUntilSeen("code: 997");
        stage.StartBackend();
        stage.ClickWhenReady("BUTTON/OK");
        stage.RunUntil(() => stage.CanClick("Store"));
    }

    [Fact]
    public void MaintenanceShowsItsNoticeUntilItIsOverAndAnOldClientIsSentToTheUpdatePage()
    {
        using var stage = new GameStage();
        stage.Backend.Settings.Status = 50;
        stage.RunUntilSeen("closed for maintenance");
        // Escape only dismisses the notice; the start is tried again and, with the status
        // unchanged, the notice returns.
        stage.Press(Key.Escape);
        stage.RunUntil(() => !stage.Sees("closed for maintenance"));
        stage.RunUntilSeen("closed for maintenance");

        (stage.Backend.Settings.Status, stage.Backend.Settings.MinimumVersion) = (0, 7);
        // The backend is open again but now demands version 7, so the retry gets past maintenance
        // and stops at the version check.
        stage.ClickWhenReady("BUTTON/OK");
        stage.RunUntilSeen("Server Ver.7, Client Ver.1");
        stage.ClickWhenReady("BUTTON/OK");
        Assert.Equal([stage.Backend.Address.AbsoluteUri], stage.Platform.OpenedLinks);
        Assert.True(stage.App.HasQuit);
    }

    /// <summary>
    /// From OK on a failure at start until the next failure has opened, the cover and the second that the message waits included.
    /// </summary>
    [Theory]
    [InlineData("code: 997")]
    [InlineData("closed for maintenance")]
    public void EscapeAsksNothingWhileARetryOfTheStartLoads(string failure)
    {
        using var stage = new GameStage { FrameSeconds = 0.05f };
        if (failure == "code: 997")
            stage.StopBackend();
        else
            stage.Backend.Settings.Status = 50;

        string quit = Localization.GetString(LCode.PopupQuitGame, codeSkip: true);
        // Each round fails, retries and presses Escape at another moment, so the presses spread
        // over the whole load, from 0.05 to 2.7 seconds after OK.
        foreach (float after in (float[])[0.05f, 0.2f, 0.4f, 0.6f, 0.9f, 1.2f, 1.5f, 1.8f, 2.1f, 2.4f, 2.7f])
        {
            stage.RunUntil(() => stage.Sees(failure) && stage.CanClick("BUTTON/OK"));
            stage.Run(1);
            stage.Click("BUTTON/OK");
            stage.Run(after);
            stage.Press(Key.Escape);
            // Stops at either outcome; waiting for the failure alone would hang on until the time
            // limit if the quit question had opened.
            stage.RunUntil(() => stage.Sees(quit) || (stage.Sees(failure) && stage.CanClick("BUTTON/OK")));
            Assert.False(stage.Sees(quit), $"Escape {after} s after OK asked to quit.");
            Assert.True(stage.Lobby.IsSceneState(SCENESTATE.INTRO));
        }
    }

    [Fact]
    public void AFaultyDocumentGivesItsCodeAndARetry()
    {
        (string File, string Body, HttpStatusCode Status, int Code)[] faults =
        [
            ("project.json", "<html>", HttpStatusCode.OK, 60),
            ("project.json", """{"GameServer": "a,b", "Homepage": "", "Status": "open"}""", HttpStatusCode.OK, 60),
            ("project.json", "", HttpStatusCode.BadGateway, 999),
            ("assetBundles.json", "", HttpStatusCode.NotFound, 999),
            ("assetBundles.json", "[]", HttpStatusCode.OK, 60),
            ("assetBundles.json", List("shared", "logo", "../../escape"), HttpStatusCode.OK, 60),
            ("/logo", "", HttpStatusCode.NotFound, 999),
            ("/logo", "not a package", HttpStatusCode.OK, 990),
        ];
        using var stage = new GameStage { FrameSeconds = 0.1f };
        var wire = new Wire(stage);
        foreach (var (file, body, status, code) in faults)
        {
            wire.Answer(file, body, status);
            stage.RunUntil(() => stage.CanClick("BUTTON/OK"));
            Assert.True(stage.Sees($"code: {code}"), $"{file} {body}: {string.Join('|', stage.VisibleTexts)}");
            // OK closes this failure and starts the retry that runs into the next fault.
            stage.Click("BUTTON/OK");
        }

        wire.Mend();
        stage.RunUntil(() => stage.CanClick("LOBBY/Start"));

        // The doubled dollar sign makes single braces plain JSON and double ones insertions.
        static string List(params string[] names) =>
            $"[{string.Join(',', names.Select(name => $$"""{"bundleName": "{{name}}", {{Row}}}"""))}]";
    }

    [Theory]
    [InlineData("project.json")]
    [InlineData("assetBundles.json")]
    [InlineData("/shared")]
    public void ASilentServerBringsAWarningAndIsGivenUpAfterFifteenSeconds(string file)
    {
        // The silenced request never ends, so the stage must not wait for background work before
        // it moves its clock.
        using var stage = new GameStage { FrameSeconds = 0.1f, WaitsForBackgroundWork = false };
        var wire = new Wire(stage);
        wire.Silence(file);
        // Waits in real time until the silenced request is sent or other work is done, so that the
        // stage's clock does not run ahead. The measurement below then starts at the request.
        stage.RunUntil(() => SpinWait.SpinUntil(() => BackgroundWork.InFlight == 0 || Silenced(), TimeSpan.FromSeconds(30)) && Silenced());

        // RunUntil returns the seconds that it took: 4.5 until the warning and 10.5 more until it
        // goes make the fifteen, each within 0.3.
        Assert.Equal(4.5, stage.RunUntil(() => stage.Sees("LOBBY/SlowNetwork")), 0.3);
        Assert.Equal(10.5, stage.RunUntil(() => !stage.Sees("LOBBY/SlowNetwork")), 0.3);
        stage.RunUntilSeen("code: 998");

        bool Silenced() => wire.Paths.Any(path => path.EndsWith(file));
    }

    [Fact]
    public void PackagesComeFromTheNewestFolderThatHasAList()
    {
        using var stage = new GameStage(settings: new() { ["Client:ClientVersion"] = "12", ["Client:LowestPackageFolder"] = "10" });
        var wire = new Wire(stage)
        {
            Intercept = (path, _) => path.Contains("/12/") ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound)) : null,
        };
        stage.RunUntil(() => stage.CanClick("LOBBY/Start"));
        Assert.Equal("/tovrel_file/Android/11/logo", wire.Paths[^1]);
    }

    [Fact]
    public void AnErrorThatFindsTheOverlayTakenWaitsWithItsRetry()
    {
        using var stage = new GameStage();
        var wire = new Wire(stage);
        wire.Answer("project.json", "", HttpStatusCode.BadGateway);
        stage.Run(0.2f);
        stage.Do(stage.Lobby.Popup_GameQuit);
        stage.Run(5);
        // The server is put right before the quit question is closed, so the error that appears
        // next can only be the one that was waiting.
        wire.Mend();
        stage.Click("BUTTON/Cancel");
        stage.RunUntilSeen("code: 999");
        stage.ClickWhenReady("BUTTON/OK");
        stage.RunUntil(() => stage.CanClick("LOBBY/Start"));
    }

    [Fact]
    public void OnlyAWebPageIsOpenedForTheServer()
    {
        using var stage = new Stage();
        // Only the last is a web address; the file, mail and program links must leave OpenedLinks
        // untouched.
        foreach (string link in (string[])["file:///etc/passwd", "mailto:a@example.com", "calc.exe", "https://example.com/"])
        {
            LDefine.URL_HOMEPAGE = link;
            stage.Do(LobbyManager.Btn_Homepage);
        }

        Assert.Equal(["https://example.com/"], stage.Platform.OpenedLinks);
    }
}
