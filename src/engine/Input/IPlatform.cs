namespace Tovrel.Engine;

public enum PointerCursor
{
    Arrow,
    Hand,
    Text,
}

/// <summary>What the game asks of the desktop around it. The host provides one; game code goes through <see cref="Platform"/>.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    /// <summary>The user's language as a tag such as "en-US", "ko" or "zh-TW".</summary>
    string SystemLanguage { get; }

    /// <summary>Text and composition events are wanted from now on, for a field with this box in the root's space.</summary>
    void StartTextInput(SKRect field);

    /// <summary>Also drops a composition in progress.</summary>
    void StopTextInput();

    void SetCursor(PointerCursor cursor);

    /// <summary>False when the desktop has no program that takes the address, or could not start it.</summary>
    bool OpenLink(string address);

    void SetFullScreen(bool on);

    void ResizeWindow(int width, int height);

    /// <summary>
    /// Gives memory that the program has freed back to the system, where it would otherwise keep it. It may take milliseconds.
    /// </summary>
    void ReturnFreeMemory();
}
