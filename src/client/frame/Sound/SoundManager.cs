namespace Tovrel.Frame;

/// <summary>The music of the intro and the lobby.</summary>
public enum SOUNDBGM
{
    BGM_INTRO,
    BGM_LOBBY,
    MAX,
}

/// <summary>
/// The effects of the frame (to <see cref="CEREMONY_WIN_EXIT"/>) and then the lobby's own, each in its manager's table. A table is read by
/// the member's name, which is told from its value, so no two members may share a value.
/// </summary>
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
    WHEEL_TICK,
    COIN_COUNT,
    COIN_COUNT_END,
    TREASURE_SELECT,
    MAX,
}

/// <summary>The sound of what every machine shares: the bottom bar, the bet picker and the ceremonies.</summary>
public sealed class SoundManager() : SoundPlayer<SoundManager>("frame", SOUNDBGM.BGM_LOBBY);
