namespace Tovrel.Engine;

public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No reply came, it broke off, or the request was aborted.</summary>
    ConnectionError,

    /// <summary>The reply's status is not one of success.</summary>
    ProtocolError,

    /// <summary>The reply could not be understood.</summary>
    DataProcessingError,
}
