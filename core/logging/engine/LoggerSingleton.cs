/*
 * Lets a derived class T act as a static logger whose name is set by its own constructor. The
 * level methods forward to LogImpl, which creates T once to obtain the name, composes the message
 * and calls Logging.Log. The name and the instance are static fields of the generic class, so each
 * T has its own pair.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Platform.Engine;
using Trn.Diagnostics;
using Trn.Diagnostics.Internal;

/// <summary>
/// Engine-bound front end with composite-format messages and engine-object contexts; the derived
/// class T sets the logger name in its constructor. A level's call is compiled out, with its
/// arguments, unless the calling code defines that level's switch or a lower one.
/// </summary>
public class LoggerSingleton<T>
    where T : new()
{
    /// <summary>
    /// Starting value of the skip count; LogImpl adds one for itself, so Logging.Log receives 3,
    /// the same as from StaticLogger with its default.
    /// </summary>
    private const int FrontEndFrames = 2;

    /// <summary>
    /// Filled through SetLoggerName while T is being constructed, so it must not be read before
    /// EnsureNameInit has run.
    /// </summary>
    private static string _name = string.Empty;
    /// <summary>
    /// Kept only as a sign that T's constructor has run; its members are not used here.
    /// </summary>
    private static T? _initInstance;

    /// <summary>
    /// The params array is built at the call site, so leaving the call out also saves that
    /// allocation and the boxing of values.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Debug(string format, params object?[]? args) => LogImpl(LogLevel.Debug, null, FrontEndFrames, format, args);

    /// <summary>
    /// Chosen when the first argument is an engine object; the object travels with the record as
    /// its context and does not become a format argument.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Debug(EngineObject? context, string format, params object?[]? args) => LogImpl(LogLevel.Debug, context, FrontEndFrames, format, args);

    /// <summary>
    /// One defined symbol out of the list is enough to keep the call.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Info(string format, params object?[]? args) => LogImpl(LogLevel.Info, null, FrontEndFrames, format, args);

    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Info(EngineObject? context, string format, params object?[]? args) => LogImpl(LogLevel.Info, context, FrontEndFrames, format, args);

    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Warn(string format, params object?[]? args) => LogImpl(LogLevel.Warn, null, FrontEndFrames, format, args);

    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Warn(EngineObject? context, string format, params object?[]? args) => LogImpl(LogLevel.Warn, context, FrontEndFrames, format, args);

    /// <summary>
    /// Lists its own switch and those of the lower levels, so a build that logs warnings logs
    /// errors too.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(string format, params object?[]? args) => LogImpl(LogLevel.Error, null, FrontEndFrames, format, args);

    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(EngineObject? context, string format, params object?[]? args) => LogImpl(LogLevel.Error, context, FrontEndFrames, format, args);

    /// <summary>
    /// Kept by any of the five switches; a build that defines none of them contains no calls to
    /// this class's level methods.
    /// </summary>
    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    [Conditional(Logging.LOGGING_LEVEL_CRITICAL)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Critical(string format, params object?[]? args) => LogImpl(LogLevel.Critical, null, FrontEndFrames, format, args);

    [Conditional(Logging.LOGGING_LEVEL_DEBUG)]
    [Conditional(Logging.LOGGING_LEVEL_INFO)]
    [Conditional(Logging.LOGGING_LEVEL_WARN)]
    [Conditional(Logging.LOGGING_LEVEL_ERROR)]
    [Conditional(Logging.LOGGING_LEVEL_CRITICAL)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Critical(EngineObject? context, string format, params object?[]? args) => LogImpl(LogLevel.Critical, context, FrontEndFrames, format, args);

    /// <summary>Called by the constructor of T.</summary>
    protected static void SetLoggerName(string name) => _name = name;

    /// <summary>
    /// T's constructor must not log through T: the field is assigned only after the constructor
    /// returns, so such a call would construct T again without end.
    /// </summary>
    private static void EnsureNameInit()
    {
        // T's constructor names the logger.
        _initInstance ??= new T();
    }

    /// <summary>
    /// Every level method has to call this directly, because the skip count allows for exactly one
    /// level method above it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LogImpl(LogLevel level, EngineObject? context, int skipStackFrames, string format, object?[]? args)
    {
        // Has to come before _name is read below; for a ClassLogger this first call sets the full
        // name of the source class.
        EnsureNameInit();
        // Composed before routing, so the text is built even when the level settings then drop the
        // record.
        var text = FormatText.Composite(format, args);
        // Null, null and -1 tell the core that no caller place is known, as the params array
        // leaves no room for compiler-filled caller arguments.
        Logging.Log(_name, level, text, context, skipStackFrames + 1, null, null, -1);
    }
}
