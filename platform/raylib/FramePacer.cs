using System.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// Times the host's frames: each frame's step gets the time since the frame before began, and a frame that ends before
/// its share of the target rate waits out the rest (none at a rate of 0, uncapped). The first frame's time is 0.
/// </summary>
internal sealed class FramePacer
{
    private readonly Func<double> _seconds;
    private readonly Action<double> _wait;
    private double? _frameStart;

    /// <param name="seconds">A steady clock in seconds; the stopwatch by default.</param>
    /// <param name="wait">Waits the given seconds; Raylib's wait by default (a sleep that ends in a short spin).</param>
    public FramePacer(Func<double>? seconds = null, Action<double>? wait = null)
    {
        _seconds = seconds ?? (static () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        _wait = wait ?? Raylib_cs.Raylib.WaitTime;
    }

    /// <summary>Frames a second to hold to; 0 runs frames as fast as they come.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Starts a frame; gives the seconds since the frame before started.</summary>
    public float BeginFrame()
    {
        var now = _seconds();
        var frameTime = _frameStart is { } previous ? now - previous : 0;
        _frameStart = now;
        return (float)frameTime;
    }

    /// <summary>Seconds left of the frame's share of the target rate; 0 when uncapped or spent.</summary>
    public double TimeLeft => TargetFrameRate > 0 && _frameStart is { } start ? Math.Max(0, 1.0 / TargetFrameRate - (_seconds() - start)) : 0;

    /// <summary>Waits until the frame has taken its share of the target rate.</summary>
    public void EndFrame()
    {
        var left = TimeLeft;
        if (left > 0)
        {
            _wait(left);
        }
    }
}
