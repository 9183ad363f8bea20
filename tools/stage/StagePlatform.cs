namespace Tovrel.Staging;

/// <summary>A desktop that only takes note of what it is asked.</summary>
public sealed class StagePlatform : IPlatform
{
    public string Clipboard { get; set; } = "";

    public required string SystemLanguage { get; init; }

    public List<string> OpenedLinks { get; } = [];

    /// <summary>Cleared, it is a desktop with no web browser or mail program: every link fails.</summary>
    public bool OpensLinks { get; set; } = true;

    public bool WantsText { get; private set; }

    public PointerCursor Cursor { get; private set; }

    public bool IsFullScreen { get; private set; }

    public void SetFullScreen(bool on) => IsFullScreen = on;

    public void ResizeWindow(int width, int height) => Screen.Resize(width, height);

    public void StartTextInput(SKRect field) => WantsText = true;

    public void StopTextInput() => WantsText = false;

    public void SetCursor(PointerCursor cursor) => Cursor = cursor;

    public bool OpenLink(string address)
    {
        if (OpensLinks)
            OpenedLinks.Add(address);
        return OpensLinks;
    }

    public void ReturnFreeMemory()
    {
    }
}
