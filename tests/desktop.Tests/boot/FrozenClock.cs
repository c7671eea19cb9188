namespace Desktop.Tests.Boot;

/// <summary>A wall clock standing still at one instant, so that countdowns on screen read the same in every run.</summary>
public sealed class FrozenClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
