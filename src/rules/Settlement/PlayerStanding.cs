namespace Tovrel.Rules;

/// <summary>What a settlement needs to know of the player. It changes none of it: the caller books stake and win.</summary>
public readonly record struct PlayerStanding(long Gold, int Level, bool GoldBuff = false, ReturnSet Set = ReturnSet.Return92);
