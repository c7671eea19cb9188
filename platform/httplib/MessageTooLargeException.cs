namespace Platform.HttpLib;

/// <summary>A WebSocket message longer than the socket's limit; the socket stops reading it and fails.</summary>
public sealed class MessageTooLargeException(long received, long limit)
    : IOException($"A WebSocket message passed the limit of {limit} bytes at {received} bytes; reading stopped there")
{
    /// <summary>The bytes of the message received when reading stopped.</summary>
    public long received { get; } = received;
}
