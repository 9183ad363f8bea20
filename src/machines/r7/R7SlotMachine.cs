/*
 * Pays a turn: each result step adds the jackpot to the buffed lines, reports the lines alone,
 * shows the jackpot or five of a kind, pays and then runs SPIN_END. In the normal step a lamp game
 * splits the payment in two. In the free step the win is banked, and the last spin sets the mode
 * back to NORMAL before the free spins are ended.
 */
namespace Tovrel.Machines.R7;

/// <summary>The jackpot comes first, and is paid with the lines. The report counts wins with the buff on them.</summary>
public sealed class R7SlotMachine(GameManager scene) : FullWildMachine(scene)
{
    protected override IEnumerator StartGate() => PoolGate(TierPools.Read, ShowPools);

    protected override JackpotPanel CreateJackpotPanel() => new(Definition, from: 146, to: 454);

    protected override string MeterText(long amount) => amount.ToK().ToLowerInvariant();

    protected override IEnumerator Do_Result_NORMAL()
    {
        long lines = Buffed(Result.GetCoin(out bool fiveOfAKind));
        long win = lines + JackpotWin();
        Report.EarnBaseSpin(lines);
        yield return CelebrateJackpot(thenShown: lines);
        if (fiveOfAKind)
            yield return ShowFiveOfAKind();

        if (Result.GetSpecial(ICON_TYPE.PICKBONUS) is { } bonus)
        {
            yield return Wait.Seconds(2.5f);
            yield return Ceremony(win);
            yield return PayBeforeBonus(win, pause: 0.5f);
            // The prize replaces win, since lines and jackpot have been paid just above: with 500
            // and 2000, 2500 is paid first, and a prize of 300 leaves only 300 for the payment
            // below.
            yield return PlayTreasureGame(bonus, reportsBuff: true, prize => win = prize);
        }

        yield return StartFreeSpins(pause: fiveOfAKind ? 0 : Definition.MatchAniTimeSec);
        yield return Ceremony(win);
        yield return IsAuto && FreeSpinCount > 0
            ? PayBeforeBonus(win, pause: 1, rest: KData.GetSoundDuration_CoinCounting(win))
            : PayWin(win, pause: IsAuto ? 1 : 0);
        RunState(PState.SPIN_END);
    }

    protected override IEnumerator Do_Result_FREESPIN()
    {
        long lines = Buffed(Result.GetCoin(out bool fiveOfAKind));
        long win = lines + JackpotWin();
        Retrigger();
        Report.EarnFreeSpin(lines);
        // A jackpot takes the place of the five of a kind show, but win holds both amounts.
        if (Result.GetJackpot() != JACKPOT.None)
            yield return CelebrateJackpot();
        else if (fiveOfAKind)
            yield return ShowFiveOfAKind();

        yield return Ceremony(win);
        yield return BankFreeWin(win, pause: 0);
        if (FreeSpinCount == 0)
        {
            SetSpinMode(SPIN_MODE.NORMAL);
            yield return EndFreeSpins();
        }

        RunState(PState.SPIN_END);
    }

    protected override IEnumerator FreeSpinBanner(int count) => Scene.Popups.Add(new PopupFreeSpin(Definition) { Seconds = 8 }).Open(count);

    private IEnumerator ShowFiveOfAKind() => FiveOfAKindInTheDark(7.333f);
}
