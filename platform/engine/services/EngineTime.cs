using System.Diagnostics;

namespace Platform.Engine;

/// <summary>Frame time of a run time: scaled and unscaled deltas, time since start, real time and frame count.</summary>
public sealed class EngineTime
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float deltaTime { get; private set; }

    public float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the first frame (game time).</summary>
    public double time { get; private set; }

    public double unscaledTime { get; private set; }

    /// <summary>Wall-clock seconds since the run time was made.</summary>
    public double realtimeSinceStartup => _clock.Elapsed.TotalSeconds;

    public int frameCount { get; private set; }

    /// <summary>Multiplies the frame delta; 0 pauses game time.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of zero or more");
    }

    internal void Advance(float delta)
    {
        if (!(delta >= 0) || !float.IsFinite(delta))
        {
            throw new ArgumentOutOfRangeException(nameof(delta), delta, "A frame lasts a finite time of zero or more seconds");
        }

        unscaledDeltaTime = delta;
        deltaTime = delta * _timeScale;
        unscaledTime += delta;
        time += deltaTime;
        frameCount++;
    }
}
