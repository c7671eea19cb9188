using System.Diagnostics;
using System.Globalization;

namespace Bench.Desktop;

/// <summary>What a run of frames cost: the wall time and the processor time over all the process's threads.</summary>
public readonly record struct FrameCost(int Frames, TimeSpan Wall, TimeSpan Processor)
{
    /// <summary>Runs the frames in this process and returns the wall and processor time they took, over all its threads.</summary>
    public static FrameCost Measure(int frames, Action frame)
    {
        using var process = Process.GetCurrentProcess();
        var wall = Stopwatch.StartNew();
        var processor = process.TotalProcessorTime;
        for (var i = 0; i < frames; i++)
        {
            frame();
        }

        process.Refresh();
        return new FrameCost(frames, wall.Elapsed, process.TotalProcessorTime - processor);
    }

    public double WallPerFrame => Wall.TotalMilliseconds / Frames;

    public double ProcessorPerFrame => Processor.TotalMilliseconds / Frames;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{0} frames: {1:F2} ms wall a frame ({2:F1} fps), {3:F2} ms of processor time a frame over all threads ({4:F2} cores); load average {5}",
        Frames, WallPerFrame, 1000 / WallPerFrame, ProcessorPerFrame, Processor / Wall, LoadAverage());

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
