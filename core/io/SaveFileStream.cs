namespace Trn.SaveFileUtility;

/// <summary>
/// A file stream that writes into a ".tmp" sibling of its target and puts it in place atomically
/// on close, only when every write and the final flush succeeded; after a failed write the close removes
/// the temporary file. A stream never closed leaves the target untouched.
/// </summary>
public sealed class SaveFileStream : FileStream
{
    public const string TMP_EXTENSION = ".tmp";

    // FileStream's own default buffer size.
    private const int DefaultBufferSize = 4096;

    private readonly string _path;
    private readonly string _tmpPath;
    private bool _failed;
    private bool _closed;

    public SaveFileStream(string path)
        : this(path, DefaultBufferSize)
    {
    }

    public SaveFileStream(string path, int bufferSize)
        : base(path + TMP_EXTENSION, FileMode.Create, FileAccess.ReadWrite, FileShare.None, bufferSize)
    {
        _path = path;
        _tmpPath = path + TMP_EXTENSION;
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        try
        {
            base.Write(buffer, offset, count);
        }
        catch
        {
            _failed = true;
            throw;
        }
    }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        try
        {
            base.Write(buffer);
        }
        catch
        {
            _failed = true;
            throw;
        }
    }

    public override void WriteByte(byte value)
    {
        try
        {
            base.WriteByte(value);
        }
        catch
        {
            _failed = true;
            throw;
        }
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        Guard(base.WriteAsync(buffer, offset, count, cancellationToken));

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        new(Guard(base.WriteAsync(buffer, cancellationToken).AsTask()));

    public override void Flush(bool flushToDisk)
    {
        try
        {
            base.Flush(flushToDisk);
        }
        catch
        {
            _failed = true;
            throw;
        }
    }

    public override Task FlushAsync(CancellationToken cancellationToken) => Guard(base.FlushAsync(cancellationToken));

    protected override void Dispose(bool disposing)
    {
        // Reclaimed without a close: the target stays as it was.
        if (!disposing || _closed)
        {
            base.Dispose(disposing);
            return;
        }

        _closed = true;
        if (!_failed)
        {
            FlushOrFail();
        }

        if (_failed)
        {
            CloseAfterFailure();
            return;
        }

        base.Dispose(true);
        File.Move(_tmpPath, _path, true);
    }

    private void FlushOrFail()
    {
        try
        {
            Flush(true);
        }
        catch
        {
            CloseAfterFailure();
            throw;
        }
    }

    // The write error already reached the writer; the handle is released and the partial file removed, the target kept.
    private void CloseAfterFailure()
    {
        try
        {
            base.Dispose(true);
        }
        catch (Exception e) when (e is IOException or ArgumentOutOfRangeException)
        {
            // Closing may retry the failed flush of buffered bytes; a file past the size limit fails as an out-of-range argument.
        }

        try
        {
            File.Delete(_tmpPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure being reported matters more than a stray temporary file.
        }
    }

    private async Task Guard(Task write)
    {
        try
        {
            await write.ConfigureAwait(false);
        }
        catch
        {
            _failed = true;
            throw;
        }
    }
}
