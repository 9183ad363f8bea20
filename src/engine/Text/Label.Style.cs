/*
 * Each trait reads from Style and writes back a copy with that one value changed, so Style stays
 * the single store. Font, FontSize and LineSpacing are also part of the layout request, so
 * changing them causes a new layout when next needed; the other traits do not.
 */
namespace Tovrel.Engine;

// A label's style, whole or one trait at a time.
public partial class Label
{
    public TextStyle Style { get; set; } = style;

    public Font Font
    {
        get => Style.Font;
        set => Style = Style with { Font = value };
    }

    public float FontSize
    {
        get => Style.FontSize;
        set => Style = Style with { FontSize = value };
    }

    public SKColor Colour
    {
        get => Style.Colour;
        set => Style = Style with { Colour = value };
    }

    public Gradient? Gradient
    {
        get => Style.Gradient;
        set => Style = Style with { Gradient = value };
    }

    public Outline Outline
    {
        get => Style.Outline;
        set => Style = Style with { Outline = value };
    }

    public Shadow Shadow
    {
        get => Style.Shadow;
        set => Style = Style with { Shadow = value };
    }

    public float LineSpacing
    {
        get => Style.LineSpacing;
        set => Style = Style with { LineSpacing = value };
    }
}
