using System.Text.RegularExpressions;

namespace Tovrel.Frame;

/// <summary>Wherever the kit takes a caption, it takes a plain text or a translation key, which then follows the language.</summary>
public static partial class Captions
{
    public static Label Say(this Label label, string caption)
    {
        // What only looks like a key is asked for all the same, so that it is counted among the missing.
        if (Translations.Has(caption) || KeyShape().IsMatch(caption))
            label.Key = caption;
        else
            label.Text = caption;
        return label;
    }

    /// <summary>A label in this style: <c>Theme.Body.Label("LOBBY/Inbox", 0, -40)</c>. With a width, it shrinks to fit.</summary>
    public static Label Label(this TextStyle style, string caption, float x = 0, float y = 0, float width = 0, Vector2? align = null) =>
        new Label("", style) { Position = new(x, y), Width = width, Align = align ?? At.Centre, Pivot = align ?? At.Centre }.Say(caption);

    /// <summary>A label that wraps in a box and shrinks to fit it.</summary>
    public static Label Paragraph(this TextStyle style, string caption, Vector2 size, float x = 0, float y = 0) =>
        new Label("", style) { Position = new(x, y), Size = size, Wrap = true }.Say(caption);

    [GeneratedRegex(@"^[A-Z_]{3,}/[A-Za-z]\w+$")]
    private static partial Regex KeyShape();
}
