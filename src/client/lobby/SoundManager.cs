/*
 * Plays the lobby's sounds and answers for the windows through IWindowSounds, under which it
 * registers itself in Awake and withdraws in OnDestroy.
 */
namespace Tovrel.Lobby;

/// <summary>The sound of the intro, the lobby and its windows.</summary>
public sealed class SoundManager() : SoundPlayer<SoundManager>("lobby", SOUNDBGM.BGM_LOBBY), IWindowSounds
{
    void IWindowSounds.Button() => PlaySfx(SOUNDFX.BTN);

    void IWindowSounds.Cancel() => PlaySfx(SOUNDFX.BTN_CANCEL);

    void IWindowSounds.StartCounting() => PlaySfx(SOUNDFX.COIN_COUNT, SoundInterruptType.DontInterrupt, loop: true);

    void IWindowSounds.EndCounting()
    {
        // The counting sound loops, so it must be stopped before the closing one plays.
        StopSfx(SOUNDFX.COIN_COUNT);
        PlaySfx(SOUNDFX.COIN_COUNT_END, SoundInterruptType.DontInterrupt);
    }

    protected override void Awake()
    {
        base.Awake();
        // A duplicate must not take over the registration.
        if (Instance == this)
            App.SetSingle<IWindowSounds>(this);
    }

    protected override void OnDestroy()
    {
        // Likewise, a duplicate's end must not withdraw the registration of the instance in use.
        if (Instance == this)
            App.SetSingle<IWindowSounds>(null);
        base.OnDestroy();
    }
}
