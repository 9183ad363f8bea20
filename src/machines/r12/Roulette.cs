/*
 * Plays the wheel bonus in a window that is hidden, not destroyed, after each showing. Open drives
 * it in order: Show resets the window, a press or the automatic start sends the request, the wheel
 * turns to the wedge, Result presents the win, and Close fades out. The field outcome links these
 * steps: Show clears it, SendProtocolRoulette fills it, and GetWinCoins reads it, even after the
 * window has closed. When it stays null, the wheel does not turn and the win is 0.
 */
using Tovrel.Rules.R12;

namespace Tovrel.Machines.R12;

/// <summary>The bonus: one turn of the wheel. It is kept between showings, so the wheel is found where it was left.</summary>
public sealed class Roulette : BonusWindow
{
    /// <summary>
    /// The countdown shows 3, 2, 1 and 0 for a second each after a delay of 2.5 seconds. That is
    /// 2.5 + 4 = 6.5 seconds, the same as the autoSeconds in Open, where the + 1 stands for the
    /// zero. Change the two together.
    /// </summary>
    private const int CountFrom = 3;
    private const float CountDelay = 2.5f;

    // Where the win's plaque waits on the desk, and where it is shown off: over the hub.
    private static readonly Vector2 OnDesk = new(0, 14);
    private static readonly Vector2 OnWheel = new(-438, 6);

    private readonly R12Controller machine;
    private readonly Dimmer blur;
    private readonly Animator animator;
    private readonly JackpotMeter jackpotProgressiveCoin;
    private readonly JackpotMeter resultCoin;
    private readonly Label jackpotOffLine;
    private readonly Label tCountDown;
    private readonly Button btn_Spin;
    /// <summary>
    /// Null from Show until a usable reply or an offline draw arrives. It outlives Close, because
    /// the controller asks for the win after Open has ended.
    /// </summary>
    private RouletteReply? outcome;

    public Roulette(R12Controller machine) : base(machine)
    {
        (this.machine, Active) = (machine, false);
        blur = Add(new Dimmer(0.7f));
        animator = Add(new Animator("r12/roulette"));
        // The wheel and the prizes come from the same table, so a wedge number means the same to
        // both. The rules must have a wheel before this constructor runs.
        spinObject = animator.Find<SceneObject>("wheel").Add(new RouletteWheel(Table));

        var desk = animator.Find<SceneObject>("desk");
        jackpotProgressiveCoin = desk.Add(new JackpotMeter(machine.Definition, "POSTER/Jackpot", Theme.Sky, width: 280) { Y = -160 });
        jackpotOffLine = desk.Add((Theme.Strong with { FontSize = 19 }).Paragraph("", new(256, 72), y: -84));
        resultCoin = desk.Add(new JackpotMeter(machine.Definition, "BAR/Win", Theme.Green, width: 280));
        btn_Spin = desk.Add(new TextButton("POSTER/Spin", ButtonColour.Green) { Name = "SpinWheel", Size = new(240, 88), Y = 126 });
        tCountDown = Add((Theme.Title with { FontSize = 190 }).Label("", y: -10));
    }

    public RouletteWheel spinObject { get; }

    /// <summary>The wedge to ask for, from 0, or −1 to leave it to chance. Only a backend in test mode heeds it.</summary>
    public int tmpIndex { get; set; } = -1;

    /// <summary>What the last showing won: the buffed prize of its wedge, and any jackpot. Nothing if its request failed.</summary>
    public long GetWinCoins() => outcome is { } won ? Prize(won.Wedge) + won.MyJackpot : 0;

    /// <summary>The whole game, to the end of its closing fade.</summary>
    public IEnumerator Open()
    {
        Show();
        // Runs beside the wait for the button, and in auto play only. An early press stops it, and
        // the digit is then hidden because it may be halfway through its fade.
        var countDown = Machine.IsAuto ? Run(CountDown()) : null;
        yield return WaitForPress(btn_Spin, autoSeconds: CountDelay + CountFrom + 1);
        countDown?.Stop();
        tCountDown.Active = false;

        SoundManager.PlaySfx(RouletteSound.BG2_SPIN);
        yield return SendProtocolRoulette();
        if (outcome is { } won)
        {
            yield return spinObject.Do_Spin(won.Wedge);
            yield return Result(won);
        }

        yield return Close();
    }

    /// <summary>A text with the bet that the jackpot needs filled in.</summary>
    internal static string JackpotCondition(string key)
    {
        var rule = SharedManager.GetPlayProject();
        return KData.GetTranslation(key).Replace("{0}", Util.ParsePoint(rule.GetBetCoins(rule.Bets.Count)), StringComparison.Ordinal);
    }

    private WheelTable Table => Machine.Definition.Rules.Wheel!;

    /// <summary>
    /// Applies the gold buff when called, so callers must not buff the result again.
    /// </summary>
    private long Prize(int wedge) => Table.Prize(wedge, Machine.BetCoins, SharedManager.IsGoldBuff());

    /// <summary>
    /// Undoes what the last showing left behind: the old outcome, the closed window's zero alpha,
    /// and the win plaque's place and size over the hub. The wheel's angle is left alone.
    /// </summary>
    private void Show()
    {
        (outcome, Active, Alpha, blur.Alpha, tCountDown.Active) = (null, true, 1, 0, false);
        SoundManager.SetBGM_Volume(0.2f, SoundManager.Ducked);
        SoundManager.PlaySfx(RouletteSound.BG2_INTRO);

        var rule = SharedManager.GetPlayProject();
        bool live = R12Rules.IsJackpotLive(rule, Machine.betting);
        // Prizes depend on the bet and the buff, so they are rewritten for each showing. The same
        // live flag picks between the jackpot effect and the text that tells which bet it needs.
        spinObject.ReMakeSpinTexture(Machine.BetCoins, live);
        animator.Find<SceneObject>("jackpotAction").Active = live;
        jackpotOffLine.Active = !live;
        jackpotOffLine.Localise(() => JackpotCondition("POSTER/JackpotOff"));
        ShowJackpot();
        resultCoin.Show("", punch: false);
        (resultCoin.Position, resultCoin.Scale) = (OnDesk, Vector2.One);

        animator.Play("Roulette_First");
        blur.FadeTo(1, 1).OnComplete(() => SoundManager.Play(SOUNDBGM.BGM_BONUS, crossTime: 0.5f));
    }

    private void ShowJackpot() => jackpotProgressiveCoin.Show(Util.ParsePoint(machine.ProgressiveJackpot), punch: false);

    private IEnumerator CountDown()
    {
        yield return Wait.Seconds(CountDelay);
        for (int count = CountFrom; count >= 0; count--)
        {
            // Tweens of the previous digit are killed first, or they could go on fading and
            // shrinking the label after it is reset for the next one.
            tCountDown.KillTweens();
            (tCountDown.Text, tCountDown.Active, tCountDown.Alpha, tCountDown.Scale) = ($"{count}", true, 1, Vector2.One);
            tCountDown.FadeTo(0, 0.8f).Delayed(0.2f);
            tCountDown.ScaleTo(0.25f, 0.8f).Delayed(0.2f);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// Settles the outcome, or leaves it null if the request fails or names a wedge outside the
    /// table. The wedge asked for counts from 0, while the reply's count from 1 is lowered on
    /// reading: a reply of 3 becomes wedge 2, and 0 becomes −1, which IsOn rejects.
    /// </summary>
    private IEnumerator SendProtocolRoulette()
    {
        var request = MachineRequest.Bonus("R", RouletteReply.Read, [new("rulette_no", $"{tmpIndex}")]);
        yield return request;
        if (request.IsOffline)
        {
            // Offline, −1 draws from the machine's own luck and another value is taken as the
            // wedge itself. No jackpot can be won this way, and the machine's pool is left as it
            // was.
            int wedge = tmpIndex == -1 ? Table.Draw(Machine.Luck) : tmpIndex;
            outcome = new(wedge, Prize(wedge), MyJackpot: 0, Pool: 0);
        }
        else if (request is { IsAnswered: true, Value: var reply } && reply.IsOn(Table))
        {
            outcome = request.Value;
            // Stored before the wheel turns, but the desk's meter is not redrawn until Result, so
            // the amount does not give the outcome away. The meter beside the logo waits for the
            // end of the turn.
            machine.JackpotPool = request.Value.Pool;
        }
    }

    private IEnumerator Result(RouletteReply won)
    {
        SoundManager.PlaySfx(RouletteSound.BG2_EARN_SMALL);
        animator.Play("Roulette_Win", track: 1);
        if (won.MyJackpot > 0)
        {
            Log.Warning($"Roulette jackpot: {won.MyJackpot}");
            yield return SharedManager.Instance!.DoJackPotEvent(CEREMONY_JACKPOT.SUPER, won.WinCoin + won.MyJackpot, Machine.IsAuto);
        }

        ShowJackpot();
        yield return Act_EarnCoinsCoroutine(GetWinCoins());
    }

    /// <summary>
    /// Counts the whole win, jackpot included, from 0 on the plaque as it moves over the hub. The
    /// counting sound loops, so it has to be stopped by hand once the count is done.
    /// </summary>
    private IEnumerator Act_EarnCoinsCoroutine(long win)
    {
        resultCoin.Show("0");
        resultCoin.MoveTo(OnWheel, 0.35f).Eased(Ease.OutCubic);
        resultCoin.ScaleTo(1.7f, 0.5f).Eased(Ease.OutBack);
        SoundManager.PlaySfx(SOUNDFX.COIN_COUNT, loop: true);
        yield return this.CountUp(0, win, KData.GetSoundDuration_CoinCounting(win), gold => resultCoin.Show(gold.ToK(), punch: false));
        SoundManager.StopSfx(SOUNDFX.COIN_COUNT);
        SoundManager.PlaySfx(SOUNDFX.COIN_COUNT_END);
    }

    private IEnumerator Close()
    {
        // A request that fails at once closes the game while its opening fade still waits to start the bonus music.
        blur.KillTweens();
        SoundManager.PlaySfx(RouletteSound.BG2_EXIT);
        ResumeMachineMusic();
        blur.FadeTo(0, 1).Delayed(0.5f);
        // The window stays active until this fade has ended. Its alpha is then 0, which Show sets
        // back to 1.
        yield return this.FadeTo(0, 1).Delayed(0.5f);
        Active = false;
    }
}
