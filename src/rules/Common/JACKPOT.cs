namespace Tovrel.Rules;

/// <summary>A jackpot tier; its number is that of its pool and of its ceremony.</summary>
public enum JACKPOT
{
    None = -1,
    Mini,
    Minor,
    Major,
    Super,
}
