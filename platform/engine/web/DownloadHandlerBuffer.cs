namespace Platform.Engine;

/// <summary>Keeps the whole body in memory, up to a limit: a body over it stops the transfer and is dropped.</summary>
public sealed class DownloadHandlerBuffer(long limit = long.MaxValue) : DownloadHandler
{
    private MemoryStream _buffer = new();

    public override byte[]? data => oversize is null ? _buffer.ToArray() : null;

    /// <summary>Set when the body passed the limit: the announced length, or the bytes it had reached when it stopped.</summary>
    public long? oversize { get; private set; }

    /// <summary>True when the oversize is the announced length, not a count of bytes received.</summary>
    public bool oversizeAnnounced { get; private set; }

    protected internal override bool ReceiveContentLength(ulong contentLength)
    {
        if (contentLength <= (ulong)limit)
        {
            return true;
        }

        oversize = (long)Math.Min(contentLength, long.MaxValue);
        oversizeAnnounced = true;
        return false;
    }

    protected internal override bool ReceiveData(byte[] chunk, int length)
    {
        if (_buffer.Length + length > limit)
        {
            oversize = _buffer.Length + length;
            _buffer = new MemoryStream();
            return false;
        }

        _buffer.Write(chunk, 0, length);
        return true;
    }
}
