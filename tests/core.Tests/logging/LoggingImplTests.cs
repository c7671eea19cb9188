/*
 * Checks how LoggingImpl routes records to handler groups. For each group, the nearest entry on
 * the dotted path of the logger name sets the lowest level, the group's format makes the text, and
 * handlers run in registration order before Log returns. Tests configure a new core through
 * SetSettings and SetLogHandler, send records, and look at what recording or callback handlers
 * received. Further cases cover cached routes, copying of settings, stack capture and use from
 * many threads.
 */
using System.Runtime.CompilerServices;
using Trn.Diagnostics;

namespace Core.Tests.logging;

[Collection(LoggingCoreCollection.Name)]
public sealed class LoggingImplTests
{
    private const string File = "log.txt";

    private readonly LoggingImpl _core = new();
    private readonly RecordingHandler _console = new();
    private readonly RecordingHandler _file = new();

    /// <summary>
    /// Caller details are fixed, so only the time stamp in the formatted text varies.
    /// </summary>
    private void Log(string logger, LogLevel level, string message = "m") =>
        _core.Log(logger, level, message, null, 0, "Member", "/src/Flow.cs", 12);

    /// <summary>
    /// Builds settings from (logger, group, level) triples. Triples with the same logger share one
    /// entry: ("", Console, Error) and ("", File, Info) give one root entry with two groups. The
    /// format table starts empty, not null, so tests can add to it.
    /// </summary>
    private static LoggingSettings Settings(params (string Logger, string Group, LogLevel Level)[] levels)
    {
        var settings = new LoggingSettings { formatSettings = new(), loggerSettings = new() };
        foreach (var (logger, group, level) in levels)
        {
            if (!settings.loggerSettings.TryGetValue(logger, out var entry) || entry == null)
            {
                entry = new LoggerSettings { logLevels = new() };
                settings.loggerSettings[logger] = entry;
            }

            entry.logLevels![group] = level;
        }

        return settings;
    }

    [Fact]
    public void DefaultStateSendsWarningsToTheConsoleFormatted()
    {
        // Only the handler is set: a new core already has a Warn level and a format for the
        // Console group.
        _core.SetLogHandler("Console", _console);

        Log("Any.Logger", LogLevel.Warn, "careful");
        Log("Any.Logger", LogLevel.Info);
        Log("Any.Logger", LogLevel.Debug);

        var record = Assert.Single(_console.Records);
        // Only the last part of the logger name and the file name of the path are printed:
        // Any.Logger becomes Logger, and /src/Flow.cs becomes Flow.cs.
        Assert.Matches(@"^\[[^\]]+\] WARNING : careful \(Logger at Flow\.cs:12\)$", record.FormattedMessage);
        Assert.Equal("careful", record.Message);
        Assert.Null(record.StackTrace);
    }

    /// <summary>
    /// Net.Http has no entry and takes Debug from Net. Netto begins with the same letters but is
    /// not below Net, so it falls to the root, whose Warn level drops a Debug record.
    /// </summary>
    [Theory]
    [InlineData("Net.Http", true)]
    [InlineData("Net", true)]
    [InlineData("Netto", false)]
    [InlineData("", false)]
    public void NearestLoggerOnThePathDecidesTheLevel(string logger, bool received)
    {
        _core.SetSettings(Settings(("", File, LogLevel.Warn), ("Net", File, LogLevel.Debug)));
        _core.SetLogHandler(File, _file);

        Log(logger, LogLevel.Debug);

        Assert.Equal(received, _file.Records.Count == 1);
    }

    /// <summary>
    /// NotSet counts as no entry, so the root's Error level applies to Net: the Warn record is
    /// dropped and the Error record passes.
    /// </summary>
    [Fact]
    public void NotSetEntryDefersToTheParent()
    {
        _core.SetSettings(Settings(("", File, LogLevel.Error), ("Net", File, LogLevel.NotSet)));
        _core.SetLogHandler(File, _file);

        Log("Net", LogLevel.Warn);
        Log("Net", LogLevel.Error);

        Assert.Equal(LogLevel.Error, Assert.Single(_file.Records).Level);
    }

    /// <summary>
    /// No entry on the path names this group, so there is no threshold at all, and even NotSet and
    /// Nothing get through.
    /// </summary>
    [Fact]
    public void GroupWithoutAnyLevelReceivesEveryLevel()
    {
        _core.SetSettings(Settings(("", "Other", LogLevel.Warn)));
        _core.SetLogHandler(File, _file);

        foreach (var level in Enum.GetValues<LogLevel>())
        {
            Log("A.B", level);
        }

        Assert.Equal(Enum.GetValues<LogLevel>(), _file.Records.Select(record => record.Level));
    }

    [Fact]
    public void GroupWithAbsentFormatReceivesTheRawMessage()
    {
        var settings = Settings(("", File, LogLevel.Debug));
        settings.formatSettings![File] = null;
        _core.SetSettings(settings);
        _core.SetLogHandler(File, _file);

        // The trailing blanks show that the text is passed on without trimming.
        Log("A", LogLevel.Info, "raw  ");

        Assert.Equal("raw  ", Assert.Single(_file.Records).FormattedMessage);
    }

    [Fact]
    public void AbsentHandlerSilencesTheGroupAndKeepsItsPlace()
    {
        var order = new List<string>();
        _core.SetSettings(Settings());
        // A null handler still reserves the group's place. The first record therefore reaches only
        // the file, and once Console gets a handler it is called before the file, although it was
        // set later.
        _core.SetLogHandler("Console", null);
        _core.SetLogHandler(File, new CallbackHandler(() => order.Add(File)));
        Log("A", LogLevel.Warn);

        _core.SetLogHandler("Console", new CallbackHandler(() => order.Add("Console")));
        Log("A", LogLevel.Warn);

        Assert.Equal([File, "Console", File], order);
    }

    /// <summary>
    /// The first Info record is dropped, and every later change must replace the route remembered
    /// for "Quiet". Console at Info receives one record, at Error none; the file group then has a
    /// level but no handler and receives nothing until its handler is set. That makes one record
    /// for each handler.
    /// </summary>
    [Fact]
    public void ChangingSettingsOrHandlersRoutesACachedSilentLoggerAgain()
    {
        _core.SetLogHandler("Console", _console);
        Log("Quiet", LogLevel.Info);

        _core.SetSettings(Settings(("", "Console", LogLevel.Info)));
        Log("Quiet", LogLevel.Info);
        _core.SetSettings(Settings(("", "Console", LogLevel.Error)));
        Log("Quiet", LogLevel.Info);
        _core.SetSettings(Settings(("", "Console", LogLevel.Error), ("", File, LogLevel.Info)));
        Log("Quiet", LogLevel.Info);
        _core.SetLogHandler(File, _file);
        Log("Quiet", LogLevel.Info);

        Assert.Single(_console.Records);
        Assert.Single(_file.Records);
    }

    [Fact]
    public void SettingsAreCopiedInAndOut()
    {
        _core.SetLogHandler("Console", _console);
        var copy = _core.GetSettings();
        // Changes only the copy, so the core still drops Debug until the copy is passed to
        // SetSettings.
        copy.loggerSettings![""]!.logLevels!["Console"] = LogLevel.Debug;
        Log("A", LogLevel.Debug);
        Assert.Empty(_console.Records);

        _core.SetSettings(copy);
        // Changing the object after SetSettings must not reach the core either, so the next Debug
        // record still passes.
        copy.loggerSettings![""]!.logLevels!["Console"] = LogLevel.Critical;
        Log("A", LogLevel.Debug);
        Assert.Single(_console.Records);
        Assert.Throws<ArgumentNullException>("settings", () => _core.SetSettings(null!));
    }

    [Fact]
    public void HandlerErrorReachesTheCallerAndStopsTheRecord()
    {
        _core.SetSettings(Settings());
        _core.SetLogHandler("Console", new CallbackHandler(() => throw new InvalidOperationException("boom")));
        _core.SetLogHandler(File, _file);

        // Console was registered first, so its exception ends the call before the file handler
        // gets its turn.
        Assert.Throws<InvalidOperationException>(() => Log("A", LogLevel.Warn));
        Assert.Empty(_file.Records);
    }

    [Fact]
    public void AbsentLoggerNameIsAnArgumentError()
    {
        // ThrowsAny also accepts derived types such as ArgumentNullException.
        Assert.ThrowsAny<ArgumentException>(() => Log(null!, LogLevel.Warn));
    }

    /// <summary>
    /// Two conditions must hold: the logger asks for capture and the receiving group's format
    /// prints the stack. Net.Http has no entry of its own, so it takes the capture setting from Net
    /// and the level from the root.
    /// </summary>
    [Theory]
    [InlineData(LoggerCaptureStackTrace.Capture, true, true)]
    [InlineData(LoggerCaptureStackTrace.Capture, false, false)]
    [InlineData(LoggerCaptureStackTrace.DontCapture, true, false)]
    [InlineData(LoggerCaptureStackTrace.NotSet, true, false)]
    public void StackIsCapturedOnlyWhenTheLoggerAsksAndAReceiverPrintsIt(LoggerCaptureStackTrace capture, bool printed, bool captured)
    {
        var settings = Settings(("", File, LogLevel.Debug));
        settings.formatSettings![File] = new FormatSettings { addStackTrace = printed };
        settings.loggerSettings!["Net"] = new LoggerSettings { captureStackTrace = capture };
        _core.SetSettings(settings);
        _core.SetLogHandler(File, _file);

        LogWithStack();

        var stack = Assert.Single(_file.Records).StackTrace;
        Assert.Equal(captured, stack != null);
        if (stack != null)
        {
            Assert.Equal(nameof(LogWithStack), stack.Frames[0].MethodName);
            Assert.EndsWith(nameof(LoggingImplTests) + ".cs", stack.Frames[0].FilePath);
        }
    }

    /// <summary>
    /// Without NoInlining the JIT could merge this method into its caller, and the first frame
    /// would name another method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void LogWithStack() => _core.Log("Net.Http", LogLevel.Info, "m", null, 1, null, null, -1);

    /// <summary>
    /// Eight writers use 50 logger names each, so 400 routes are built and looked up while the
    /// settings keep being replaced. The replaced settings are equal each time and let Info
    /// through, so not one of the 16000 records may be lost.
    /// </summary>
    [Fact]
    public async Task RecordsFromManyThreadsAreAllRoutedWhileSettingsChange()
    {
        var counter = new CountingHandler();
        _core.SetLogHandler("Console", null);
        _core.SetLogHandler(File, counter);
        var settings = Settings(("", File, LogLevel.Debug));
        using var stop = new CancellationTokenSource();

        var changer = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                _core.SetSettings(settings);
            }
        });
        var writers = Enumerable.Range(0, 8).Select(thread => Task.Run(() =>
        {
            for (var i = 0; i < 2000; i++)
            {
                Log($"Logger{thread}.Child{i % 50}", LogLevel.Info);
            }
        }));
        await Task.WhenAll(writers);
        await stop.CancelAsync();
        // Awaited last so that an exception thrown by SetSettings fails the test.
        await changer;

        Assert.Equal(8 * 2000, counter.Count);
    }

    /// <summary>
    /// Runs the action inside Handle, so an exception from it travels up through Log.
    /// </summary>
    private sealed class CallbackHandler(Action onRecord) : ILogHandler
    {
        public void Handle(string loggerName, LogLevel level, string? message, string? formattedMessage, object? context,
            string? callerMemberName, string? callerFilePath, int callerLineNumber, LogStackTrace? stackTrace) => onRecord();
    }

    private sealed class CountingHandler : ILogHandler
    {
        /// <summary>
        /// Raised by several writer threads at once; a plain increment could lose counts.
        /// </summary>
        private int _count;

        public int Count => _count;

        public void Handle(string loggerName, LogLevel level, string? message, string? formattedMessage, object? context,
            string? callerMemberName, string? callerFilePath, int callerLineNumber, LogStackTrace? stackTrace) =>
            Interlocked.Increment(ref _count);
    }
}
