namespace Core.Tests.platform;

/// <summary>Queues posted work until <see cref="RunAll"/>, recording what the work throws.</summary>
internal sealed class RecordingSynchronizationContext : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public List<Exception> Unhandled { get; } = new();

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public void RunAll() => Within(() =>
    {
        while (_posted.TryDequeue(out var work))
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception e)
            {
                Unhandled.Add(e);
            }
        }
    });

    /// <summary>Runs the action as if this context were the caller's.</summary>
    public void Within(Action action)
    {
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            action();
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }
}
