namespace Platform.HttpLib;

/// <summary>A WebSocket message or an answer's body longer than the limit set for it; reading stopped at the limit.</summary>
public sealed class MessageTooLargeException(string what, long size, bool announced, long limit) : IOException(announced
    ? $"{what} announces {size} bytes, over the limit of {limit} bytes; none of it was read"
    : $"{what} passed the limit of {limit} bytes at {size} bytes; reading stopped there")
{
    /// <summary>The announced length, or the bytes received when reading stopped.</summary>
    public long size { get; } = size;

    /// <summary>True when <see cref="size"/> is the announced length.</summary>
    public bool announced { get; } = announced;
}
