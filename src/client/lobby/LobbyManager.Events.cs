/*
 * Passes balance and player state changes to their subscribers. The static events store no
 * handlers themselves: adding, removing and raising all go through the Subscribers object that
 * App.State returns.
 */
namespace Tovrel.Lobby;

// The events that carry the player's balances to whatever shows them. With the flag set, the value also counts for the achievements.
public sealed partial class LobbyManager
{
    public static event Action<long, bool>? DisplayCreditsEvent
    {
        add => Displays.Credits += value;
        remove => Displays.Credits -= value;
    }

    public static event Action<int, bool>? DisplayJewelEvent
    {
        add => Displays.Jewels += value;
        remove => Displays.Jewels -= value;
    }

    public static event Action? DisplayPlayerStateUpdateEvent
    {
        add => Displays.PlayerState += value;
        remove => Displays.PlayerState -= value;
    }

    /// <summary>
    /// Looked up at each use and not kept in a static field, so the app's state stays the one owner
    /// of the handlers.
    /// </summary>
    private static Subscribers Displays => App.State<Subscribers>();

    /// <summary>
    /// Does nothing while nobody has subscribed, as the property is then null.
    /// </summary>
    public static void RaiseCredits(long gold, bool bAchievement) => Displays.Credits?.Invoke(gold, bAchievement);

    public static void RaiseJewels(int jewels, bool bAchievement) => Displays.Jewels?.Invoke(jewels, bAchievement);

    public static void RaisePlayerState() => Displays.PlayerState?.Invoke();

    /// <summary>
    /// Holds plain delegate properties, not events, because the outer class could not invoke an
    /// event declared in here.
    /// </summary>
    private sealed class Subscribers
    {
        public Action<long, bool>? Credits { get; set; }

        public Action<int, bool>? Jewels { get; set; }

        public Action? PlayerState { get; set; }
    }
}
