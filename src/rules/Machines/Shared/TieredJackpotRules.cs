namespace Tovrel.Rules;

/// <summary>A machine with four jackpots. Each pays its pool and a multiple of the bet, and is never buffed.</summary>
public abstract class TieredJackpotRules(PROJECT project, IconCore[] symbols) : MachineRules(project, symbols)
{
    /// <summary>The tier of that many jackpot symbols or adjacent full-wild reels.</summary>
    public static JACKPOT TierOf(int count) => count < 2 ? JACKPOT.None : (JACKPOT)Math.Min(count - 2, (int)JACKPOT.Super);

    /// <summary>A tier's base prize at a bet index: all that it pays offline.</summary>
    public static long GetJackpotCoin(RProject rule, JACKPOT tier, int bet) => (long)rule.GetBetCoins(bet) * tier switch
    {
        JACKPOT.Mini => 20,
        JACKPOT.Minor => 30,
        JACKPOT.Major => 70,
        JACKPOT.Super => 300,
        _ => 0,
    };

    /// <summary>The amount on a tier's meter.</summary>
    public virtual long ShownJackpot(RProject rule, JACKPOT tier, int bet, long pool) => pool + GetJackpotCoin(rule, tier, bet);

    public abstract bool PaysJackpot(SPIN_MODE mode);
}
