namespace Tovrel.Rules;

/// <summary>A rule, reel-set or payline file that cannot be read or played. The message says what is wrong.</summary>
public sealed class RuleDataException(string message, Exception? cause = null) : Exception(message, cause);
