/*
 * Gives any object one logging call per level, all feeding a private method that derives the
 * logger name from the object's type and passes the record to Logging.Log. The compiler removes
 * calls whose level the calling code's build symbols do not enable, along with the evaluation of
 * their arguments. A stack-frame count travels with each record and grows by one per layer, so the
 * call depth below the public methods must stay fixed.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Trn.Diagnostics.Internal;

namespace Trn.Diagnostics;

/// <summary>Logging on behalf of any object, under the logger name of its type; the object is the default context.</summary>
public static class DiagnosticsObjectExtension
{
    /// <summary>
    /// The starting skip count: LogImpl turns 2 into 3 for Logging.Log, which passes 4 to the core.
    /// Adding or removing a layer in between requires adjusting it.
    /// </summary>
    private const int FrontEndFrames = 2;

    /// <summary>
    /// Kept only under the debug symbol. The compiler fills the three caller arguments at the call
    /// site unless they are passed explicitly, so a wrapper must forward its own caller's values or
    /// records will point at the wrapper.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Debug(
        this object sender,
        string message,
        object? context = null,
        [CallerMemberName] string callerMemberName = "",
        [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = -1) =>
        LogImpl(sender, LogLevel.Debug, message, context, callerMemberName, callerFilePath, callerLineNumber, FrontEndFrames);

    /// <summary>
    /// The symbols combine as "or": a debug build keeps this call as well, so one symbol enables
    /// its own level and the more severe ones.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Info(
        this object sender,
        string message,
        object? context = null,
        [CallerMemberName] string callerMemberName = "",
        [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = -1) =>
        LogImpl(sender, LogLevel.Info, message, context, callerMemberName, callerFilePath, callerLineNumber, FrontEndFrames);

    /// <summary>
    /// With only the warn symbol defined, calls to Debug and Info disappear while Warn, Error and
    /// Critical remain.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Warn(
        this object sender,
        string message,
        object? context = null,
        [CallerMemberName] string callerMemberName = "",
        [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = -1) =>
        LogImpl(sender, LogLevel.Warn, message, context, callerMemberName, callerFilePath, callerLineNumber, FrontEndFrames);

    /// <summary>
    /// NoInlining keeps this method as a real stack frame; if it were merged into its caller, the
    /// fixed skip count would drop one frame too many.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(
        this object sender,
        string message,
        object? context = null,
        [CallerMemberName] string callerMemberName = "",
        [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = -1) =>
        LogImpl(sender, LogLevel.Error, message, context, callerMemberName, callerFilePath, callerLineNumber, FrontEndFrames);

    /// <summary>
    /// Any one of the five symbols keeps this call; with none defined, it is removed too.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    [Conditional(Logging.LOGGING_LEVEL_CRITICAL)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Critical(
        this object sender,
        string message,
        object? context = null,
        [CallerMemberName] string callerMemberName = "",
        [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = -1) =>
        LogImpl(sender, LogLevel.Critical, message, context, callerMemberName, callerFilePath, callerLineNumber, FrontEndFrames);

    /// <summary>
    /// The sender must not be null, because GetType is called on it. That yields the run-time type,
    /// so a call written in a base class is looked up under the derived type. A null context is
    /// replaced by the sender.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LogImpl(
        object sender,
        LogLevel level,
        string message,
        object? context,
        string callerMemberName,
        string callerFilePath,
        int callerLineNumber,
        int skipStackFrames) =>
        Logging.Log(LoggerNames.Of(sender.GetType()), level, message, context ?? sender, skipStackFrames + 1, callerMemberName, callerFilePath, callerLineNumber);
}
