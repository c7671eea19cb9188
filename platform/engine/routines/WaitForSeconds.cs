namespace Platform.Engine;

/// <summary>Yielded by a routine: go on in the first frame at least this many seconds of game time later.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
