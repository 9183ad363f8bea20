/*
 * Enters a machine from the lobby when its package or rules are damaged, missing or locked, and
 * checks that the player always gets back to a lobby that works. The constructor signs a guest in,
 * and as xUnit builds a new instance for each test, none sees another's packages or settings.
 * Failures come from a Wire in front of the server or from tampering with the saved file. Two
 * helpers carry most checks: one keeps pressing Escape to find when it first asks something, the
 * other proves that the lobby takes input.
 */
using System.Net;
using Tovrel.Backend;

namespace Tovrel.Lobby.Tests;

public sealed class MachineEntryTests : IDisposable
{
    private readonly GameStage stage = new();

    public MachineEntryTests() => stage.SignInAsGuest();

    /// <summary>
    /// Looked up at each use, so it follows the current BundleManager instance.
    /// </summary>
    private static BundleData S1 => BundleManager.Instance!.GetBundleData("S1")!;

    public void Dispose() => stage.Dispose();

    /// <summary>Presses Escape now and then until it asks; whether what it waited for could be clicked at that press.</summary>
    private bool EscapeUntilAsked(LCode question, string waitedFor, float every = 0.25f)
    {
        string asked = Localization.GetString(question, codeSkip: true);
        for (float waited = 0; waited < 20; waited += every)
        {
            // Read before the press, because the question itself may cover the button. If Escape
            // asks too early this is false, and the caller's assertion fails.
            bool ready = stage.CanClick(waitedFor);
            stage.Press(Key.Escape);
            stage.Run(every);
            if (stage.Sees(asked))
                return ready;
        }

        // Reached after about 20 seconds of stage time: some 80 presses at the default interval,
        // 400 at 0.05.
        throw new InvalidOperationException($"Escape never asked \"{asked}\".");
    }

    [Fact]
    public void ADamagedPackageLeavesTheLobbyUsableAndIsDownloadedAgain()
    {
        stage.EnterMachine(PROJECT.S1);
        stage.LeaveMachine();
        // Cuts the installed file in half, so it is still present but cannot be loaded.
        using (var file = File.OpenWrite(S1.GetSavePath()))
            file.SetLength(file.Length / 2);

        stage.ClickBanner(PROJECT.S1);
        stage.RunUntilSeen("code: 990");
        stage.ClickWhenReady("BUTTON/OK");
        AssertTheLobbyIsBack();
        Assert.True(SoundManager.Instance!.IsPlayingBGM);

        stage.ClickBanner(PROJECT.S1);
        // The size in the text shows that a download is offered again, so the damaged file no
        // longer counts as installed.
        stage.RunUntilSeen(" MB");
        stage.ClickWhenReady("BUTTON/OK");
        stage.WaitForMachine().Play();
    }

    /// <summary>
    /// The back key asks nothing while a machine's rule is tried again and its logo fades, nor while the lobby comes back.
    /// </summary>
    [Fact]
    public void EscapeAsksNothingBeforeTheMachineOrTheLobbyTakesInput()
    {
        var wire = new Wire(stage);
        wire.Answer("get_rule", "", HttpStatusCode.BadGateway);
        stage.ClickBanner(PROJECT.S1);
        stage.ClickWhenReady("BUTTON/OK");
        // Allows up to 60 seconds, as the Retry button appears only after the rule request has
        // failed for a while.
        stage.RunUntil(() => stage.CanClick("BUTTON/Retry"), 60);
        wire.Mend();
        stage.Click("BUTTON/Retry");
        Assert.True(EscapeUntilAsked(LCode.PopupGotoLobby, "Spin"), "Escape asked to leave the machine before it could be played.");

        // This OK confirms leaving, and the same probe then covers the way back to the lobby.
        stage.ClickWhenReady("BUTTON/OK");
        Assert.True(EscapeUntilAsked(LCode.PopupQuitGame, "Store"), "Escape asked to quit before the lobby was back.");
    }

    /// <summary>
    /// A package that would not load puts the lobby back under the loading cover, which takes clicks as it lifts; in the lobby's
    /// own state by then, only the cover says that something still loads.
    /// </summary>
    [Fact]
    public void EscapeAsksNothingWhileTheCoverLiftsAfterAPackageThatWouldNotLoad()
    {
        new Wire(stage).Answer("/s1", "not a package");
        stage.ClickBanner(PROJECT.S1);
        stage.ClickWhenReady("BUTTON/OK");
        stage.RunUntilSeen("code: 990");
        stage.ClickWhenReady("BUTTON/OK");
        // Presses every 0.05 seconds, since the cover lifts quickly and the default interval could
        // step over that moment.
        Assert.True(EscapeUntilAsked(LCode.PopupQuitGame, "Store", every: 0.05f), "Escape asked to quit under the lifting cover.");
    }

    /// <summary>After a login the lobby opens under the intro's cover, which takes clicks until it has faded.</summary>
    [Fact]
    public void EscapeAsksNothingBeforeTheLobbyTakesInputAfterALogin()
    {
        stage.Do(stage.Lobby.Prepare_Intro);
        stage.ClickWhenReady("LOBBY/Continue");
        // Unlike the other entries, no window is answered first: probing starts right after
        // Continue.
        Assert.True(EscapeUntilAsked(LCode.PopupQuitGame, "Store"), "Escape asked to quit before the lobby took input.");
    }

    [Fact]
    public void AFailedDownloadCanBeGivenUpOrTriedAgain()
    {
        var wire = new Wire(stage);
        wire.Answer("/s1", "", HttpStatusCode.NotFound);
        StartDownloadUntil("code: 999");
        stage.ClickWhenReady("BUTTON/Cancel");
        AssertTheLobbyIsBack();

        StartDownloadUntil("code: 999");
        // The failure window is still open, so its OK alone retries the download; the banner is
        // not clicked again.
        wire.Mend();
        stage.ClickWhenReady("BUTTON/OK");
        stage.WaitForMachine();
    }

    [Fact]
    public void APackageThatCannotBeWrittenIsNotTakenForInstalled()
    {
        stage.App.MakeCurrent();
        // A directory at the save path makes writing the file fail although the download itself
        // succeeds.
        Directory.CreateDirectory(S1.GetSavePath());
        stage.Log.ExpectError("cannot be written");
        StartDownloadUntil("code: 991");
        stage.ClickWhenReady("BUTTON/OK");
        AssertTheLobbyIsBack();
        // Version 0 means that the package is not recorded as installed.
        Assert.Equal(0, S1.clientVersion);
    }

    [Fact]
    public void ABannerIsLockedBelowItsLevelAndUnderInspection()
    {
        // The variable and the dictionary hold the same object, so closing the machine further
        // down changes the backend's settings directly. The lobby shows a change only after
        // another login.
        var settings = stage.Backend.Settings.Machines["S1"] = new MachineSettings { Level = 2 };
        stage.LogInAgain();
        Assert.True(stage.Sees("Open Level: 2") && !stage.CanClick("S1"));

        stage.Office.SetExp(stage.Member.UserNo, 1000);
        stage.LogInAgain();
        Assert.True(stage.CanClick("S1"));

        // The level is high enough by now, so only the inspection can lock the banner.
        settings.Open = false;
        stage.LogInAgain();
        Assert.True(stage.Sees("Inspection") && !stage.CanClick("S1"));
    }

    private void StartDownloadUntil(string text)
    {
        stage.ClickBanner(PROJECT.S1);
        stage.ClickWhenReady("BUTTON/OK");
        stage.RunUntilSeen(text);
    }

    private void AssertTheLobbyIsBack()
    {
        // Visible buttons are not enough: Escape must also bring the quit question. It is
        // cancelled so that the test can go on in the lobby.
        stage.RunUntil(() => stage.CanClick("Store") && stage.CanClick("menu"));
        stage.Press(Key.Escape);
        stage.RunUntilSeen("code: 1000");
        stage.ClickWhenReady("BUTTON/Cancel");
    }
}
