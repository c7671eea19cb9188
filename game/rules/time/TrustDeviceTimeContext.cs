/*
 * Derives the game's UTC time from the device's local time plus the offset. A read of utcTime goes
 * through the frame sync, which is handed Synchronise to compute a value; ResetValidTime
 * invalidates what it holds. Setting the offset does not invalidate by itself.
 */
namespace Trn.Ost.Portable;

/// <summary>The device clock plus an adjustable offset, read once per frame; it follows the device clock backwards too.</summary>
public sealed class TrustDeviceTimeContext : ITimeContext
{
    private readonly ITimeOperations timeOperations;
    private readonly TimeProvider device;
    private readonly FrameSync sync;

    public TrustDeviceTimeContext(ITimeOperations timeOperations, IFrameCounter frames, TimeProvider device)
    {
        this.timeOperations = timeOperations;
        this.device = device;
        sync = new FrameSync(frames, default);
    }

    public TimeSpan offset { get; set; }

    public DateTime utcTime => sync.Read(Synchronise);

    public void ResetValidTime() => sync.Invalidate();

    private DateTime Synchronise()
    {
        var now = device.GetLocalNow();
        // The cut value has lost its Kind, hence the UTC label below. At +02:00 with no offset,
        // 14:00:00.1234567 becomes 14:00:00.123, then 12:00:00.123 UTC.
        var thisFrameLocalTime = WholeMilliseconds.Cut(timeOperations, now.DateTime + offset);
        return DateTime.SpecifyKind(thisFrameLocalTime - now.Offset, DateTimeKind.Utc);
    }
}
