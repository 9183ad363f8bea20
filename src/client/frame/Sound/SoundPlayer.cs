namespace Tovrel.Frame;

/// <summary>
/// A scene's sound: cross-faded music on two sources and effects on a fixed pool. Each subclass is a manager of its own, with its own
/// <see cref="Instance"/> and volumes; its static operations do nothing while it has no instance.
/// </summary>
/// <param name="folder">The resource folder that holds the sound table.</param>
/// <param name="defaultMusic">The music wanted until another is asked for.</param>
public abstract partial class SoundPlayer<TSelf>(string folder, SoundName defaultMusic) : SceneObject where TSelf : SoundPlayer<TSelf>
{
    /// <summary>A volume below this counts as switched off.</summary>
    private const float Audible = 0.02f;
    private const string MusicVolumeKey = "BGM_Volume";
    private const string EffectVolumeKey = "SFX_Volume";

    private readonly SoundName defaultMusic = defaultMusic;
    private AudioSource[] audioSourcePool = [];
    private AudioSource[] bgmSourcePool = [];

    public static TSelf? Instance => App.Single<TSelf>();

    public static float BGM_Volume
    {
        get => App.State<Volumes>().Music;
        set => App.State<Volumes>().Music = value;
    }

    public static float SFX_Volume
    {
        get => App.State<Volumes>().Effects;
        set => App.State<Volumes>().Effects = value;
    }

    public SoundTable Clips { get; private set; } = new();

    public int audioPoolSize { get; init; } = 8;

    /// <summary>Whether waking reads the player's stored volumes, as a machine's manager does.</summary>
    public bool UsesStoredVolumes { get; init; }

    /// <summary>When set, music requests and the stopping of a named effect are ignored.</summary>
    public bool isNull { get; set; }

    public bool bgmActive { get; private set; } = true;

    public bool sfxActive { get; private set; } = true;

    /// <summary>Switches all sound of the game on (1) or off.</summary>
    public void SetSound(int value)
    {
        AudioListener.Paused = value != 1;
        SetSFX(value);
        SetBGM(value);
    }

    /// <summary>Switches effects on (1) or off; those that are playing go on.</summary>
    public void SetSFX(int value) => sfxActive = value == 1;

    /// <summary>Sets one volume for music and effects, without storing it.</summary>
    public void ChangeVolume(float volume)
    {
        bgmActive = sfxActive = volume >= Audible;
        BGM_Volume = SFX_Volume = bgmActive ? volume : 0;
        if (curMusicSource == null)
            PlayMusic(defaultMusic, 0, 0, 0);
        foreach (var source in audioSourcePool.Concat(bgmSourcePool))
            source.Volume = SFX_Volume;
    }

    public void SaveSoundOption()
    {
        Preferences.SetFloat(EffectVolumeKey, SFX_Volume);
        Preferences.SetFloat(MusicVolumeKey, BGM_Volume);
    }

    public void LoadSoundOption()
    {
        SFX_Volume = Preferences.GetFloat(EffectVolumeKey, 1);
        BGM_Volume = Preferences.GetFloat(MusicVolumeKey, 1);
        sfxActive = SFX_Volume >= Audible;
        bgmActive = BGM_Volume >= Audible;
    }

    /// <summary>Fades a music or effect source, in place of any fade it is in. A source faded to silence is stopped and emptied.</summary>
    public Tween FadeToBGM(AudioSource source, float delay, float fadeDuration, float from, float to)
    {
        source.KillTweens();
        return source.TweenValue(from, to, fadeDuration, volume => source.Volume = volume).Delayed(delay).OnComplete(() =>
        {
            if (source.Volume == 0)
                source.Clip = null;
        });
    }

    protected override void Awake()
    {
        if (Instance != null)
        {
            Log.Warning("error Instance");
            return;
        }

        if (UsesStoredVolumes)
            LoadSoundOption();
        App.SetSingle((TSelf)this);
        Clips = SoundTable.Load(folder);
        audioSourcePool = AddSources(audioPoolSize);
        bgmSourcePool = AddSources(2);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            App.SetSingle<TSelf>(null);
    }

    /// <summary>Plays on the first idle source, or else cuts the first one off.</summary>
    private static AudioSource StartOn(AudioSource[] pool, AudioClip clip, float volume, float pitch, bool loop)
    {
        var source = Array.Find(pool, static source => !source.IsPlaying) ?? pool[0];
        source.KillTweens();
        source.Stop();
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Loop = loop;
        source.Play();
        return source;
    }

    private static AudioSource? Playing(AudioSource[] pool, AudioClip? clip) =>
        Array.Find(pool, source => source.IsPlaying && source.Clip == clip);

    private AudioSource[] AddSources(int count) => [.. Enumerable.Range(0, count).Select(_ => Attach(new AudioSource()))];

    private sealed class Volumes
    {
        public float Music { get; set; } = 1;

        public float Effects { get; set; } = 1;
    }
}
