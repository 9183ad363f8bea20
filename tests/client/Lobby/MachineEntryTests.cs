using System.Net;
using Tovrel.Backend;

namespace Tovrel.Lobby.Tests;

public sealed class MachineEntryTests : IDisposable
{
    private readonly GameStage stage = new();

    public MachineEntryTests() => stage.SignInAsGuest();

    private static BundleData S1 => BundleManager.Instance!.GetBundleData("S1")!;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ADamagedPackageLeavesTheLobbyUsableAndIsDownloadedAgain()
    {
        stage.EnterMachine(PROJECT.S1);
        stage.LeaveMachine();
        using (var file = File.OpenWrite(S1.GetSavePath()))
            file.SetLength(file.Length / 2);

        stage.ClickBanner(PROJECT.S1);
        stage.RunUntilSeen("code: 990");
        stage.ClickWhenReady("BUTTON/OK");
        AssertTheLobbyIsBack();
        Assert.True(SoundManager.Instance!.IsPlayingBGM);

        stage.ClickBanner(PROJECT.S1);
        stage.RunUntilSeen(" MB");
        stage.ClickWhenReady("BUTTON/OK");
        stage.WaitForMachine().Play();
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
        wire.Mend();
        stage.ClickWhenReady("BUTTON/OK");
        stage.WaitForMachine();
    }

    [Fact]
    public void APackageThatCannotBeWrittenIsNotTakenForInstalled()
    {
        stage.App.MakeCurrent();
        Directory.CreateDirectory(S1.GetSavePath());
        stage.Log.ExpectError("cannot be written");
        StartDownloadUntil("code: 991");
        stage.ClickWhenReady("BUTTON/OK");
        AssertTheLobbyIsBack();
        Assert.Equal(0, S1.clientVersion);
    }

    [Fact]
    public void ABannerIsLockedBelowItsLevelAndUnderInspection()
    {
        var settings = stage.Backend.Settings.Machines["S1"] = new MachineSettings { Level = 2 };
        stage.LogInAgain();
        Assert.True(stage.Sees("Open Level: 2") && !stage.CanClick("S1"));

        stage.Office.SetExp(stage.Member.UserNo, 1000);
        stage.LogInAgain();
        Assert.True(stage.CanClick("S1"));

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
        stage.RunUntil(() => stage.CanClick("Store") && stage.CanClick("menu"));
        stage.Press(Key.Escape);
        stage.RunUntilSeen("code: 1000");
        stage.ClickWhenReady("BUTTON/Cancel");
    }
}
