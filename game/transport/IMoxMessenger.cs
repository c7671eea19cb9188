namespace Trn.NewTransport;

/// <summary>Queues game-server commands and sends them one at a time with the session token, retries and time-outs.</summary>
public interface IMoxMessenger : IDisposable
{
    /// <summary>Completes with the reply decoded as <typeparamref name="T"/> (null for an empty reply).</summary>
    Task<T?> Send<T, P>(string command, IDictionary<string, string>? customHeaders, P parameters, CancellationToken ct, TimeSpan? timeout, bool critical);

    /// <summary>The same; the reply is read and dropped.</summary>
    Task Send<P>(string command, IDictionary<string, string>? customHeaders, P parameters, CancellationToken ct, TimeSpan? timeout, bool critical);

    /// <summary>The same without parameters: no body and no "Content-Type".</summary>
    Task Send(string command, IDictionary<string, string>? customHeaders, CancellationToken ct, TimeSpan? timeout, bool critical);

    /// <summary>Completes once the queue has been worked off.</summary>
    Task Flush();

    /// <summary>Each newly latched critical error, once per latch; completes at disposal.</summary>
    IObservable<Exception> criticalFailure { get; }
}
