using Tovrel.Requests;

namespace Tovrel.Machines;

/// <summary>A controller with four jackpots. Their meters follow the bet at once, and a spin reply's pools when its turn ends.</summary>
public abstract class TieredJackpotMachine(GameManager scene) : SlotMachine(scene)
{
    private TierPools jackPot;
    private long myJackPot;

    public JackpotPanel Jackpots { get; private set; } = null!;

    private TieredJackpotRules Rules => (TieredJackpotRules)Definition.Rules;

    protected internal override void Build()
    {
        base.Build();
        Jackpots = Add(CreateJackpotPanel());
    }

    protected virtual JackpotPanel CreateJackpotPanel() => new(Definition);

    protected void ShowPools(TierPools pools)
    {
        jackPot = pools;
        UpdateJackpotCoinDisplay();
    }

    /// <summary>A reply without this machine's pools leaves them as they are: a spin reply may have brought them meanwhile.</summary>
    protected IEnumerator FetchPools()
    {
        var request = MachineRequest.Pools<TierPools?>(entry => TierPools.Read(entry));
        yield return request;
        if (request is { IsAnswered: true, Value: { } pools })
            ShowPools(pools);
    }

    protected virtual string MeterText(long amount) => amount.ToK();

    protected void UpdateJackpotCoinDisplay() =>
        Jackpots.Show(tier => MeterText(Rules.ShownJackpot(SharedManager.Data.Rule, (JACKPOT)tier, betting, jackPot[tier])));

    /// <summary>What this board's jackpot pays, never buffed: the server's figure, or offline the base prize. 0 without one.</summary>
    protected long JackpotWin() => Result.GetJackpot() switch
    {
        JACKPOT.None => 0,
        var tier => SharedManager.IsHttp ? myJackPot : TieredJackpotRules.GetJackpotCoin(SharedManager.Data.Rule, tier, betting),
    };

    /// <summary>Reports and celebrates this board's jackpot, if it has one. Paying <see cref="JackpotWin"/> is left to the story.</summary>
    protected IEnumerator CelebrateJackpot()
    {
        var tier = Result.GetJackpot();
        if (tier == JACKPOT.None)
            yield break;

        Report.Add($"{tier}");
        Report.Add("EarnJackPot", JackpotWin());
        yield return JackpotCeremony((CEREMONY_JACKPOT)tier, JackpotWin());
    }

    protected override Action? ReadSpinReply(Reply reply)
    {
        base.ReadSpinReply(reply);
        var told = (TierPools.Read(reply), ReadMyJackpot(reply));
        return () => (jackPot, myJackPot) = told;
    }

    protected virtual long ReadMyJackpot(Reply reply) => reply.Find("myJackpot")?.Long ?? 0;

    protected override void OnBetChanged()
    {
        base.OnBetChanged();
        UpdateJackpotCoinDisplay();
    }

    protected override IEnumerator Do_SpinEnd()
    {
        UpdateJackpotCoinDisplay();
        return base.Do_SpinEnd();
    }
}
