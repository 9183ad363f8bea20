namespace Tovrel.Frame;

public abstract partial class SoundPlayer<TSelf>
{
    /// <summary>How long the old music fades alone before the new one comes in.</summary>
    private const float CrossFadeLead = 0.2f;

    /// <summary>The music wanted now, recorded even while music is off.</summary>
    public SoundName curBGM { get; private set; } = defaultMusic;

    /// <summary>The source that plays, or last played, the current music.</summary>
    public AudioSource? curMusicSource { get; private set; }

    public bool IsPlayingBGM => PlayingMusic != null;

    private AudioSource? PlayingMusic =>
        curMusicSource is { IsPlaying: true } ? curMusicSource : Array.Find(bgmSourcePool, static source => source.IsPlaying);

    /// <summary>Fades the playing music to a volume; at 0 it stops.</summary>
    public static void SetBGM_Volume(float fadeDuration, float to)
    {
        if (Instance is { bgmActive: true, PlayingMusic: { } source } player)
            player.FadeToBGM(source, 0, fadeDuration, source.Volume, to);
    }

    public bool BGMIsPlaying(AudioClip? clip) => Playing(bgmSourcePool, clip) != null;

    /// <summary>Switches music on (1) or off.</summary>
    public void SetBGM(int value)
    {
        bgmActive = value == 1;
        if (bgmActive)
            UnPauseBGM(curBGM);
        else
            PauseBGM();
    }

    /// <summary>Only records the music that is wanted.</summary>
    public void SetBGM(SoundName bgm) => curBGM = bgm;

    public void PauseBGM() => curMusicSource?.Pause();

    /// <summary>Resumes that music if it is the paused one, and otherwise starts it unless other music plays.</summary>
    public void UnPauseBGM(SoundName playBGM)
    {
        if (curMusicSource?.Clip == Clips.MusicClip(playBGM))
            curMusicSource?.UnPause();
        if (curMusicSource is not { IsPlaying: true })
            PlayMusic(playBGM, 0, 1, 0);
    }

    /// <summary>Loops a music, at the music volume unless told otherwise, cross-fading from any other.</summary>
    public void PlayMusic(SoundName bgm, float delay, float crossTime, float startDelay, float? startVolume = null)
    {
        if (isNull)
            return;

        curBGM = bgm;
        if (!bgmActive || Clips.MusicClip(bgm) is not { } clip)
            return;

        float volume = startVolume ?? BGM_Volume;
        var old = PlayingMusic;
        if (Playing(bgmSourcePool, clip) is { } same)
        {
            curMusicSource = same;
            FadeToBGM(same, 0, 1, same.Volume, volume);
        }
        else if (old != null)
        {
            // The other source may still be fading out of an earlier change.
            bgmSourcePool.First(source => source != old).Stop();
            curMusicSource = StartOn(bgmSourcePool, clip, volume: 0, pitch: 1, loop: true);
            FadeToBGM(curMusicSource, delay + CrossFadeLead + startDelay, crossTime, 0, volume);
        }
        else
        {
            curMusicSource = StartOn(bgmSourcePool, clip, volume, pitch: 1, loop: true);
        }

        if (old != null && old != curMusicSource)
            FadeToBGM(old, delay, crossTime, old.Volume, 0);
    }
}
