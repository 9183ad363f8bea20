using Tovrel.Requests;

namespace Tovrel.Machines;

/// <summary>What the four jackpots hold beyond their base prizes, as the server last told.</summary>
public readonly record struct TierPools(long Mini, long Minor, long Major, long Super)
{
    public long this[CEREMONY_JACKPOT tier] => tier switch
    {
        CEREMONY_JACKPOT.MINI => Mini,
        CEREMONY_JACKPOT.MINOR => Minor,
        CEREMONY_JACKPOT.MAJOR => Major,
        _ => Super,
    };

    /// <summary>From a spin reply or an entry of the pool reply; a pool that it lacks is 0.</summary>
    public static TierPools Read(Reply reply) =>
        new(reply.Find("mini")?.Long ?? 0, reply.Find("minor")?.Long ?? 0, reply.Find("major")?.Long ?? 0, reply.Find("super")?.Long ?? 0);
}
