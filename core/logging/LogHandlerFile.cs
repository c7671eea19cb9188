using System.Text;

namespace Trn.Diagnostics;

/// <summary>Writes formatted lines to one file; the previous run's file is kept as "{0}.bak".</summary>
/// <remarks>Never raises: a failed copy, open or write loses the record.</remarks>
public sealed class LogHandlerFile : ILogHandler
{
    private readonly object _writeLock = new();
    private StreamWriter? _streamWriter;
    private readonly string _path;

    public LogHandlerFile(string filePath)
    {
        _path = filePath;
        KeepPreviousFile();
    }

    public void Handle(
        string loggerName,
        LogLevel level,
        string? message,
        string? formattedMessage,
        object? context,
        string? callerMemberName,
        string? callerFilePath,
        int callerLineNumber,
        LogStackTrace? stackTrace)
    {
        // A writer is not safe for concurrent use, and records may come from any thread.
        lock (_writeLock)
        {
            try
            {
                _streamWriter ??= OpenWriter();
                _streamWriter.WriteLine(formattedMessage);
            }
            catch (Exception)
            {
                // The record is lost; logging must not fail the caller.
            }
        }
    }

    private void KeepPreviousFile()
    {
        try
        {
            if (File.Exists(_path))
            {
                File.Copy(_path, string.Format("{0}.bak", _path), true);
            }
        }
        catch (Exception)
        {
            // Losing the copy must not stop the start-up.
        }
    }

    private StreamWriter OpenWriter()
    {
        var stream = new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }
}
