using Tovrel.Rules.R5;

namespace Tovrel.Machines.R5;

/// <summary>Reels 1, 3 and 5 belong to the white koi and the others to the golden. The stop button cuts a poster's hold short.</summary>
public sealed class R5Reel(ReelBoard board, int reelIndex) : FullWildReel(board, reelIndex)
{
    public override string Poster()
    {
        var koi = Design.Rules.Symbols[(int)(ReelIndex % 2 == 0 ? ICON_ID.WILD : ICON_ID.WILD2)];
        return SpecialFrame.Of(Design.Poster(koi), koi, Board.Machine.Level);
    }

    public override void Ready()
    {
        base.Ready();
        RefreshPoster();
    }

    protected override IEnumerator Hold()
    {
        Log.Info($"IsSpecial: {Poster().EndsWith("_special")}");
        double end = Time.Scaled + HoldSeconds;
        yield return Wait.Until(() => Board.reelQueueManager.IsBreak || Time.Scaled >= end);
    }
}
