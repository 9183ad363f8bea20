namespace Tovrel.Rules;

/// <summary>The randomness that decides outcomes, kept apart from any that only decorates.</summary>
public interface IRandomSource
{
    /// <summary>A number from 0 to <paramref name="count"/> − 1, each as likely as any other.</summary>
    int Next(int count);
}
