namespace Tovrel.Machines;

/// <summary>The total of a series, with a long entrance and no chime at the end of its count.</summary>
public sealed class FullWildTotal : PopupCongratulations
{
    public FullWildTotal(MachineDefinition machine) : base(machine) => (IntroSeconds, ExitSeconds) = (2.5f, 1.25f);

    protected override void OnCounted() => SoundManager.StopSfx(SOUNDFX.RESULT_COIN);
}
