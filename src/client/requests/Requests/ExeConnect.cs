namespace Tovrel.Requests;

/// <summary>How a request is sent.</summary>
public enum ExeConnect
{
    /// <summary>Never shows a frame; a failure switches to offline mode.</summary>
    Async,

    /// <summary>Completes at once, without traffic.</summary>
    RequireOffline,

    /// <summary>Retries, and then asks the player.</summary>
    RequireOnline,
}

/// <summary>The buttons of a failure frame whose code does not choose its own.</summary>
public enum ExeTryConnect
{
    None,
    ReTry,
    ReTryOnly,
}
