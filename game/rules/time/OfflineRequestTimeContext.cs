namespace Trn.Ost.Portable;

/// <summary>A fixed instant: the time of one offline-server request.</summary>
public sealed class OfflineRequestTimeContext(DateTime utcTime) : ITimeContext
{
    private readonly DateTime utcTimeOfConstruction = utcTime;

    public DateTime utcTime => utcTimeOfConstruction;

    public void ResetValidTime()
    {
    }
}
