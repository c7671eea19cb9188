using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Trn.Diagnostics;

/// <summary>A captured call stack, innermost frame first.</summary>
public sealed class LogStackTrace
{
    public LogStackTrace(IEnumerable<LogStackFrame> frames)
    {
        Frames = frames.ToArray();
    }

    public IReadOnlyList<LogStackFrame> Frames { get; }

    /// <summary>Captures the caller's stack with file and line information, leaving out its innermost frames.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static LogStackTrace Capture(int skipFrames)
    {
        // One more frame: this method itself.
        var trace = new StackTrace(Math.Max(0, skipFrames) + 1, true);
        return new LogStackTrace(trace.GetFrames().Select(ToFrame));
    }

    private static LogStackFrame ToFrame(StackFrame frame)
    {
        var method = frame.GetMethod();
        return new LogStackFrame(
            method?.DeclaringType?.FullName ?? string.Empty,
            method?.Name ?? string.Empty,
            frame.GetFileName() ?? string.Empty,
            frame.GetFileLineNumber());
    }
}
