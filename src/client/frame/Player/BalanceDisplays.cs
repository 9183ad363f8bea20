namespace Tovrel.Frame;

/// <summary>
/// The events that carry the player's balances to whatever shows them: the lobby's top bar, its windows and a machine's bar. With the
/// flag set, the value also counts for the achievements.
/// </summary>
public static class BalanceDisplays
{
    public static event Action<long, bool>? Credits
    {
        add => Shown.Credits += value;
        remove => Shown.Credits -= value;
    }

    public static event Action<int, bool>? Jewels
    {
        add => Shown.Jewels += value;
        remove => Shown.Jewels -= value;
    }

    public static event Action? PlayerState
    {
        add => Shown.PlayerState += value;
        remove => Shown.PlayerState -= value;
    }

    private static Subscribers Shown => App.State<Subscribers>();

    public static void RaiseCredits(long gold, bool bAchievement) => Shown.Credits?.Invoke(gold, bAchievement);

    public static void RaiseJewels(int jewels, bool bAchievement) => Shown.Jewels?.Invoke(jewels, bAchievement);

    public static void RaisePlayerState() => Shown.PlayerState?.Invoke();

    private sealed class Subscribers
    {
        public Action<long, bool>? Credits { get; set; }

        public Action<int, bool>? Jewels { get; set; }

        public Action? PlayerState { get; set; }
    }
}
