namespace Platform.Engine;

/// <summary>Yielded by a routine: go on in the first frame at least this many seconds of unscaled time later.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}
