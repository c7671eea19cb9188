namespace Platform.Engine;

/// <summary>A ping in flight to one address: polled for done, then read for its time.</summary>
public interface IPing : IDisposable
{
    bool isDone { get; }

    /// <summary>The round trip in milliseconds once done; negative when it failed.</summary>
    int time { get; }
}
