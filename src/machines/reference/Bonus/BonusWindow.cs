namespace Tovrel.Machines;

/// <summary>
/// A bonus game in the <see cref="PopupLayer"/>, made for one showing. It keeps the keys from the bar, and gives a player whose request
/// has failed a way out.
/// </summary>
public abstract class BonusWindow : SceneObject
{
    /// <summary>How long automatic play waits before it presses for the player.</summary>
    protected const float AutoPressSeconds = 5;

    private readonly WindowKeys? keys;

    /// <param name="holdsKeys">False for a game that leaves the keys to the bar.</param>
    protected BonusWindow(SlotMachine machine, bool holdsKeys = true)
    {
        (Machine, Stretch, BlocksPointer) = (machine, Axes.Both, true);
        FailureNote = Add(new Box(Theme.Ink) { Size = new(680, 68), CornerRadius = 34, Y = 208, Order = 1, Active = false });
        FailureNote.Add(Theme.Strong.Label("BONUS/Failed", x: -86, width: 450));
        var leave = FailureNote.Add(
            new TextButton("BONUS/Leave", ButtonColour.Red, Leave) { Name = "Leave", Size = new(170, 52), X = 246 });
        if (holdsKeys)
        {
            Attach(new BarKeyBlock());
            keys = Attach(new WindowKeys { Back = leave });
        }
    }

    /// <summary>The player closed the game after a failure. It has no prize, and none may be shown.</summary>
    public bool IsAbandoned { get; private set; }

    protected SlotMachine Machine { get; }

    /// <summary>Seen only after a failure, with the button "Leave". Move it if it is in the way.</summary>
    protected SceneObject FailureNote { get; }

    /// <summary>After a failed request: waits until the player tries again or leaves, which sets <see cref="IsAbandoned"/>.</summary>
    protected IEnumerator OfferRetry(Func<bool> triesAgain)
    {
        FailureNote.Active = true;
        yield return Wait.Until(() => IsAbandoned || triesAgain());
        FailureNote.Active = false;
    }

    /// <summary>
    /// Shows a button until it is pressed: by pointer, by space or enter in a game that holds the keys, or in time by automatic play.
    /// </summary>
    protected IEnumerator WaitForPress(Button button, float autoSeconds = AutoPressSeconds)
    {
        bool pressed = false;
        void Note() => pressed = true;
        button.Clicked += Note;
        button.Active = true;
        keys?.First = button;
        var automatic = Machine.IsAuto ? After(autoSeconds, button.Press) : null;
        yield return Wait.Until(() => pressed);

        automatic?.Stop();
        keys?.First = null;
        button.Clicked -= Note;
        button.Active = false;
    }

    /// <summary>Cross-fades back to the tune of the spins that the game broke into.</summary>
    protected void ResumeMachineMusic() =>
        SoundManager.Play(Machine.eSpinMode == SPIN_MODE.FREE ? SOUNDBGM.BGM_FREE : SOUNDBGM.BGM_NORMAL, crossTime: 0.5f);

    private void Leave() => IsAbandoned = true;
}
