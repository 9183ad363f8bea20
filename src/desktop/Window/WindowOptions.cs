namespace Tovrel.Desktop;

public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Cleared only to measure frames.</summary>
    public bool VSync { get; init; } = true;

    public bool Sound { get; init; } = true;

    /// <summary>An X display such as ":7" to open on, drawn by software, in place of the user's desktop.</summary>
    public string? VirtualDisplay { get; init; }

    /// <summary>What the first frame shows, to be decoded while the window opens.</summary>
    public IReadOnlyList<string> FirstPictures { get; init; } = [];
}
