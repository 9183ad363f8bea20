namespace Tovrel.Lobby;

/// <summary>The effects that every window of the lobby plays.</summary>
public static class LobbySound
{
    public static void Button(bool play = true)
    {
        if (play)
            SoundManager.PlaySfx(SOUNDFX.BTN);
    }

    public static void Cancel(bool play = true)
    {
        if (play)
            SoundManager.PlaySfx(SOUNDFX.BTN_CANCEL);
    }

    /// <summary>Starts the loop of a count-up, unless another count-up has.</summary>
    public static void StartCounting() => SoundManager.PlaySfx(SOUNDFX.COIN_COUNT, SoundInterruptType.DontInterrupt, loop: true);

    public static void EndCounting()
    {
        SoundManager.StopSfx(SOUNDFX.COIN_COUNT);
        SoundManager.PlaySfx(SOUNDFX.COIN_COUNT_END, SoundInterruptType.DontInterrupt);
    }
}
