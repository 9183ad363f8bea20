/*
 * Maps reel-set names to REEL_TYPE, and pairs a return set with a spin mode to choose one.
 */
namespace Tovrel.Rules;

public static class ReelTypes
{
    /// <summary>Accepts the four names only: no numbers, no other case.</summary>
    public static bool TryParse(string? name, out REEL_TYPE type)
    {
        // Enum.Parse alone would also take "1"; on failure the type is n92, so only the result
        // tells.
        var known = name != null && Enum.IsDefined(typeof(REEL_TYPE), name);
        type = known ? Enum.Parse<REEL_TYPE>(name!) : default;
        return known;
    }

    /// <summary>
    /// BONUS falls to the normal strips: Return86 with BONUS gives n86.
    /// </summary>
    public static REEL_TYPE For(this ReturnSet set, SPIN_MODE mode) => (set, mode) switch
    {
        (ReturnSet.Return92, SPIN_MODE.FREE) => REEL_TYPE.f92,
        (ReturnSet.Return92, _) => REEL_TYPE.n92,
        (_, SPIN_MODE.FREE) => REEL_TYPE.f86,
        _ => REEL_TYPE.n86,
    };

    public static ReturnSet Set(this REEL_TYPE type) => type is REEL_TYPE.n92 or REEL_TYPE.f92 ? ReturnSet.Return92 : ReturnSet.Return86;

    public static bool IsFree(this REEL_TYPE type) => type is REEL_TYPE.f92 or REEL_TYPE.f86;
}
