/*
 * Opens a jackpot with a fanfare and emblem chosen by its grade, on top of the course that
 * Ceremony runs. Coins fall only while the amount counts, and closing clears them, plays the end
 * animation, fades out and then releases the machine.
 */
namespace Tovrel.Frame;

/// <summary>The presentation of a jackpot. The larger the amount, the longer it counts.</summary>
internal sealed class CeremonyJackpot() : Ceremony("frame/jackpot")
{
    private Action callback = () => { };

    public void Open(CEREMONY_JACKPOT eCeremony, Action receiveOK, long coin, bool isAuto)
    {
        callback = receiveOK;
        // With null, Begin plays no fanfare and only the coin loop is heard.
        SOUNDFX? sound = eCeremony switch
        {
            CEREMONY_JACKPOT.MAX => null,
            CEREMONY_JACKPOT.SUPER => SOUNDFX.CEREMONY_WIN_EPIC,
            CEREMONY_JACKPOT.MAJOR => SOUNDFX.CEREMONY_WIN_SUPER,
            _ => SOUNDFX.CEREMONY_WIN_BIG_MAGA,
        };
        Begin($"frame/jackpot_{eCeremony.ToString().ToLowerInvariant()}", sound, coin, KData.GetSoundDuration_CoinCounting(coin), isAuto);
        Emblem.Play("Intro");
        // Begin has just turned the coins on, so this must follow it; they return when the count
        // starts.
        Coins.Emitting = false;
        After(CountDelay, () => Coins.Emitting = true);
    }

    protected override void OnCounted()
    {
        base.OnCounted();
        Coins.Emitting = false;
    }

    protected override IEnumerator DoAct_Close(bool countSkipped)
    {
        Counter.Active = Coins.Emitting = false;
        Coins.Clear();
        Emblem.Play("End");
        yield return Wait.Seconds(0.5f);
        yield return this.FadeTo(0, 0.25f);
        Release(callback);
        Active = false;
    }
}
