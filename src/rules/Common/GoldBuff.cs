namespace Tovrel.Rules;

/// <summary>The second avatar's tenth on top of a win. Both sides form it in single precision, so that they agree to the coin.</summary>
public static class GoldBuff
{
    public const float Rate = 1.1f;

    public static long Apply(long amount, bool active) => active ? (long)(amount * Rate) : amount;

    public static float Value(bool active) => active ? Rate : 1f;
}
