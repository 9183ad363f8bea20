using System.Diagnostics;
using Tovrel.Backend;
using Tovrel.Engine;
using Tovrel.Frame;
using Tovrel.Lobby;
using Tovrel.Machines;
using Tovrel.Staging;

namespace Tovrel.Dev.Bench;

/// <summary>What the intro and the lobby cost a frame in the real window.</summary>
internal sealed class LobbyBenchmark : IBenchmark
{
    public string Name => "lobby";

    public IEnumerable<Figure> Run()
    {
        using var bench = new WindowBench();
        var options = new StageOptions { DataFolder = bench.Host.App.Options.DataFolder, Clock = new SteppedClock(DateTimeOffset.UtcNow) };
        var watch = Stopwatch.StartNew();
        using (var stage = new GameStage(options))
            stage.SignInAsGuest();
        var firstRun = watch.Elapsed;

        using var backend = BackendHost.StartAsync(new BackendOptions { DataFolder = options.DataFolder }).GetAwaiter().GetResult();
        bench.Host.App.Invoke(() => WholeGame.Start(new ClientOptions { FileServer = Task.FromResult(backend.Address) }));
        var intro = bench.Measure(warmUp: 480);
        bench.Host.App.MakeCurrent();
        var lobby = LobbyManager.Instance!;
        lobby.popupNotice.SetMessage("", "");
        LobbyManager.LastLoginCheckDay = Time.LocalNow.Day;
        bench.Host.App.Invoke(lobby.SignInGameServer);
        while (!lobby.IsLogin || lobby.IsGreeting)
            bench.Host.Frame(1 / 60f);

        return
        [
            new("intro frame, 1280 x 720, software GL", $"{intro}"),
            new("lobby frame", $"{bench.Measure()}"),
            new("empty folder to the lobby, on a stage", $"{firstRun.TotalSeconds:F1} s"),
        ];
    }
}
