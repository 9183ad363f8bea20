namespace Tovrel.Frame;

/// <summary>Reminds the player, during practice play, that nothing is kept and how to leave.</summary>
internal sealed class PracticeNote : Box
{
    public PracticeNote() : base(Theme.Ink.WithAlpha(215))
    {
        (Layer, Dock, Position, Size) = (Layers.BottomBar, At.BottomLeft, new(8, -96), new(150, 140));
        (CornerRadius, Outline) = (14, new(Theme.Gold, 2));
        Add((Theme.Number with { FontSize = 22 }).Label("PRACTICE/Note", y: -46, width: 130));
        Add((Theme.Body with { FontSize = 15 }).Paragraph("PRACTICE/Help", new(132, 92), y: 16));
    }
}
