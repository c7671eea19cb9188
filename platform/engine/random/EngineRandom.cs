using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// The run time's random numbers that views draw from: xorshift, so one seed gives the same draws on every machine.
/// Seeded from the clock unless <see cref="InitState"/> is called.
/// </summary>
public sealed class EngineRandom
{
    private uint _state;

    public EngineRandom() => InitState(Environment.TickCount);

    /// <summary>Restarts the sequence from a seed.</summary>
    public void InitState(int seed)
    {
        // Xorshift never leaves 0: mix the seed so 0 and nearby seeds still give lively streams.
        _state = ((uint)seed ^ 0x9E3779B9u) * 0x85EBCA6Bu;
        if (_state == 0)
        {
            _state = 0x6D2B79F5u;
        }
    }

    /// <summary>Uniform from 0 to 1, both included.</summary>
    public float value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>Uniform from min to max, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>Uniform from min to max - 1; min when max is not above it.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextUInt() % (uint)(max - min));

    /// <summary>A uniform point inside the circle of radius 1.</summary>
    public Vector2 insideUnitCircle
    {
        get
        {
            var angle = value * 2f * MathF.PI;
            var radius = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    private uint NextUInt()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return _state = x;
    }
}
