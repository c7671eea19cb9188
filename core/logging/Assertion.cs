/*
 * Sends failed checks down one path: record the failure if logging is on, capture the stack, ask
 * the alert if one is installed, and call the break delegate unless the alert said to go on.
 * Assert and AssertFailure are the conditional entry points, while InternalAssert and
 * InternalAssertFailure are for wrappers that pass the caller's details themselves. The delegates,
 * the logging flag and the ignored places are static and so shared by the whole process. The Init
 * methods therefore have to run before the first check that should use what they install.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Trn.Diagnostics;

/// <summary>
/// Checks that must hold. A failed check can be logged, shown in a synchronous alert that may
/// ignore it, and otherwise breaks. Checks are compiled out, with their arguments, unless the
/// calling code defines ASSERTION_ENABLED.
/// </summary>
public static class Assertion
{
    /// <summary>
    /// A constant, because attribute arguments must be constants. The Conditional attribute looks
    /// for this symbol where the calling code is compiled, not in this class.
    /// </summary>
    public const string ASSERTION_ENABLED = "ASSERTION_ENABLED";
    public const string ASSERTION_LOGGER = "Assertion";

    private const string AlertTitle = "Assertion";
    /// <summary>
    /// These answers are positions in the button lists of AlertSaysBreak, so the buttons and the
    /// constants must change together. Any answer other than 0 lets the program go on.
    /// </summary>
    private const int BreakAnswer = 0;
    private const int IgnoreAlwaysAnswer = 2;

    private static ShowAlertSyncDelegate? _showAlertSyncDelegate;
    private static BreakDelegate _breakDelegate = DefaultBreak;
    /// <summary>
    /// Set by InitLogging, whose call is kept when the calling code defines at least one of the
    /// five logging symbols.
    /// </summary>
    private static bool _isLoggingEnabled;
    /// <summary>
    /// Filled by the IgnoreAlways answer and never emptied, so a choice lasts until the process
    /// ends.
    /// </summary>
    private static readonly HashSet<AssertionIdentifier> _ignoredAssertions = [];

    /// <summary>Shows an alert and returns the index of the button chosen, once the user has answered.</summary>
    public delegate int ShowAlertSyncDelegate(string title, string message, IReadOnlyList<string> buttonTitles);

    /// <summary>Reacts to a failure that was not ignored.</summary>
    public delegate void BreakDelegate(string callerFilePath, int callerLineNumber);

    /// <summary>
    /// Arguments are evaluated only where the symbol is defined, so a condition must not do work
    /// that the program needs.
    /// </summary>
    [Conditional(ASSERTION_ENABLED)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Assert(
        bool condition,
        string? message = null,
        object? context = null,
        [CallerMemberName] string callerMemberName = "",
        [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = -1)
    {
        if (!condition)
        {
            // The 2 is a count of stack frames to skip. Inlining would remove frames and make the
            // count wrong, which is why these methods forbid it.
            InternalAssertFailure(message, context, 2, callerMemberName, callerFilePath, callerLineNumber);
        }
    }

    [Conditional(ASSERTION_ENABLED)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void AssertFailure(
        string? message = null,
        object? context = null,
        [CallerMemberName] string callerMemberName = "",
        [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = -1) =>
        InternalAssertFailure(message, context, 2, callerMemberName, callerFilePath, callerLineNumber);

    /// <summary>Installs the alert; none sends every failure straight to the break.</summary>
    public static void InitShowAlertSyncDelegate(ShowAlertSyncDelegate? showAlertSyncDelegate) =>
        _showAlertSyncDelegate = showAlertSyncDelegate;

    /// <summary>
    /// Null is refused because the failure path calls the delegate without testing it; DefaultBreak
    /// stays in place until another one is set.
    /// </summary>
    public static void InitBreakDelegate(BreakDelegate breakDelegate)
    {
        ArgumentNullException.ThrowIfNull(breakDelegate);
        _breakDelegate = breakDelegate;
    }

    /// <summary>Logs every later failure as a Critical record of logger "Assertion".</summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    [Conditional(Logging.LOGGING_LEVEL_CRITICAL)]
    public static void InitLogging() => _isLoggingEnabled = true;

    /// <summary>
    /// Carries no Conditional attribute, so it is compiled into every build. It adds 1 to the skip
    /// count for its own frame, and a wrapper has to count its own frames likewise.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void InternalAssert(
        bool condition,
        string? message,
        object? context,
        int skipStackFrames,
        string callerMemberName,
        string callerFilePath,
        int callerLineNumber)
    {
        if (!condition)
        {
            InternalAssertFailure(message, context, skipStackFrames + 1, callerMemberName, callerFilePath, callerLineNumber);
        }
    }

    /// <summary>The failure path: log, ask the alert, break.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void InternalAssertFailure(
        string? message,
        object? context,
        int skipStackFrames,
        string callerMemberName,
        string callerFilePath,
        int callerLineNumber)
    {
        // Logging comes first, so a failure is recorded even when the alert ignores it or the
        // break ends the process. A place ignored always is still logged each time.
        if (_isLoggingEnabled)
        {
            Logging.Log(ASSERTION_LOGGER, LogLevel.Critical, message, context, skipStackFrames + 1, callerMemberName, callerFilePath, callerLineNumber);
        }

        var stack = LogStackTrace.Capture(skipStackFrames);
        // Without a path from the caller, the first captured frame supplies both path and line.
        // The path can still be empty after this, and AlertSaysBreak allows for that.
        if (string.IsNullOrEmpty(callerFilePath) && stack.Frames.Count > 0)
        {
            callerFilePath = stack.Frames[0].FilePath;
            callerLineNumber = stack.Frames[0].LineNumber;
        }

        // With no alert installed the test stops at null and the failure goes straight to the
        // break.
        if (_showAlertSyncDelegate != null && !AlertSaysBreak(_showAlertSyncDelegate, message, stack, callerFilePath, callerLineNumber))
        {
            return;
        }

        // DefaultBreak does not return, but an installed delegate may, and then execution goes on
        // after the failed check.
        _breakDelegate(callerFilePath, callerLineNumber);
    }

    /// <summary>Ends the process with exit code 1.</summary>
    public static void DefaultBreak(string callerFilePath, int callerLineNumber) => Environment.Exit(1);

    private static bool AlertSaysBreak(ShowAlertSyncDelegate alert, string? message, LogStackTrace stack, string callerFilePath, int callerLineNumber)
    {
        var text = AlertText(message, stack);
        // Without a path the place cannot be told from others, so IgnoreAlways is not offered and
        // nothing is remembered.
        if (string.IsNullOrEmpty(callerFilePath))
        {
            return alert(AlertTitle, text, ["Break", "Ignore"]) == BreakAnswer;
        }

        var identifier = new AssertionIdentifier(callerFilePath, callerLineNumber);
        // A remembered place answers no without showing the alert again.
        if (_ignoredAssertions.Contains(identifier))
        {
            return false;
        }

        var answer = alert(AlertTitle, text, ["Break", "Ignore", "IgnoreAlways"]);
        if (answer == IgnoreAlwaysAnswer)
        {
            _ignoredAssertions.Add(identifier);
        }

        return answer == BreakAnswer;
    }

    private static string AlertText(string? message, LogStackTrace stack)
    {
        // The text comes from the log's own formatter with the stack trace switched on; if none is
        // set, the bare message is shown, or an empty text when it is null.
        var formatter = Logging.control.logFormatter;
        var settings = new FormatSettings { addStackTrace = true };
        return formatter == null
            ? message ?? string.Empty
            : formatter.Format(settings, ASSERTION_LOGGER, LogLevel.Nothing, message, null, null, null, -1, stack);
    }

    /// <summary>A source line that an alert may ignore always.</summary>
    public sealed class AssertionIdentifier : IEquatable<AssertionIdentifier>
    {
        private readonly string _fileName;
        private readonly int _lineNumber;

        public AssertionIdentifier(string? fileName, int lineNumber)
        {
            // Turning null into an empty name lets Equals and GetHashCode work without null
            // checks.
            _fileName = fileName ?? string.Empty;
            _lineNumber = lineNumber;
        }

        /// <summary>
        /// File and line decide, with case counting in the path, so two checks on one source line
        /// are ignored together.
        /// </summary>
        public bool Equals(AssertionIdentifier? other) =>
            other != null && string.Equals(_fileName, other._fileName, StringComparison.Ordinal) && _lineNumber == other._lineNumber;

        public override bool Equals(object? obj) => Equals(obj as AssertionIdentifier);

        /// <summary>
        /// Built from the same two fields as Equals, so equal places fall into the same bucket of
        /// the set.
        /// </summary>
        public override int GetHashCode() => _fileName.GetHashCode() ^ _lineNumber;
    }

    /// <summary>An error type offered to callers of assertions; raised nowhere here.</summary>
    public sealed class Exception : System.Exception
    {
        public Exception()
        {
        }

        public Exception(string? message)
            : base(message)
        {
        }

        /// <summary>
        /// Within Assertion the bare name Exception means this nested class, so the framework's
        /// type has to be written as System.Exception.
        /// </summary>
        public Exception(string? message, System.Exception? innerException)
            : base(message, innerException)
        {
        }
    }
}
