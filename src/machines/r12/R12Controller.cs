/*
 * Runs R12's turns on top of R11's flow, adding the roulette, the free-spin frame and the jackpot
 * meter. The Do_Result methods report the unbuffed line win and pay the buffed one, and Do_SpinEnd
 * then redraws the meter. JackpotPool is shared state: the entry reply, spin replies and the
 * roulette write it, and ProgressiveJackpot derives the shown amount from it.
 */
using Tovrel.Machines.R11;
using Tovrel.Requests;
using Tovrel.Rules.R12;

namespace Tovrel.Machines.R12;

/// <summary>R11's stories with a roulette and a jackpot meter. Its report counts line wins before the gold buff.</summary>
public sealed class R12Controller(GameManager scene) : R11Controller(scene)
{
    /// <summary>The server's pool, as last told. The meter follows at the end of the turn.</summary>
    public long JackpotPool { get; internal set; }

    /// <summary>The pool and the jackpot wedge's prize at the highest bet that the player may use.</summary>
    public long ProgressiveJackpot =>
        Rules.ShownJackpot(SharedManager.GetPlayProject(), SharedManager.GetLevel(), JackpotPool, SharedManager.IsGoldBuff());

    public JackpotMeter tJackpotCoin { get; private set; } = null!;

    private R12Rules Rules => (R12Rules)Definition.Rules;

    public Roulette roulette { get; private set; } = null!;

    protected internal override void Build()
    {
        base.Build();
        Logo.X = -200;
        tJackpotCoin = Add(new JackpotMeter(Definition, "POSTER/Jackpot", Theme.Sky, width: 350) { X = 200, Y = -256, Order = 1 });
        // Built once and added hidden; each bonus reopens this same window, so its wheel keeps its
        // resting angle.
        roulette = Scene.Popups.Add(new Roulette(this));
    }

    protected override IEnumerator StartGate() => PoolGate(entry => entry["jackpot"].Long, pool =>
    {
        JackpotPool = pool;
        DisplayJackpotCoin();
    });

    protected override Action ReadSpinReply(Reply reply)
    {
        base.ReadSpinReply(reply);
        // The pool is read now but stored when the returned action runs; the meter waits for
        // Do_SpinEnd.
        long pool = reply["jackpot"].Long;
        return () => JackpotPool = pool;
    }

    protected override bool Evaluate()
    {
        bool won = base.Evaluate();
        Report.Add("LineTrigger", Result.CountMatchLine);
        return won;
    }

    protected override IEnumerator Do_Result_NORMAL()
    {
        long lines = Result.GetCoin(out bool fiveOfAKind);
        long win = Buffed(lines);
        Report.EarnBaseSpin(lines);
        if (Result.IsSpecial(ICON_TYPE.PICKBONUS))
        {
            // The buffed lines are paid here, before the wheel's prize is known. Then win is
            // replaced, so FinishPaidSpin does not pay them twice: with lines of 500 and a wheel
            // prize of 2,000, it pays 2,000. That prize already holds the gold buff and must not
            // pass through Buffed.
            yield return MakeWayForBonus(win);
            yield return DoEvnet_BonusRoulette();
            win = roulette.GetWinCoins();
            Report.Add("RouletteTrigger");
            Report.Add("EarnRoulette", win);
        }
        else if (fiveOfAKind)
        {
            yield return ShowFiveOfAKind();
        }

        yield return FinishPaidSpin(win, fiveOfAKind);
    }

    protected override IEnumerator Do_Result_FREESPIN()
    {
        long lines = Result.GetCoin(out bool fiveOfAKind);
        // New spins are added before FinishFreeSpin, which ends the free spins when FreeSpinCount
        // is 0. Added later, a retrigger on the last spin would come too late.
        if (Result.FreeSpins > 0)
        {
            Report.FreeSpinTrigger();
            AddFreeSpins(Result.FreeSpins);
        }

        Report.EarnFreeSpin(lines);
        yield return FinishFreeSpin(Buffed(lines), fiveOfAKind);
    }

    protected override void GrantFreeSpins(int count)
    {
        base.GrantFreeSpins(count);
        ((R12Board)Board).ChangeFrame(SPIN_MODE.FREE);
    }

    protected override void LeaveFreeSpins()
    {
        base.LeaveFreeSpins();
        ((R12Board)Board).ChangeFrame(SPIN_MODE.NORMAL);
    }

    protected override IEnumerator Do_SpinEnd()
    {
        // As this is no iterator, the meter is redrawn at the call itself, before the base routine
        // takes its first step.
        DisplayJackpotCoin();
        return base.Do_SpinEnd();
    }

    private IEnumerator DoEvnet_BonusRoulette()
    {
        ReadyDisplay();
        yield return roulette.Open();
    }

    private void DisplayJackpotCoin() => tJackpotCoin.Show(Util.ParsePoint(ProgressiveJackpot), punch: false);
}
