/*
 * Carries a WebSocket close to the code awaiting that socket. Both socket notifiers write the
 * received close code and reason into the message text and pass 0 and null for the properties, so
 * handlers get those details from the message.
 */
namespace Trn.NewTransport;

/// <summary>The notification socket was closed; the message carries the close code and reason.</summary>
public class MoxNotifierClosedException : Exception
{
    public MoxNotifierClosedException(ushort code, string? reason)
    {
        this.code = code;
        this.reason = reason;
    }

    public MoxNotifierClosedException(string message, ushort code, string? reason)
        : base(message)
    {
        this.code = code;
        this.reason = reason;
    }

    public MoxNotifierClosedException(string message, Exception innerException, ushort code, string? reason)
        : base(message, innerException)
    {
        this.code = code;
        this.reason = reason;
    }

    public ushort code { get; }

    public string? reason { get; }
}
