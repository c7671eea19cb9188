/*
 * Turns static calls on a logger class into records for Logging.Log, with the logger name derived
 * from the type argument T. Each level method fixes its level and forwards to LogImpl, while the
 * compiler fills in the caller's member, file and line at the call site. The skip count grows by
 * one at each of the two layers, so both the layering and the ban on inlining are part of the
 * stack trace contract.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Trn.Diagnostics.Internal;

namespace Trn.Diagnostics;

/// <summary>
/// Base of a nested class Logger that logs under its own logger name; a level's call is compiled
/// out, with its arguments, unless the calling code defines that level's switch or a lower one.
/// </summary>
public class StaticLogger<T>
{
    /// <summary>
    /// The default skip count of 1 becomes 2 here and 3 in LogImpl. A helper that wraps this method
    /// can pass 2 to leave its own frame out too, and should pass on its caller's place, or the
    /// record will name the helper's.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Debug(
        string message,
        object? context = null,
        int skipStackFrames = 1,
        [CallerMemberName] string callerMemberName = "",
        [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = -1) =>
        LogImpl(LogLevel.Debug, message, context, skipStackFrames + 1, callerMemberName, callerFilePath, callerLineNumber);

    /// <summary>
    /// Several Conditional attributes combine as "or": the call is kept when at least one of the
    /// symbols is defined where the caller is compiled.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Info(
        string message,
        object? context = null,
        int skipStackFrames = 1,
        [CallerMemberName] string callerMemberName = "",
        [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = -1) =>
        LogImpl(LogLevel.Info, message, context, skipStackFrames + 1, callerMemberName, callerFilePath, callerLineNumber);

    /// <summary>
    /// Conditional requires a void method, so a level method cannot report whether the record was
    /// written.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Warn(
        string message,
        object? context = null,
        int skipStackFrames = 1,
        [CallerMemberName] string callerMemberName = "",
        [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = -1) =>
        LogImpl(LogLevel.Warn, message, context, skipStackFrames + 1, callerMemberName, callerFilePath, callerLineNumber);

    /// <summary>
    /// A new level needs its symbol added to the methods of all higher levels as well, or defining
    /// only that symbol would drop their calls.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(
        string message,
        object? context = null,
        int skipStackFrames = 1,
        [CallerMemberName] string callerMemberName = "",
        [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = -1) =>
        LogImpl(LogLevel.Error, message, context, skipStackFrames + 1, callerMemberName, callerFilePath, callerLineNumber);

    /// <summary>
    /// Carries all five switches, so defining whichever one keeps critical calls in the build.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    [Conditional(Logging.LOGGING_LEVEL_CRITICAL)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Critical(
        string message,
        object? context = null,
        int skipStackFrames = 1,
        [CallerMemberName] string callerMemberName = "",
        [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = -1) =>
        LogImpl(LogLevel.Critical, message, context, skipStackFrames + 1, callerMemberName, callerFilePath, callerLineNumber);

    /// <summary>
    /// Must stay a real frame, because it adds one to the skip count for itself; inlining it would
    /// make the count skip one frame too many.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LogImpl(
        LogLevel level,
        string message,
        object? context,
        int skipStackFrames,
        string callerMemberName,
        string callerFilePath,
        int callerLineNumber) =>
        Logging.Log(LoggerNames.Of(typeof(T)), level, message, context, skipStackFrames + 1, callerMemberName, callerFilePath, callerLineNumber);
}
