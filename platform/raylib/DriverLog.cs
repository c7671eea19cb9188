using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Raylib's log lines: printed as Raylib prints them, and collected while a capture runs, so that a shader the driver
/// rejects can fail with the driver's own message. A capture, and a quieted line, concern only their own thread: a worker
/// rasterising a font meanwhile prints its lines.
/// </summary>
internal static unsafe class DriverLog
{
    [ThreadStatic]
    private static List<string>? _capture;

    [ThreadStatic]
    private static string? _quiet;

    public static void Install() => SetTraceLogCallback(&OnLog);

    /// <summary>Runs the action and returns the warning and error lines Raylib logged meanwhile.</summary>
    public static List<string> Capture(Action action)
    {
        var lines = new List<string>();
        _capture = lines;
        try
        {
            action();
        }
        finally
        {
            _capture = null;
        }

        return lines;
    }

    /// <summary>Until the scope ends, lines that contain the text are not printed: a warning known to say nothing wrong there.</summary>
    public static QuietScope Quiet(string text)
    {
        _quiet = text;
        return default;
    }

    public readonly struct QuietScope : IDisposable
    {
        public void Dispose() => _quiet = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if (level < (int)TraceLogLevel.Warning)
        {
            return;
        }

        if (_quiet is { } quiet && message.Contains(quiet, StringComparison.Ordinal))
        {
            return;
        }

        if (_capture is { } capture)
        {
            capture.Add(message);
        }
        else
        {
            Console.WriteLine($"{(TraceLogLevel)level switch { TraceLogLevel.Warning => "WARNING", TraceLogLevel.Error => "ERROR", _ => "FATAL" }}: {message}");
        }
    }
}
