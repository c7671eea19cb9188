namespace Platform.Engine;

/// <summary>A small xorshift generator: the same seed gives the same draws on every machine.</summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(uint seed)
    {
        // Xorshift never leaves 0: mix the seed so 0 and nearby seeds still give lively streams.
        _state = (seed ^ 0x9E3779B9u) * 0x85EBCA6Bu;
        if (_state == 0)
        {
            _state = 0x6D2B79F5u;
        }
    }

    public uint NextUInt()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return _state = x;
    }

    /// <summary>Uniform from 0 to 1 inclusive.</summary>
    public float Next01() => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>Uniform from -1 to 1.</summary>
    public float NextSigned() => Next01() * 2f - 1f;
}
