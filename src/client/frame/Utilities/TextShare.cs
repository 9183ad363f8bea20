namespace Tovrel.Frame;

/// <summary>A desktop has no share sheet, so shared text goes to the clipboard.</summary>
public static class TextShare
{
    public static void Share(string text) => Platform.Clipboard = text;
}
