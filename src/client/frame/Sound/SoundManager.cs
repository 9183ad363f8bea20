namespace Tovrel.Frame;

public enum SOUNDBGM
{
    BGM_INTRO,
    BGM_LOBBY,
    MAX,
}

public enum SOUNDFX
{
    BTN,
    BTN_CANCEL,
    LOGIN,
    COIN_GAIN,
    COIN_GAIN_END,
    CEREMONY_WIN_BIG_MAGA,
    CEREMONY_WIN_SUPER,
    CEREMONY_WIN_EPIC,
    CEREMONY_WIN_COIN,
    CEREMONY_WIN_EXIT,
    MAX,
}

/// <summary>The sound of what every machine shares: the bottom bar, the bet picker and the ceremonies.</summary>
public sealed class SoundManager() : SoundPlayer<SoundManager>("frame", SOUNDBGM.BGM_LOBBY);
