using System.Text;

namespace Trn.Diagnostics.Internal;

/// <summary>The console writers that the capture loggers install.</summary>
internal static class ConsoleCapture
{
    // Frames of the console writer between the writing code and the tracking stream.
    private const int WriterFrames = 4;

    public static TextWriter Tracking(Stream raw, string loggerName, LogLevel level) =>
        Plain(new TrackingStream(raw, loggerName, level, WriterFrames));

    public static TextWriter Plain(Stream stream) =>
        new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
}
