namespace Platform.Engine;

/// <summary>A number of particles made at once at a time of the cycle, repeated a number of times at an interval.</summary>
public struct ParticleSystemBurst
{
    public float time;
    public int count;
    public int cycleCount;
    public float repeatInterval;

    public ParticleSystemBurst(float time, int count, int cycleCount = 1, float repeatInterval = 0.01f)
    {
        (this.time, this.count, this.cycleCount, this.repeatInterval) = (time, count, Math.Max(cycleCount, 1), repeatInterval);
    }
}
