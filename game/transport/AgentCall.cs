namespace Trn.NewTransport;

/// <summary>The shape every agent's send shares: its own cancellation, a time-out race, and a wait that always ends on cancellation.</summary>
public static class AgentCall
{
    /// <summary>
    /// Runs <paramref name="getResponse"/> with a token cancelled by <paramref name="ct"/> or by the time-out; the time-out
    /// fails with <see cref="TimeoutException"/> "HTTP request timed out, url: " + url. The wait ends on cancellation even
    /// when the work does not observe its token.
    /// </summary>
    public static async Task<T> Run<T>(string url, CancellationToken ct, TimeSpan? timeout, Func<CancellationToken, Task<T>> getResponse)
    {
        ct.ThrowIfCancellationRequested();
        using var watchdog = new CancellationTokenSource();
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(ct, watchdog.Token);
        if (timeout is { } limit)
        {
            watchdog.CancelAfter(limit);
        }

        try
        {
            return await getResponse(wait.Token).WaitAsync(wait.Token);
        }
        catch (OperationCanceledException) when (watchdog.IsCancellationRequested && !ct.IsCancellationRequested)
        {
            throw TimedOut(url);
        }
    }

    public static TimeoutException TimedOut(string url) => new("HTTP request timed out, url: " + url);
}
