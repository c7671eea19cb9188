namespace Trn.Ost.Portable;

/// <summary>A time context whose source can be replaced while its holders keep the same object.</summary>
public sealed class TimeContextWrapper(ITimeContext timeContext) : ITimeContext
{
    private ITimeContext timeContext = timeContext;

    public DateTime utcTime => timeContext.utcTime;

    public void SetWrappedContext(ITimeContext timeContext) => this.timeContext = timeContext;

    /// <summary>Not supported: reset the wrapped contexts themselves.</summary>
    public void ResetValidTime() => throw new NotImplementedException();
}
