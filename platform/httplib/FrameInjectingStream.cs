/*
 * Wraps a stream so that writes from different callers cannot interleave, and adds a way to send a
 * ping frame of its own. Ping, WriteAsync and Write take the same one-place semaphore around the
 * inner write. Reads and plain flushes go straight to the inner stream, which this wrapper owns
 * and disposes.
 */
namespace Platform.HttpLib;

/// <summary>
/// The plaintext stream under a WebSocket: every write goes through one lock, so that a whole control frame can be
/// written between two of the socket's own frames.
/// </summary>
internal sealed class FrameInjectingStream(Stream inner) : Stream
{
    // FIN and opcode 9, masked, no payload, mask key 0: the client's ping.
    private static readonly byte[] PingFrame = [0x89, 0x80, 0, 0, 0, 0];

    /// <summary>
    /// Not re-entrant: a method that holds it must not call another that takes it.
    /// </summary>
    private readonly SemaphoreSlim _writing = new(1, 1);

    public override bool CanRead => inner.CanRead;

    public override bool CanSeek => false;

    public override bool CanWrite => inner.CanWrite;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>Writes one ping frame; call only once the opening handshake is done.</summary>
    public async Task Ping(CancellationToken ct)
    {
        // Waits outside the try, because a cancelled wait has not taken the lock and must not
        // release it.
        await _writing.WaitAsync(ct);
        try
        {
            await inner.WriteAsync(PingFrame, ct);
            // Flushed under the lock, so that the ping does not sit in a buffer until the next
            // write.
            await inner.FlushAsync(ct);
        }
        finally
        {
            _writing.Release();
        }
    }

    /// <summary>
    /// The lock covers a single call. A frame split over two writes could have a ping land between
    /// its halves.
    /// </summary>
    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        await _writing.WaitAsync(cancellationToken);
        try
        {
            await inner.WriteAsync(buffer, cancellationToken);
        }
        finally
        {
            _writing.Release();
        }
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Write(byte[] buffer, int offset, int count)
    {
        _writing.Wait();
        try
        {
            inner.Write(buffer, offset, count);
        }
        finally
        {
            _writing.Release();
        }
    }

    /// <summary>
    /// Takes no lock, so a read waiting for the peer does not hold up writes or pings.
    /// </summary>
    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) => inner.ReadAsync(buffer, cancellationToken);

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        inner.ReadAsync(buffer, offset, count, cancellationToken);

    public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

    public override void Flush() => inner.Flush();

    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            inner.Dispose();
            _writing.Dispose();
        }

        base.Dispose(disposing);
    }

    public override async ValueTask DisposeAsync()
    {
        await inner.DisposeAsync();
        _writing.Dispose();
        // The base call ends in Dispose(true), which disposes the inner stream and the semaphore
        // again; both must tolerate that.
        await base.DisposeAsync();
    }
}
