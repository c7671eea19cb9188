using Trn.Ost.Portable;

namespace Game.Tests.Rules.Time;

/// <summary>A device clock and frame counter moved by the test.</summary>
public sealed class FakeDevice(DateTimeOffset now, TimeZoneInfo zone) : TimeProvider, IFrameCounter
{
    public DateTimeOffset Utc { get; set; } = now;

    public int frameCount { get; set; }

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => Utc;

    public void NextFrame(TimeSpan step)
    {
        Utc += step;
        frameCount++;
    }
}
