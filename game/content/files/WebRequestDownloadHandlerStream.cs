using Platform.Engine;

namespace Trn.DownloadableFiles;

/// <summary>
/// Streams a web request's body into the caller's stream as it arrives (on the transfer's thread, in order), counting
/// progress; a failed write is kept and stops the transfer.
/// </summary>
public sealed class WebRequestDownloadHandlerStream : DownloadHandler, IDisposable
{
    private Stream? _stream;
    private DownloadProgress? _downloadProgress;

    public WebRequestDownloadHandlerStream(Stream stream, DownloadProgress? downloadProgress)
    {
        _stream = stream;
        _downloadProgress = downloadProgress;
    }

    /// <summary>The announced body length; 0 until announced.</summary>
    public ulong contentLength { get; private set; }

    /// <summary>The failure of the last write, or null.</summary>
    public Exception? exception { get; private set; }

    public void Dispose()
    {
        _stream = null;
        _downloadProgress = null;
    }

    protected override bool ReceiveContentLength(ulong length)
    {
        contentLength = length;
        if (_downloadProgress is { } progress)
        {
            progress.bytesToDownload = (long)length;
        }

        return true;
    }

    protected override bool ReceiveData(byte[] chunk, int length)
    {
        if (_stream is not { } stream)
        {
            return false;
        }

        if (_downloadProgress is { } progress)
        {
            progress.bytesDownloaded += length;
        }

        try
        {
            stream.Write(chunk, 0, length);
            return true;
        }
        catch (Exception e)
        {
            exception = e;
            return false;
        }
    }
}
