/*
 * Pins down how a RootExceptionProcessor treats a failure: it logs to the crash and analytics
 * sinks, opens an error dialog or restarts softly, and holds back further failures until the
 * dialog is confirmed. Failures enter by two routes. ProcessException takes them from code, while
 * exceptions reported by the engine go through an ignore pattern or a hook and open a dialog
 * without reaching the sinks. RootWorld records sinks, dialogs and restarts, and the helpers at
 * the end throw and catch exceptions to give them a stack trace.
 */
using System.Runtime.CompilerServices;
using Platform.Engine;
using Trn.Diagnostics;
using Trn.Ost;

namespace Game.Tests.Boot.Root;

public sealed class RootExceptionProcessorTests : IDisposable
{
    private readonly RootWorld world = new();

    [Fact]
    public void TwoFailuresInOneFrameGiveOneDialogAndOneReportUntilTheDialogIsConfirmed()
    {
        using var processor = world.Processor();

        processor.ProcessException(Thrown(new InvalidOperationException("first")), true);
        // Arrives while the first dialog is open, so it yields neither a dialog nor a log entry.
        processor.ProcessException(Thrown(new ArgumentException("second")), true);
        world.Step();

        var dialog = Assert.Single(world.Dialogs.Made);
        Assert.Equal("first", ((Exception)dialog.subject).Message);
        Assert.Equal(["crash InvalidOperationException", "analytics InvalidOperationException"], world.Sinks.Logged);

        // Confirming restarts and lifts the guard, so the next failure gets its own dialog and the
        // total becomes 2.
        dialog.softRestart!();
        processor.ProcessException(Thrown(new ArgumentException("after")), true);

        Assert.Equal(1, world.SoftRestarts);
        Assert.Equal(2, world.Dialogs.Made.Count);
    }

    [Theory]
    [InlineData(typeof(TimeoutException), new[] { "analytics TimeoutException" })]
    [InlineData(typeof(SoftRestartRequiredException), new[] { "analytics SoftRestartRequiredException" })]
    [InlineData(typeof(InvalidOperationException), new[] { "crash InvalidOperationException", "analytics InvalidOperationException" })]
    public void TimeOutsAndRestartRequestsAreShownAndReachAnalyticsButNotCrashReporting(Type type, string[] logged)
    {
        using var processor = world.Processor();

        // Thrown first, because an exception without a stack trace would not be logged and the
        // expected entries would be missing.
        processor.ProcessException(Thrown((Exception)Activator.CreateInstance(type)!), true);

        Assert.IsType(type, Assert.Single(world.Dialogs.Made).subject);
        Assert.Equal(logged, world.Sinks.Logged);
    }

    /// <summary>
    /// The entry logged is the first exception found with a stack trace. In the second row the
    /// outer one was never thrown, so its inner ArgumentException is logged instead; an aggregate
    /// of two thrown exceptions gives only the first, FormatException. With no trace anywhere the
    /// list stays empty.
    /// </summary>
    public static TheoryData<Exception, string[]> WhatIsLogged() => new()
    {
        { new InvalidOperationException("never thrown"), [] },
        { new InvalidOperationException("outer", Thrown(new ArgumentException())), ["crash ArgumentException", "analytics ArgumentException"] },
        { new AggregateException(Thrown(new FormatException()), Thrown(new ArgumentException())), ["crash FormatException", "analytics FormatException"] },
        { new AggregateException(new FormatException()), [] },
    };

    [Theory]
    [MemberData(nameof(WhatIsLogged))]
    public void AnExceptionWithoutAnyStackTraceIsShownButNotLogged(Exception exception, string[] logged)
    {
        using var processor = world.Processor();

        processor.ProcessException(exception, true);

        // The dialog receives the outer exception itself, whichever inner one was logged.
        Assert.Same(exception, Assert.Single(world.Dialogs.Made).subject);
        Assert.Equal(logged, world.Sinks.Logged);
    }

    [Fact]
    public void WithoutAWindowTheSoftRestartRunsAndNothingIsShown()
    {
        using var processor = world.Processor();

        // False asks for no window: the restart runs within the call, and logging still adds its
        // two entries, crash and analytics.
        processor.ProcessException(Thrown(new InvalidOperationException()), false);

        Assert.Equal(1, world.SoftRestarts);
        Assert.Empty(world.Dialogs.Made);
        Assert.Equal(2, world.Sinks.Logged.Count);
    }

    [Fact]
    public void AFailingDialogIsLoggedAndNothingIsShown()
    {
        using var processor = world.Processor();
        // Makes the dialog factory fail while the first failure is being shown. Both are logged,
        // the original first, which gives four entries.
        world.Dialogs.Failure = Thrown(new FormatException());

        processor.ProcessException(Thrown(new InvalidOperationException()), true);

        Assert.Null(world.Root.exceptions.Value);
        Assert.Equal(["crash InvalidOperationException", "analytics InvalidOperationException", "crash FormatException", "analytics FormatException"], world.Sinks.Logged);
    }

    /// <summary>
    /// The pattern is compared as plain text. "ThrowFrom.arkedPlace" and "[T]hrowFromMarkedPlace"
    /// would match the method name as regular expressions, yet the dialog still opens; the
    /// parentheses in the last row match those in the trace. Null filters nothing.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("ThrowFromMarkedPlace", false)]
    [InlineData("ThrowFrom.arkedPlace", true)]
    [InlineData("[T]hrowFromMarkedPlace", true)]
    [InlineData("ThrowFromMarkedPlace()", false)]
    public void AnEngineExceptionOpensTheErrorDialogUnlessItsStackTraceHoldsThePatternLiterally(string? pattern, bool shown)
    {
        using var processor = world.Processor();
        processor.SetIgnoreExceptionsPattern(pattern);

        world.Runtime.Application.ReportException(FromMarkedPlace());
        // In the rows that expect 0 dialogs, this also shows that a plain error opens none.
        EngineLog.LogError("an error, not an exception");

        Assert.Equal(shown ? 1 : 0, world.Dialogs.Made.Count);
        Assert.Empty(world.Sinks.Logged);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyStackTraceShowsNoStackTraceAfterTheConditionAlsoInTheFileWhileTheMarkerExists(bool marker)
    {
        using var processor = world.Processor();
        var data = Application.persistentDataPath;
        if (marker)
        {
            // The file's existence is the switch; its content is empty.
            File.WriteAllText(Path.Combine(data, SkipConstants.enableLogException), "");
        }

        world.Runtime.Application.ReportException(new InvalidOperationException("boom"));

        // A never-thrown exception has no stack trace, so the fixed second line takes its place
        // after the type and message.
        const string text = "System.InvalidOperationException: boom\nno stack trace";
        Assert.Equal(text, Assert.Single(world.Dialogs.Made).subject);
        var file = Path.Combine(data, "exception.txt");
        Assert.Equal(marker, File.Exists(file));
        if (marker)
        {
            Assert.Equal(text, File.ReadAllText(file));
        }
    }

    [Fact]
    public void AHookReplacesTheDefaultHandlerUntilItIsRemoved()
    {
        using var processor = world.Processor();
        var hooked = new List<string>();

        // While set, the hook takes the exception instead of the default handler, so "one" opens
        // no dialog. Null restores the default, and "two" opens the only one.
        processor.SetUnhandledExceptionsHook((condition, _) => hooked.Add(condition));
        world.Runtime.Application.ReportException(new InvalidOperationException("one"));
        processor.SetUnhandledExceptionsHook(null);
        world.Runtime.Application.ReportException(new InvalidOperationException("two"));

        Assert.Equal(["System.InvalidOperationException: one"], hooked);
        Assert.Single(world.Dialogs.Made);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEngineExceptionOfALocalKindIsShownAsItselfAndAnyOtherAsItsText(bool local)
    {
        using var processor = world.Processor();
        // The access exception is of a local kind and reaches the dialog as the object itself; the
        // other arrives as text, here "System.InvalidOperationException: boom" followed by the
        // line for a missing trace.
        Exception reported = local ? new UnauthorizedAccessException("Access to the path '/data/save' is denied.") : new InvalidOperationException("boom");

        world.Runtime.Application.ReportException(reported);

        var subject = Assert.Single(world.Dialogs.Made).subject;
        Assert.Equal(local ? reported : reported.GetType().FullName + ": " + reported.Message + "\nno stack trace", subject);
        // The exception held for the handler must be cleared after the report, so that it can't be
        // paired with a later message.
        Assert.Null(world.Runtime.Application.reportedException);
    }

    [Fact]
    public void AProcessedFailureReachesTheClientLogWithTheFilesPath()
    {
        var records = new RecordingLogHandler();
        // The console handler is shared by the whole process, so the finally block restores the
        // default even if processing throws; otherwise later tests would write into this recorder.
        Logging.control.SetLogHandler(Logging.LOG_HANDLER_GROUP_CONSOLE, records);
        try
        {
            using var processor = world.Processor();
            processor.ProcessException(Thrown(new IOException("Could not write /data/offlineGameState_v0_x: the disk is full")), true);
        }
        finally
        {
            Logging.control.SetLogHandler(Logging.LOG_HANDLER_GROUP_CONSOLE, Logging.defaultLogHandlerConsole);
        }

        // Searches among the lines rather than expecting one, and relies on the "name level
        // message" format that Handle writes.
        Assert.Contains(records.Lines, line => line.StartsWith(RootExceptionProcessor.LoggerName + " Error", StringComparison.Ordinal)
            && line.Contains("/data/offlineGameState_v0_x", StringComparison.Ordinal));
    }

    public void Dispose() => world.Dispose();

    private sealed class RecordingLogHandler : ILogHandler
    {
        /// <summary>
        /// A concurrent queue, so that log calls from other threads can't corrupt it.
        /// </summary>
        public System.Collections.Concurrent.ConcurrentQueue<string> Lines { get; } = new();

        public void Handle(string loggerName, LogLevel level, string? message, string? formattedMessage, object? context,
            string? callerMemberName, string? callerFilePath, int callerLineNumber, LogStackTrace? stackTrace) =>
            Lines.Enqueue($"{loggerName} {level} {message}");
    }

    /// <summary>
    /// .NET fills in the stack trace on throwing, so throw and catch supplies one. The same object
    /// comes back, which keeps identity checks valid.
    /// </summary>
    private static Exception Thrown(Exception exception)
    {
        try
        {
            throw exception;
        }
        catch (Exception thrown)
        {
            return thrown;
        }
    }

    /// <summary>
    /// The return after the call only satisfies the compiler, since ThrowFromMarkedPlace always
    /// throws.
    /// </summary>
    private static Exception FromMarkedPlace()
    {
        try
        {
            ThrowFromMarkedPlace();
            return new InvalidOperationException("not thrown");
        }
        catch (InvalidOperationException thrown)
        {
            return thrown;
        }
    }

    /// <summary>
    /// Inlining could remove this method's frame from the stack trace, and the rows that match its
    /// name would then fail.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ThrowFromMarkedPlace() => throw new InvalidOperationException("marked");
}
