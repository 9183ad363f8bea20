/*
 * Stacks two pictures over the whole switch and hands them to Toggle as its on and off faces.
 */
namespace Tovrel.Frame;

/// <summary>A sliding switch for a setting.</summary>
public sealed class Switch : Toggle
{
    public Switch()
    {
        Size = new(92, 48);
        OnFace = Add(new Picture("kit/switch_on") { Stretch = Axes.Both, Fit = Fit.Contain });
        OffFace = Add(new Picture("kit/switch_off") { Stretch = Axes.Both, Fit = Fit.Contain });
    }
}
