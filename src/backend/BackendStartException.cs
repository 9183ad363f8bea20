namespace Tovrel.Backend;

/// <summary>The backend cannot start. The message is fit to be shown as it is.</summary>
public sealed class BackendStartException(string message, Exception cause) : Exception(message, cause);
