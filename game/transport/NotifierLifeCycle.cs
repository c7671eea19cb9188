namespace Trn.NewTransport;

/// <summary>
/// Starts and stops a notifier's connection life cycle: at most one is wanted at a time, and a new one first
/// waits for the one before it to end.
/// </summary>
public sealed class NotifierLifeCycle
{
    private CancellationTokenSource? _cts;
    private Task? _lifeCycle;

    /// <summary>Starts <paramref name="lifeCycle"/> (given the previous task and its token) unless one is wanted already.</summary>
    public void Reconnect(Func<Task?, CancellationToken, Task> lifeCycle)
    {
        if (_cts is not null)
        {
            return;
        }

        _cts = new CancellationTokenSource();
        _lifeCycle = lifeCycle(_lifeCycle, _cts.Token);
    }

    /// <summary>Cancels the wanted life cycle, if any.</summary>
    public void Disconnect()
    {
        var cts = _cts;
        if (cts is null)
        {
            return;
        }

        _cts = null;
        try
        {
            cts.Cancel();
        }
        finally
        {
            cts.Dispose();
        }
    }

    /// <summary>Waits for the previous life cycle to end in any way.</summary>
    public static async Task AwaitQuietly(Task? previous)
    {
        if (previous is null)
        {
            return;
        }

        try
        {
            await previous;
        }
        catch (Exception)
        {
            // Its outcome does not matter to its successor.
        }
    }
}
