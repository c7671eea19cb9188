/*
 * Passes stream calls on to a wrapped stream and logs the text of each write under a fixed logger
 * name and level. LogLock<TrackingStream> is shared with LogHandlerConsole: a line that handler
 * prints is not logged again here, and a record made here is not printed again there. The guard is
 * per thread and covers all instances together.
 */
using System.Text;

namespace Trn.Diagnostics.Internal;

/// <summary>A stream decorator that turns every write into a log record as well.</summary>
public sealed class TrackingStream : Stream
{
    /// <summary>
    /// Dispose is not overridden, so disposing this wrapper leaves the wrapped stream open.
    /// </summary>
    private readonly Stream _stream;
    private readonly string _loggerName;
    private readonly LogLevel _logLevel;
    private readonly int _skipStackFrames;

    public TrackingStream(Stream stream, string loggerName, LogLevel logLevel, int skipStackFrames)
    {
        _stream = stream;
        _loggerName = loggerName;
        _logLevel = logLevel;
        _skipStackFrames = skipStackFrames;
    }

    public override bool CanRead => _stream.CanRead;

    public override bool CanSeek => _stream.CanSeek;

    public override bool CanWrite => _stream.CanWrite;

    public override long Length => _stream.Length;

    public override long Position
    {
        get => _stream.Position;
        set => _stream.Position = value;
    }

    public override void Flush() => _stream.Flush();

    public override long Seek(long offset, SeekOrigin origin) => _stream.Seek(offset, origin);

    public override void SetLength(long value) => _stream.SetLength(value);

    public override int Read(byte[] buffer, int offset, int count) => _stream.Read(buffer, offset, count);

    public override void Write(byte[] buffer, int offset, int count)
    {
        // Runs before the guard, so the bytes go out even when logging is skipped; if it throws,
        // nothing is logged.
        _stream.Write(buffer, offset, count);
        // Skipped when this thread is already logging through the console, so no line feeds back.
        if (!LogLock<TrackingStream>.TryLock())
        {
            return;
        }

        try
        {
            var text = Encoding.UTF8.GetString(buffer, offset, count);
            // One record per call, whether or not the text ends a line. The extra frame accounts
            // for this method on the stack.
            Logging.Log(_loggerName, _logLevel, text, null, _skipStackFrames + 1, null, null, -1);
        }
        finally
        {
            LogLock<TrackingStream>.Unlock();
        }
    }
}
