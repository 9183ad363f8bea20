namespace Tovrel.Rules;

/// <summary>What kind of spin a machine is playing.</summary>
public enum SPIN_MODE
{
    NORMAL,
    FREE,
    BONUS,
}
