namespace Trn.NewTransport;

/// <summary>A request that would send the session token or login data unencrypted to another host.</summary>
public sealed class InsecureTransportException : Exception
{
    public InsecureTransportException(string message)
        : base(message)
    {
    }
}
