namespace Tovrel.Machines;

/// <summary>The music that machines have in common. A machine names any other by its key in its sound table.</summary>
public enum SOUNDBGM
{
    BGM_NORMAL,
    BGM_FREE,
    BGM_BONUS,
}

/// <summary>The effects that machines have in common. A machine names any other in an enumeration of its own.</summary>
public enum SOUNDFX
{
    REELSPIN,
    REELSPIN_STOP,
    REELSPIN_STOP_HOPEMATCH,
    SPIN_HOPE,
    SPIN_HOPE_END,
    MATCHED,
    FREESPIN_INTRO,
    MATCHED_SCATTER,
    COIN_COUNT,
    COIN_COUNT_END,
    BTN_SPIN,
    BTN_AUTO,
    BTN,
    BTN_CANCEL,
    RESULT_INTRO,
    RESULT_COIN,
    RESULT_EXIT,
    WINEVENT_BIG_MAGA,
    WINEVENT_SUPER,
    WINEVENT_EPIC,
    WINEVENT_COIN,
}

/// <summary>The sound of the machine in play, from its own table.</summary>
public sealed class SoundManager : SoundPlayer<SoundManager>
{
    /// <summary>The volume that music sinks to under a fanfare.</summary>
    public const float Ducked = 0.02f;

    public SoundManager(PROJECT project) : base(project.ContentId(), SOUNDBGM.BGM_NORMAL) => UsesStoredVolumes = true;

    public static void Play(SoundName music, float crossTime, float delay = 0, float? startVolume = null) =>
        Instance?.PlayMusic(music, delay, crossTime, 0, startVolume);

    /// <summary>Brings the music back to the player's volume.</summary>
    public static void RestoreMusic(float seconds = 0.5f) => SetBGM_Volume(seconds, BGM_Volume);
}
