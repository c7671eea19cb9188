namespace Platform.HttpLib;

/// <summary>The connection did not open within the request's connection time-out.</summary>
public sealed class ConnectionTimedOutException : Exception
{
    public ConnectionTimedOutException(string message)
        : base(message)
    {
    }
}
