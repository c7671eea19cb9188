/*
 * Tests how text written to standard error turns into log records, and that the console handler's
 * own output does not come back as further records. Both tests change process-wide state, the
 * error writer and the console handler, which Dispose restores before it releases the logging
 * core.
 */
#define LOGGING_LEVEL_ERROR
using System.Text;
using Trn.Diagnostics;
using Trn.Diagnostics.Internal;

namespace Core.Tests.logging;

/// <summary>This file defines LOGGING_LEVEL_ERROR, so the standard-error capture exists.</summary>
[Collection(LoggingCoreCollection.Name)]
public sealed class ConsoleCaptureTests : IDisposable
{
    private readonly TextWriter _error = Console.Error;
    private readonly TestLoggingCore _core = new();

    public void Dispose()
    {
        Console.SetError(_error);
        Logging.control.SetLogHandler(Logging.LOG_HANDLER_GROUP_CONSOLE, null);
        _core.Dispose();
    }

    [Fact]
    public void CapturedTextBecomesRecordsAndConsoleLinesAreNotCapturedAgain()
    {
        var raw = new MemoryStream();
        // AutoFlush pushes each write into the tracking stream at once, so the record exists
        // before the next statement. The encoding omits the byte order mark, which would otherwise
        // end up in the compared bytes.
        Console.SetError(new StreamWriter(new TrackingStream(raw, ConsoleErrorLogger.CONSOLE_ERROR_LOGGER, LogLevel.Error, 0), new UTF8Encoding(false)) { AutoFlush = true });
        Logging.control.SetLogHandler(Logging.LOG_HANDLER_GROUP_CONSOLE, Logging.defaultLogHandlerConsole);

        Console.Error.Write("written");
        Logging.Log("Direct", LogLevel.Warn, "logged", null, 0, null, null, -1);

        var records = _core.Handler.Records;
        Assert.Equal([("Console.Error", LogLevel.Error, "written"), ("Direct", LogLevel.Warn, "logged")],
            records.Select(record => (record.LoggerName, record.Level, record.Message)));
        // The logged line did reach the same underlying stream, yet only two records exist, so it
        // was not captured a second time.
        Assert.Equal("written" + "logged" + Environment.NewLine, Encoding.UTF8.GetString(raw.ToArray()));
    }

    [Fact]
    public void StartAndStopInstallAndRemoveTheCapture()
    {
        ConsoleErrorLogger.Start();
        Console.Error.Write("captured ");
        ConsoleErrorLogger.Stop();
        Console.Error.Write("plain ");

        var record = Assert.Single(_core.Handler.Records);
        Assert.Equal(("Console.Error", LogLevel.Error, "captured "), (record.LoggerName, record.Level, record.Message));
    }
}
