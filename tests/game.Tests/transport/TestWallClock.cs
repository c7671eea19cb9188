namespace Game.Tests.Transport;

/// <summary>A device clock for a run time: the system's until frozen; <see cref="Advance"/> moves it on at once.</summary>
public sealed class TestWallClock : TimeProvider
{
    private DateTimeOffset? _frozenAt;
    private TimeSpan _advanced;

    public override DateTimeOffset GetUtcNow() => (_frozenAt ?? System.GetUtcNow()) + _advanced;

    /// <summary>Stops the clock where it is: from now on only <see cref="Advance"/> moves it.</summary>
    public void Freeze() => _frozenAt ??= System.GetUtcNow();

    public void Advance(TimeSpan span) => _advanced += span;
}
