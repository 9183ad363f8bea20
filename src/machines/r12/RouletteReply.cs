using Tovrel.Requests;

namespace Tovrel.Machines.R12;

/// <summary>The server's word on a turn of the roulette.</summary>
/// <param name="Wedge">From 0.</param>
/// <param name="WinCoin">The wedge's prize, without the jackpot.</param>
/// <param name="Pool">What the pool holds afterwards.</param>
public readonly record struct RouletteReply(int Wedge, long WinCoin, long MyJackpot, long Pool)
{
    /// <summary>A reply that names no wedge of the wheel is no answer, and nothing of it may be shown.</summary>
    public bool IsOn(WheelTable table) => Wedge >= 0 && Wedge < table.Count;

    public static RouletteReply Read(Reply reply) =>
        new(reply["spin"].Int - 1, reply["winCoin"].Long, reply["myJackpot"].Long, reply["jackpot"].Long);
}
