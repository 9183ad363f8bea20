namespace Tovrel.Dev.Bench;

/// <summary>What the intro and the lobby cost a frame in the real window.</summary>
internal sealed class LobbyBenchmark : IBenchmark
{
    public string Name => "lobby";

    public IEnumerable<Figure> Run()
    {
        using var game = new WindowGame();
        yield return new("intro frame, 1280 x 720, software GL", $"{game.Bench.Measure(warmUp: 480)}");
        game.SignIn();
        yield return new("lobby frame", $"{game.Bench.Measure()}");
    }
}
