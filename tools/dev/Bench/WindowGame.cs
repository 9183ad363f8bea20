using Tovrel.Backend;
using Tovrel.Engine;
using Tovrel.Frame;
using Tovrel.Lobby;
using Tovrel.Machines;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev.Bench;

/// <summary>The whole game in the real window with its backend inside, at the intro of a guest who has played before.</summary>
internal sealed class WindowGame : IDisposable
{
    private readonly BackendHost backend;
    private readonly LobbyManager lobby;

    public WindowGame()
    {
        string folder = Bench.Host.App.Options.DataFolder;
        using (var stage = new GameStage(new() { DataFolder = folder, Clock = new SteppedClock(DateTimeOffset.UtcNow) }))
            stage.SignInAsGuest();
        PeakMemory.Forget();

        backend = BackendHost.StartAsync(new BackendOptions { DataFolder = folder }).GetAwaiter().GetResult();
        Bench.Host.App.Invoke(() => WholeGame.Start(new ClientOptions { FileServer = Task.FromResult(backend.Address) }));
        Bench.Host.App.MakeCurrent();
        lobby = LobbyManager.Instance!;
    }

    public WindowBench Bench { get; } = new();

    public void SignIn()
    {
        RunUntil(() => Offered("LOBBY/Continue") != null);
        lobby.popupNotice.SetMessage("", "");
        LobbyManager.LastLoginCheckDay = Time.LocalNow.Day;
        Bench.Host.App.Invoke(lobby.SignInGameServer);
        RunUntil(() => lobby.IsLogin && !lobby.IsGreeting);
    }

    /// <summary>Enters a machine, downloading it if need be, plays one spin and returns to the lobby.</summary>
    public void Visit(PROJECT project)
    {
        Bench.Host.App.Invoke(() => lobby.Btn_Load(project));
        RunUntil(IsIdle);
        Bench.Host.App.Invoke(GameManager.Instance!.smBase.Spin_All);
        RunUntil(IsIdle);
        Bench.Host.App.Invoke(lobby.Btn_Lobby);
        RunUntil(() => lobby.IsSceneState(SCENESTATE.LOBBY));

        static bool IsIdle()
        {
            Answer();
            return GameManager.Instance?.smBase.State == PState.IDLE && SharedManager.IsUsingEscape();
        }
    }

    public void Dispose()
    {
        Bench.Dispose();
        backend.Dispose();
    }

    /// <summary>Accepts a download, or presses whatever a popup or a bonus game offers.</summary>
    private static void Answer() =>
        (Offered("BUTTON/OK") ?? GameManager.Instance?.Popups.Descendants().OfType<Button>().LastOrDefault(IsOffered))?.Press();

    private static bool IsOffered(Button button) => button is not Dimmer && button.IsUsable;

    private static Button? Offered(string caption) => App.Current.Root.Descendants().OfType<Button>().FirstOrDefault(button =>
        IsOffered(button) && button.Descendants().OfType<Label>().Any(label => label.Text == Translations.Get(caption)));

    private void RunUntil(Func<bool> condition)
    {
        for (int frames = 0; !condition(); frames++)
        {
            if (frames > 10_000)
                throw new TimeoutException("The game did not get on.");
            SpinWait.SpinUntil(() => BackgroundWork.InFlight == 0);
            Bench.Host.Frame(0.1f);
        }
    }
}
