namespace Tovrel.Staging;

/// <summary>A step could not be taken, a wait ran out, or the game logged an error.</summary>
public sealed class StageException(string message) : Exception(message);
