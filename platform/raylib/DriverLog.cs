using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Raylib's log lines: printed as Raylib prints them, and collected while a capture runs, so that a shader the driver
/// rejects can fail with the driver's own message. A capture takes the lines of its own thread: a worker rasterising a
/// font meanwhile prints its lines.
/// </summary>
internal static unsafe class DriverLog
{
    [ThreadStatic]
    private static List<string>? _capture;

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

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if (level < (int)TraceLogLevel.Warning)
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
