/*
 * Runs the course that both ceremonies follow. A subclass calls Begin, which resets the scene,
 * starts the coin sound and the delayed count, and offers OK once the count is due to start.
 * PressOk, by hand or by itself under automatic play, ends the count and runs the subclass's
 * DoAct_Close, which has to call Release so that the machine gets its input and callback back.
 */
namespace Tovrel.Frame;

/// <summary>What the win and the jackpot ceremony share: an emblem over the dimmed machine, a shower of coins, a counter and OK.</summary>
internal abstract class Ceremony : SceneObject
{
    protected const float CountDelay = 0.9f;
    private const float AutoOkAfter = 3;

    private readonly Label coinStr;
    private readonly Button btn_OK;
    private readonly Dimmer touchBlock;
    private Tween? tweenCoin;

    protected Ceremony(string animation)
    {
        (Stretch, Layer, Active) = (Axes.Both, Layers.Ceremonies, false);
        touchBlock = Add(new Dimmer(0.72f));
        touchBlock.Attach(new BarKeyBlock());
        Emblem = Add(new Animator(animation));
        Coins = Emblem.Find<Particles>("coins");
        Counter = Add(new Picture("frame/ribbon") { Size = new(640, 116), Y = 150 });
        coinStr = Counter.Add((Theme.Title with { FontSize = 66 }).Label("", y: -6, width: 440));
        btn_OK = Add(new TextButton("BUTTON/OK", ButtonColour.Green, PressOk) { Y = 262 });
        touchBlock.Attach(new WindowKeys { First = btn_OK });
    }

    protected Animator Emblem { get; }

    protected Particles Coins { get; }

    protected SceneObject Counter { get; }

    protected long winCoins { get; private set; }

    /// <summary>Opens anew, ending whatever is left of the last ceremony.</summary>
    protected void Begin(string emblem, SOUNDFX? sound, long coins, float countSeconds, bool isAuto)
    {
        // Switching off comes before switching on so that the last run ends first. A win's closing
        // routine still waits two seconds after Release, and its last step would hide the new
        // ceremony.
        Active = false;
        this.KillTweens();
        (winCoins, Alpha) = (coins, 0);
        btn_OK.Active = Counter.Active = false;
        Active = touchBlock.Active = Coins.Emitting = true;
        Emblem.Find<Picture>("emblem").Source = emblem;
        if (sound is { } fanfare)
            SoundManager.PlaySfx(fanfare);
        SoundManager.PlaySfx(SOUNDFX.COIN_GAIN, loop: true);
        this.FadeTo(1, 0.25f);
        // The counter stays hidden until the first ShowCoins call of the count.
        tweenCoin = this.CountUp(0, coins, countSeconds, ShowCoins).Delayed(CountDelay).OnComplete(OnCounted);
        Run(OfferOk(isAuto));
    }

    protected void ShowCoins(long coins) => (coinStr.Text, Counter.Active) = (Util.ParsePoint(coins), true);

    protected virtual void OnCounted() => SoundManager.StopSfx(SOUNDFX.COIN_GAIN);

    /// <summary>Runs once, after OK.</summary>
    protected abstract IEnumerator DoAct_Close(bool countSkipped);

    /// <summary>Gives the screen back to the machine.</summary>
    protected void Release(Action callback)
    {
        touchBlock.Active = false;
        callback();
    }

    private IEnumerator OfferOk(bool isAuto)
    {
        yield return Wait.Seconds(CountDelay);
        btn_OK.Active = true;
        // The press comes 3.9 seconds after opening. A win's count is over by then, at 0.9 + 2.5 =
        // 3.4 seconds, but a jackpot count of more than 3 seconds is cut short.
        if (isAuto)
            After(AutoOkAfter, btn_OK.Press);
    }

    private void PressOk()
    {
        btn_OK.Active = false;
        SoundManager.PlaySfx(SOUNDFX.BTN);
        // Has to be read before Kill, after which the tween no longer plays and a skipped count
        // couldn't be told from a finished one.
        bool counting = tweenCoin!.IsPlaying;
        tweenCoin.Kill();
        SoundManager.StopSfx(SOUNDFX.COIN_GAIN);
        Run(DoAct_Close(counting));
    }
}
