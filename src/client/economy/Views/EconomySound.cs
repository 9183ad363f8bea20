/*
 * Gives each reward effect a method of its own, so that callers handle no sound names.
 */
namespace Tovrel.Economy;

/// <summary>The lobby's effects that only rewards play.</summary>
internal static class EconomySound
{
    public static void Prize() => Play("PRIZE");

    public static void Stamp() => Play("STAMP");

    public static void Stampede() => Play("STAMPEDE");

    public static void WheelLaunch() => Play("WHEEL_LAUNCH");

    public static void WheelTick() => Play(SOUNDFX.WHEEL_TICK);

    public static void Treasure() => Play(SOUNDFX.TREASURE_SELECT);

    /// <summary>
    /// Accepts plain names and SOUNDFX members alike, as both convert to SoundName.
    /// </summary>
    private static void Play(SoundName effect) => Lobby.SoundManager.PlaySfx(effect);
}
