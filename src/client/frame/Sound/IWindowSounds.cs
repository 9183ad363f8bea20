namespace Tovrel.Frame;

/// <summary>What the lobby's sound manager plays for <see cref="LobbySound"/>, so that windows below the lobby need not name it.</summary>
public interface IWindowSounds
{
    void Button();

    void Cancel();

    void StartCounting();

    void EndCounting();
}
