namespace Trn.Ost.Portable;

/// <summary>Caches a clock's reading per frame: the clock synchronises once per frame, or again after an invalidation.</summary>
internal sealed class FrameSync(IFrameCounter frames, DateTime initial)
{
    private int thisFrameNumber = -1;
    private DateTime reading = initial;

    public DateTime Read(Func<DateTime> synchronise)
    {
        var frame = frames.frameCount;
        if (frame != thisFrameNumber)
        {
            thisFrameNumber = frame;
            reading = synchronise();
        }

        return reading;
    }

    public void Invalidate() => thisFrameNumber--;
}
