/*
 * Starts, fades and stops a sound manager's effects on a shared pool of audio sources. The static
 * calls go through the current instance and do nothing without one; the ways of playing all end in
 * PlaySoundFX, which looks the name up in the manager's clip table and applies the interrupt type.
 * Stopping works by clip name over the same pool, so one call can reach several sources.
 */
namespace Tovrel.Frame;

public abstract partial class SoundPlayer<TSelf>
{
    public static void PlaySfx(SoundName sfx, bool loop = false) => PlaySfx(sfx, SoundInterruptType.DontCare, loop);

    public static void PlaySfx(SoundName sfx, SoundInterruptType interruptType, bool loop = false) =>
        PlaySfx(sfx, SFX_Volume, interruptType, 1, loop);

    public static void PlaySfx(SoundName sfx, float volum, SoundInterruptType interruptType, float pitch = 1, bool loop = false) =>
        Instance?.PlaySoundFX(sfx, volum, interruptType, pitch, loop);

    /// <summary>
    /// The volume setting is read when the delay ends, not when the call is made, unless a volume
    /// is given.
    /// </summary>
    public static void PlaySfxDelay(SoundName sfx, SoundInterruptType interruptType, float delay, float? volume = null) =>
        Instance?.After(delay, () => PlaySfx(sfx, volume ?? SFX_Volume, interruptType));

    /// <summary>Plays an effect once, and fades it out after a delay.</summary>
    public static void PlaySfxFadeOut(SoundName sfx, float delay, float duration, float volum)
    {
        // Null means that nothing was started, so there is nothing to fade.
        if (Instance?.PlaySoundFX(sfx, volum, SoundInterruptType.DontCare, 1, false) is { } source)
            Instance.FadeToBGM(source, delay, duration, volum, 0);
    }

    /// <summary>Stops the effect, and with it every effect whose clip's name is contained in its clip's name.</summary>
    public static void StopSfx(SoundName sfx)
    {
        if (Instance is { isNull: false } player && player.Clips.EffectClip(sfx) is { } clip)
            player.StopByName(clip, contained: true);
    }

    public static void StopSfxSourcePool(bool fadeOut = false, float duration = 0)
    {
        foreach (var source in Instance?.audioSourcePool ?? [])
        {
            // Fades from the source's present volume; a source that is not playing is stopped at
            // once, and without fadeOut the duration is unused.
            if (fadeOut && source.IsPlaying)
                Instance!.FadeToBGM(source, 0, duration, source.Volume, 0);
            else
                source.Stop();
        }
    }

    public static bool IsPlayingSFX(SoundName sfx) =>
        Instance is { } player && Playing(player.audioSourcePool, player.Clips.EffectClip(sfx)) != null;

    /// <summary>The value of the enumeration's member of exactly that name, or -1.</summary>
    public static int GetIndexToSoundString<TEffects>(string name) where TEffects : struct, Enum =>
        Enum.IsDefined(typeof(TEffects), name) ? Convert.ToInt32(Enum.Parse<TEffects>(name)) : -1;

    public void PlayButton() => PlaySoundFX("BTN", SFX_Volume, SoundInterruptType.DontCare, 1, false);

    /// <summary>The one place that starts an effect. Returns its source, or null when nothing was started.</summary>
    public AudioSource? PlaySoundFX(SoundName sfx, float volum, SoundInterruptType interruptType, float pitch, bool loop)
    {
        // NONE and MAX are refused by name, before the lookup, so they log no warning.
        if (!sfxActive || audioSourcePool.Length == 0 || sfx.Text is "NONE" or "MAX")
            return null;

        if (Clips.EffectClip(sfx) is not { } clip)
        {
            Log.Warning($"효과음 없음: {sfx}");
            return null;
        }

        var playing = interruptType == SoundInterruptType.DontCare ? null : Playing(audioSourcePool, clip);
        if (interruptType == SoundInterruptType.Interrupt)
            playing?.Stop();
        // IsPlaying is read again here: Interrupt has just stopped the source, so the effect
        // restarts, while under the two DontInterrupt types it still plays and null is returned.
        var started = playing is { IsPlaying: true } ? null : StartOn(audioSourcePool, clip, volum, pitch, loop);
        // Runs even when nothing was started. The effect itself survives, as a name contains
        // itself.
        if (interruptType == SoundInterruptType.DontInterruptButInterruptOthers)
            StopByName(clip, contained: false);
        return started;
    }

    private void StopByName(AudioClip clip, bool contained)
    {
        foreach (var source in audioSourcePool)
        {
            // With a clip "winbig", a source playing "win" stops if contained is true, and one
            // playing "spin" if it is false.
            if (source.Clip != null && clip.Name.Contains(source.Clip.Name, StringComparison.Ordinal) == contained)
                source.Stop();
        }
    }
}
