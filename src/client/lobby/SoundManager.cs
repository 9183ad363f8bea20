namespace Tovrel.Lobby;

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
    WHEEL_TICK,
    COIN_COUNT,
    COIN_COUNT_END,
    TREASURE_SELECT,
    MAX,
}

/// <summary>The sound of the intro, the lobby and its windows.</summary>
public sealed class SoundManager() : SoundPlayer<SoundManager>("lobby", SOUNDBGM.BGM_LOBBY);
