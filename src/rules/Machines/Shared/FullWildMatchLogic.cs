namespace Tovrel.Rules;

/// <summary>Adds the jackpot tier of the longest run of adjacent full-wild reels, which needs no paying line.</summary>
public class FullWildMatchLogic(MachineData data) : MatchLogic(data)
{
    /// <summary>One bit for each full-wild reel, the leftmost reel highest: it reads like the board, as in 0b10010.</summary>
    protected int FullWilds { get; private set; }

    protected override void Evaluate()
    {
        base.Evaluate();
        int run = 0, longest = 0;
        FullWilds = 0;
        for (var column = 0; column < Data.Rules.Columns; column++)
        {
            run = IsFullWild(column) ? run + 1 : 0;
            longest = Math.Max(longest, run);
            FullWilds = (FullWilds << 1) | Math.Sign(run);
        }

        matchResult.SetJackPot(TieredJackpotRules.TierOf(longest));
    }
}
