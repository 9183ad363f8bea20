namespace Tovrel.Frame;

/// <summary>The effects that every window of the lobby plays, on the lobby's sound manager; without one, none.</summary>
public static class LobbySound
{
    private static IWindowSounds? Sounds => App.Single<IWindowSounds>();

    public static void Button(bool play = true)
    {
        if (play)
            Sounds?.Button();
    }

    public static void Cancel(bool play = true)
    {
        if (play)
            Sounds?.Cancel();
    }

    /// <summary>Starts the loop of a count-up, unless another count-up has.</summary>
    public static void StartCounting() => Sounds?.StartCounting();

    public static void EndCounting() => Sounds?.EndCounting();
}
