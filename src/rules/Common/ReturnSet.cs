namespace Tovrel.Rules;

/// <summary>Which pair of reel sets a player is dealt from.</summary>
public enum ReturnSet
{
    Return92,
    Return86,
}
