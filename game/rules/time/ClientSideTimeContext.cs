namespace Trn.Ost.Portable;

/// <summary>The client's clock: the server's time advanced by the device clock's forward steps, once per frame, never backwards.</summary>
public sealed class ClientSideTimeContext : ITimeContext
{
    private readonly ITimeOperations timeOperations;
    private readonly TimeProvider device;
    private readonly FrameSync sync;
    private DateTime thisFrameLocalTime;
    private DateTime thisFrameUtcTime;

    public ClientSideTimeContext(DateTime utcTime, ITimeOperations timeOperations, IFrameCounter frames, TimeProvider device)
    {
        this.timeOperations = timeOperations;
        this.device = device;
        sync = new FrameSync(frames, utcTime);
        thisFrameLocalTime = device.GetUtcNow().UtcDateTime;
        thisFrameUtcTime = utcTime;
    }

    public DateTime utcTime => sync.Read(Synchronise);

    public void ResetValidTime() => sync.Invalidate();

    private DateTime Synchronise()
    {
        var local = WholeMilliseconds.Cut(timeOperations, device.GetUtcNow().UtcDateTime);
        var candidate = thisFrameUtcTime + (local - thisFrameLocalTime);
        if (candidate > thisFrameUtcTime)
        {
            thisFrameUtcTime = candidate;
        }

        // A backward jump of the device clock is absorbed: time holds still, then advances from the new reading.
        thisFrameLocalTime = local;
        return thisFrameUtcTime;
    }
}
