namespace Platform.Engine;

/// <summary>
/// Receives a web request's body as it arrives. The callbacks run on the transfer's thread, in order, never at once;
/// returning false from <see cref="ReceiveData"/> stops the transfer.
/// </summary>
public abstract class DownloadHandler
{
    /// <summary>The whole body, for handlers that keep it.</summary>
    public virtual byte[]? data => null;

    /// <summary>The body as UTF-8 text, for handlers that keep it.</summary>
    public string? text => data is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    /// <summary>The announced body length, before the first chunk. False stops the transfer before any of the body is read.</summary>
    protected internal virtual bool ReceiveContentLength(ulong contentLength) => true;

    /// <summary>One chunk: the first <paramref name="length"/> bytes of <paramref name="chunk"/>. False stops the transfer.</summary>
    protected internal abstract bool ReceiveData(byte[] chunk, int length);

    /// <summary>The body is complete.</summary>
    protected internal virtual void CompleteContent()
    {
    }
}
