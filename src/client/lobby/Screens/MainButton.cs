/*
 * Builds a dock button from a single name: in lower case it picks the picture, and as it stands
 * the caption under LOBBY/, so a new button needs both to exist.
 */
namespace Tovrel.Lobby;

/// <summary>An illustrated button of the lobby's dock. Its name also names its picture and its caption.</summary>
internal sealed class MainButton : Button
{
    private readonly Picture icon;

    public MainButton(string name, Action clicked, bool isLarge) : base(clicked)
    {
        Name = name;
        Size = new(isLarge ? 220 : 150, 128);
        Bounce = 2;
        icon = Add(new Picture($"lobby/buttons/{name.ToLowerInvariant()}") { Y = -16 });
        var caption = isLarge ? Theme.Title with { FontSize = 30 } : Theme.Heading with { FontSize = 21 };
        Add(caption.Label($"LOBBY/{name}", 0, isLarge ? 40 : 45, Width));
    }

    public Badge Show(Badge badge)
    {
        Add(badge).Position = new(-32, 16);
        return badge;
    }

    protected override void OnStateChanged()
    {
        // Only entering the hovered state starts a wobble; leaving or pressing lets a running one
        // play out.
        if (State != ButtonState.Hovered)
            return;

        // Ends the last wobble upright, so the next doesn't start from a tilted icon.
        icon.KillTweens(complete: true);
        icon.PunchRotation(8, 0.5f, vibrato: 6).InRealTime();
    }
}
