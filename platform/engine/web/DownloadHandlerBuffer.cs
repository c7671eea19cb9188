namespace Platform.Engine;

/// <summary>Keeps the whole body in memory.</summary>
public sealed class DownloadHandlerBuffer : DownloadHandler
{
    private readonly MemoryStream _buffer = new();

    public override byte[]? data => _buffer.ToArray();

    protected internal override bool ReceiveData(byte[] chunk, int length)
    {
        _buffer.Write(chunk, 0, length);
        return true;
    }
}
