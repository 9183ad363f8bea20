namespace Tovrel.Machines.R2;

/// <summary>In free spins the first reel wakes its lions, and an anticipating last reel marks the rows they lie in.</summary>
public sealed class R2Reel(ReelBoard board, int reelIndex) : ReelDisplay(board, reelIndex)
{
    private bool IsFreeSpin => Board.Machine.eSpinMode == SPIN_MODE.FREE;

    protected override void SetHope(bool active)
    {
        base.SetHope(active);
        if (active && IsLastReel && IsFreeSpin)
            ((R2Board)Board).Lion.MarkRows();
    }

    protected override IEnumerator Done_Spin()
    {
        yield return base.Done_Spin();
        if (ReelIndex > 0 || !IsFreeSpin)
            yield break;

        foreach (var lion in Window.Where(icon => icon.Core.IsWild))
            lion.Act_Hope();
    }
}
