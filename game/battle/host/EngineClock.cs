/*
 * Adds up engine frame time and requested jumps in Update, from which the step number is derived;
 * the battle loop calls Update before reading it.
 */
using Platform.Engine;

namespace Trn.Game.Simulation;

/// <summary>Turns the engine's scaled frame time into a count of fixed-length steps.</summary>
public sealed class EngineClock : IClockControl
{
    private readonly EngineTime? _engineTime;
    private int _jumpFrames;

    /// <summary>A clock over the current run time's frame time.</summary>
    public EngineClock(float frameLength) : this(frameLength, null)
    {
    }

    public EngineClock(float frameLength, EngineTime? engineTime)
    {
        // Written as a negation so that NaN is rejected along with zero and negatives.
        if (!(frameLength > 0))
        {
            throw new ArgumentException("Must be positive value", nameof(frameLength));
        }
        this.frameLength = frameLength;
        _engineTime = engineTime;
    }

    public float frameLength { get; }
    public float time { get; private set; }
    public float timeScale { get; set; } = 1f;
    public bool paused { get; set; }
    /// <summary>
    /// Rounds down to whole steps: time 0.12 at length 0.05 gives 2.
    /// </summary>
    public int frame => (int)MathF.Floor(time / frameLength);

    /// <summary>
    /// Takes effect at the next Update, even while paused.
    /// </summary>
    public void NextFrame() => _jumpFrames++;

    public void Update()
    {
        time += _jumpFrames * frameLength;
        _jumpFrames = 0;
        if (!paused)
        {
            time += (_engineTime ?? Runtime.Current.Time).deltaTime;
        }
    }
}
