namespace Tovrel.Frame;

/// <summary>
/// What a dialog of the <see cref="PopupManager"/> shows and does. It has a second button only with <see cref="Btn2"/>, and a caption
/// left empty reads OK or Cancel. Texts are shown as they are.
/// </summary>
public sealed record DialogContent(string Title, string Message, Action? Btn1 = null, Action? Btn2 = null)
{
    public string? Btn1Name { get; init; }

    public string? Btn2Name { get; init; }

    /// <summary>Seconds before it begins to open.</summary>
    public float OpenDelay { get; init; }

    /// <summary>How the message lies in its place; centred when not given.</summary>
    public Vector2? Anchor { get; init; }

    /// <summary>A smaller text under the message, or none.</summary>
    public string? MessageSub { get; init; }

    public Vector2? AlignmentSub { get; init; }
}
