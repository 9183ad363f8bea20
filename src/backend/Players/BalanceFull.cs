namespace Tovrel.Backend.Players;

/// <summary>A credit that would pass the most that a balance can count. The request that made it is refused, and changes nothing.</summary>
internal sealed class BalanceFull(string balance) : Exception($"The player's {balance} would pass the most that can be counted.");
