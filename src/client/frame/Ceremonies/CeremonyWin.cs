/*
 * Presents a win with a sound, emblem and coin rate set by its grade, then loops the emblem until
 * OK. Closing shows the full amount for a second before the fade.
 */
namespace Tovrel.Frame;

/// <summary>The presentation of a big, mega, super or epic win.</summary>
internal sealed class CeremonyWin() : Ceremony("frame/win")
{
    private Action callback = () => { };

    public void Open(CEREMONYWIN eCeremony, Action receiveOK, long coin, bool isAuto)
    {
        callback = receiveOK;
        var sound = eCeremony switch
        {
            CEREMONYWIN.EPIC => SOUNDFX.CEREMONY_WIN_EPIC,
            CEREMONYWIN.SUPER => SOUNDFX.CEREMONY_WIN_SUPER,
            _ => SOUNDFX.CEREMONY_WIN_BIG_MAGA,
        };
        // Each grade adds 10 to a base of 22, so an enum value of 2 gives 42.
        Coins.Rate = 22 + 10 * (int)eCeremony;
        Begin($"frame/win_{eCeremony.ToString().ToLowerInvariant()}", sound, coin, 2.5f, isAuto);
        Emblem.Play("BigWin_Intro");
        Emblem.Queue("BigWin_Looping");
    }

    protected override IEnumerator DoAct_Close(bool countSkipped)
    {
        // A killed count leaves a partial amount on the counter, so the full win is written before
        // the pause.
        if (countSkipped)
        {
            ShowCoins(winCoins);
            SoundManager.PlaySfx(SOUNDFX.COIN_GAIN_END);
        }

        yield return Wait.Seconds(1);
        Emblem.Play("Close");
        Coins.Emitting = false;
        yield return this.FadeTo(0, 0.5f);
        // The machine goes on from here, while this object stays active for two more seconds.
        Release(callback);
        yield return Wait.Seconds(2);
        Active = false;
    }
}
