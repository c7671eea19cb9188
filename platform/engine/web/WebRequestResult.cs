namespace Platform.Engine;

public enum WebRequestResult
{
    InProgress,
    Success,

    /// <summary>No answer: connection, name resolution, TLS, time-out, abort.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 400 or more.</summary>
    ProtocolError,

    /// <summary>The download handler stopped the transfer.</summary>
    DataProcessingError,
}
