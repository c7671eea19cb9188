using Trn.Ost.Portable;

namespace Game.Tests.Rules.Time;

public class ClockTests
{
    private static readonly DateTime ServerTime = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly TimeOperations operations = new();
    private readonly FakeDevice device = new(new DateTimeOffset(2026, 5, 1, 9, 0, 0, 0, TimeSpan.Zero).AddTicks(1234), TimeZoneInfo.Utc);

    [Fact]
    public void TheClientClockReadsOncePerFrameUnlessReset()
    {
        var clock = new ClientSideTimeContext(ServerTime, operations, device, device);
        var first = clock.utcTime;

        device.Utc += TimeSpan.FromSeconds(3);
        Assert.Equal(first, clock.utcTime);

        clock.ResetValidTime();
        Assert.Equal(first + TimeSpan.FromSeconds(3), clock.utcTime);
    }

    [Fact]
    public void TheClientClockHoldsStillWhenTheDeviceClockGoesBackThenAdvancesAgain()
    {
        var clock = new ClientSideTimeContext(ServerTime, operations, device, device);
        device.NextFrame(TimeSpan.FromSeconds(10));
        var before = clock.utcTime;

        device.NextFrame(TimeSpan.FromHours(-1));
        Assert.Equal(before, clock.utcTime);

        device.NextFrame(TimeSpan.FromSeconds(2));
        Assert.Equal(before + TimeSpan.FromSeconds(2), clock.utcTime);
    }

    [Fact]
    public void TheTrustDeviceClockAddsItsOffsetInWholeMillisecondsAndFollowsTheDeviceBack()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("plus3", TimeSpan.FromHours(3), "plus3", "plus3");
        var local = new FakeDevice(device.Utc, zone);
        var clock = new TrustDeviceTimeContext(operations, local, local) { offset = TimeSpan.FromDays(1) };

        var read = clock.utcTime;
        Assert.Equal(DateTimeKind.Utc, read.Kind);
        Assert.Equal(new DateTime(2026, 5, 2, 9, 0, 0, DateTimeKind.Utc), read);

        local.NextFrame(TimeSpan.FromHours(-1));
        Assert.Equal(read - TimeSpan.FromHours(1), clock.utcTime);
    }

    [Fact]
    public void TheOfflineClockIsFixedAndTheWrapperFollowsItsSource()
    {
        var wrapper = new TimeContextWrapper(new OfflineRequestTimeContext(ServerTime));
        Assert.Equal(ServerTime, wrapper.utcTime);

        wrapper.SetWrappedContext(new OfflineRequestTimeContext(ServerTime.AddDays(1)));
        Assert.Equal(ServerTime.AddDays(1), wrapper.utcTime);
        Assert.Throws<NotImplementedException>(wrapper.ResetValidTime);
    }
}
