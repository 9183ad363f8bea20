namespace Tovrel.Frame;

/// <summary>Tells the player what an online spin brought besides gold: pearls, a season's prize, progress in a mission.</summary>
public interface ISpinEndEvents
{
    /// <summary>The machine waits for this sequence before its next turn.</summary>
    IEnumerator Announce();
}
