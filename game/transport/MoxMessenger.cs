/*
 * Feeds commands from one queue to a single worker loop. Each Send overload goes through Queue,
 * which adds an entry and wakes Routine; Routine peeks at the head, Work lets the entry call
 * HandleEntryAsync, and Exchange does the sending and retrying before the entry's task is
 * completed. The token container is read when a request is built and written from replies, so one
 * command's new token serves the next. The queue, the latched error and the two signals are shared
 * without locks, which is why calls must stay on one thread. After Dispose, Send throws and Flush
 * returns a failed task.
 */
using System.Reactive.Subjects;
using System.Text;
using Platform.Engine;
using Trn.JSON;

namespace Trn.NewTransport;

/// <summary>
/// Sends queued commands one at a time, in order, with one engine frame between requests. 5xx answers and transport
/// failures are retried; 403 and every other non-200 status, or the failure of a critical request, latch a critical
/// error that fails the requests queued before it. Construct, call and dispose on the engine's main thread.
/// </summary>
public sealed class MoxMessenger : IMoxMessenger
{
    private readonly string _originalUrl;
    private readonly IHttpAgent _httpAgent;
    private readonly IJSON _json;
    private readonly IMoxTokenContainer _tokenContainer;
    private readonly int _howManyTries;
    private readonly TimeSpan? _delayBetweenRetries;
    private readonly TimeSpan? _defaultTimeout;
    /// <summary>
    /// The head stays in the queue while it is being handled, so Dispose can fail the running
    /// request together with the waiting ones.
    /// </summary>
    private readonly Queue<SendEntry> _queue = new();
    /// <summary>
    /// Marks the place in the queue where a latched error ends. It is compared by reference, and is
    /// queued at most once at a time because Latch does nothing while an error is latched.
    /// </summary>
    private readonly SendEntry _resetCriticalError = new ResetSentinel();
    private readonly Subject<Exception> _criticalFailure = new();
    private bool _disposed;
    private Exception? _criticalError;
    /// <summary>
    /// Completes when there is work, so the worker waits on it while the queue is empty.
    /// </summary>
    private TaskCompletionSource _idle = new();
    /// <summary>
    /// Completes when the queue has run dry; Flush hands out its task.
    /// </summary>
    private TaskCompletionSource _busy = new();

    /// <param name="howManyTries">Sends per request at most; absent or below 1 means one.</param>
    public MoxMessenger(
        string originalUrl,
        IHttpAgent httpAgent,
        IJSON json,
        IMoxTokenContainer tokenContainer,
        int? howManyTries,
        TimeSpan? delayBetweenRetries,
        TimeSpan? defaultTimeout)
    {
        _originalUrl = originalUrl;
        _httpAgent = httpAgent;
        _json = json;
        _tokenContainer = tokenContainer;
        _howManyTries = Math.Max(1, howManyTries ?? 1);
        _delayBetweenRetries = delayBetweenRetries;
        _defaultTimeout = defaultTimeout;
        _busy.SetResult();
        _ = Routine(FrameYieldHost.GetInstance());
    }

    public IObservable<Exception> criticalFailure
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _criticalFailure;
        }
    }

    public Task<T?> Send<T, P>(string command, IDictionary<string, string>? customHeaders, P parameters, CancellationToken ct, TimeSpan? timeout, bool critical) =>
        Queue<T>(command, customHeaders, parameters, ct, timeout, critical);

    public Task Send<P>(string command, IDictionary<string, string>? customHeaders, P parameters, CancellationToken ct, TimeSpan? timeout, bool critical) =>
        Queue<object>(command, customHeaders, parameters, ct, timeout, critical);

    public Task Send(string command, IDictionary<string, string>? customHeaders, CancellationToken ct, TimeSpan? timeout, bool critical) =>
        Queue<object>(command, customHeaders, null, ct, timeout, critical);

    public Task Flush() => _disposed ? Task.FromException(Disposed()) : _busy.Task;

    /// <summary>Fails every queued request with the object-disposed error and stops the worker; does not wait for it.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        // Set before the entries fail: a caller's continuation may run inside Fail, and a Send
        // from there must already be refused.
        _disposed = true;
        while (_queue.Count > 0)
        {
            var entry = _queue.Dequeue();
            if (ReferenceEquals(entry, _resetCriticalError))
            {
                _criticalError = null;
            }
            else
            {
                entry.Fail(Disposed());
            }
        }

        // Ends the worker's wait if it is idle; if a request is running, _idle has already
        // completed and the loop stops at its next check of _disposed.
        _idle.TrySetCanceled();
        _busy.TrySetException(Disposed());
        _criticalFailure.OnCompleted();
        _criticalFailure.Dispose();
    }

    private Task<T?> Queue<T>(string command, IDictionary<string, string>? customHeaders, object? parameters, CancellationToken ct, TimeSpan? timeout, bool critical)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ct.ThrowIfCancellationRequested();
        var entry = new SendEntry<T>(command, customHeaders, parameters, ct, timeout, critical);
        _queue.Enqueue(entry);
        // A new signal is made only if the last one completed, so Flush callers that already wait
        // stay on the same task until the added command is done too.
        if (_busy.Task.IsCompleted)
        {
            _busy = new TaskCompletionSource();
        }

        // Comes last because completing the signal can run the worker inside this call, and the
        // worker needs the entry and the fresh _busy in place.
        _idle.TrySetResult();
        return entry.Completion.Task;
    }

    private async Task Routine(FrameYieldHost host)
    {
        while (!_disposed)
        {
            try
            {
                await WaitForWork();
                while (_queue.Count > 0)
                {
                    await Work(host, _queue.Peek());
                }

                // Renewed before _busy completes: a Flush continuation may queue a command at
                // once, and that must complete the new signal, not the used one. If a round
                // faults, these two lines are skipped, and the completed _idle sends the loop
                // straight back to the rest of the queue.
                _idle = new TaskCompletionSource();
                _busy.TrySetResult();
            }
            catch (Exception)
            {
                // The worker outlives any fault of one round (an observer of criticalFailure that throws, for one).
            }
        }
    }

    private async Task WaitForWork()
    {
        try
        {
            await _idle.Task;
        }
        catch (OperationCanceledException)
        {
            // Cancelled by Dispose: the loop finds the queue empty and ends.
        }
    }

    private async Task Work(FrameYieldHost host, SendEntry entry)
    {
        try
        {
            if (ReferenceEquals(entry, _resetCriticalError))
            {
                _criticalError = null;
                return;
            }

            await entry.Handle(this);
            if (EngineObject.IsAlive(host))
            {
                await host.WrapInTask();
            }
        }
        finally
        {
            // Dispose may have emptied the queue during the awaits, so the head is removed only if
            // it is still this entry.
            if (_queue.Count > 0 && ReferenceEquals(_queue.Peek(), entry))
            {
                _queue.Dequeue();
            }
        }
    }

    private async Task HandleEntryAsync<T>(SendEntry<T> entry)
    {
        try
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            // Fails requests that were waiting when the error latched, without sending them; the
            // cause is the inner exception.
            if (_criticalError is not null)
            {
                throw new InvalidOperationException("Encountered critical error", _criticalError);
            }

            entry.ct.ThrowIfCancellationRequested();
            var url = CommandUrl.For(_originalUrl, entry.command);
            var request = CommandRequest.Build(url, _json, entry.parameters, entry.customHeaders, withToken: true, _tokenContainer.token.Value);
            entry.Completion.TrySetResult(await Exchange<T>(entry, url, request));
        }
        catch (OperationCanceledException)
        {
            // Cancellation does not latch an error, even for a critical request.
            entry.Completion.TrySetCanceled(entry.ct);
        }
        catch (Exception error)
        {
            try
            {
                // Latches before the caller learns of the failure, so a command sent from its
                // continuation is queued behind the reset mark; the finally still fails the task
                // if an observer throws.
                Latch(entry, error);
            }
            finally
            {
                entry.Completion.TrySetException(error);
            }
        }
    }

    private async Task<T?> Exchange<T>(SendEntry entry, string url, HttpRequest request)
    {
        // With three tries retriesLeft runs 2, 1, 0; at 0 the filter below no longer catches, and
        // the last error leaves the method.
        for (var retriesLeft = _howManyTries - 1; ; retriesLeft--)
        {
            IHttpResponse response;
            try
            {
                response = await _httpAgent.Send(request, entry.ct, entry.timeout ?? _defaultTimeout);
                RequireOk(url, request, response, retriesLeft);
            }
            catch (Exception error) when (retriesLeft > 0 && IsRetryable(error))
            {
                if (_delayBetweenRetries is { } pause)
                {
                    await Task.Delay(pause, entry.ct);
                }

                continue;
            }

            // The server has run the command: a reply that does not decode is not sent again.
            if (response.headers.TryGetValue("token", out var token))
            {
                _tokenContainer.token.Value = token;
            }

            return Decode<T>(response);
        }
    }

    private void RequireOk(string url, HttpRequest request, IHttpResponse response, int retriesLeft)
    {
        switch (response.statusCode)
        {
            case 200:
                return;
            case 403:
                _tokenContainer.token.Value = null;
                throw new MoxResponseException(CommandRequest.Describe("Not authenticated, Mox ", url, response), request, response);
            case >= 500 and <= 599:
                throw new MoxResponseException(CommandRequest.Describe("Required retry (left: " + retriesLeft + "), Mox ", url, response), request, response);
            default:
                throw new MoxResponseException(CommandRequest.Describe("Fatal error, Mox ", url, response), request, response);
        }
    }

    private T? Decode<T>(IHttpResponse response)
    {
        // The Send overloads without a result decode as object, so a body that cannot be decoded
        // fails them too.
        if (response.body is null)
        {
            return default;
        }

        var text = Encoding.UTF8.GetString(response.body);
        return text.Length == 0 ? default : _json.Decode<T>(text);
    }

    private static bool IsRetryable(Exception error) => error is not OperationCanceledException && !IsFatal(error);

    /// <summary>
    /// A 503 is not fatal, a 404 or 403 is; an error of any other type carries no status and is not
    /// fatal either.
    /// </summary>
    private static bool IsFatal(Exception error) =>
        error is MoxResponseException { response.statusCode: not (>= 500 and <= 599) };

    private void Latch(SendEntry entry, Exception error)
    {
        if (_disposed || _criticalError is not null || !(entry.critical || IsFatal(error)))
        {
            return;
        }

        // Example: A fails while B and C wait. The queue becomes A, B, C, mark; B and C fail
        // unsent, the mark clears the error, and D, queued later, is sent. The mark goes in before
        // OnNext so that commands queued by an observer land behind it.
        _queue.Enqueue(_resetCriticalError);
        _criticalError = error;
        _criticalFailure.OnNext(error);
    }

    private ObjectDisposedException Disposed() => new(GetType().FullName);

    /// <summary>One queued request; the typed subclass runs the typed handling.</summary>
    private abstract class SendEntry(string command, IDictionary<string, string>? customHeaders, object? parameters, CancellationToken ct, TimeSpan? timeout, bool critical)
    {
        public string command { get; } = command;
        public IDictionary<string, string>? customHeaders { get; } = customHeaders;
        public object? parameters { get; } = parameters;
        public CancellationToken ct { get; } = ct;
        public TimeSpan? timeout { get; } = timeout;
        public bool critical { get; } = critical;

        /// <summary>
        /// Lets the untyped queue reach HandleEntryAsync with the entry's own T.
        /// </summary>
        public abstract Task Handle(MoxMessenger visitor);

        public abstract void Fail(Exception error);
    }

    private sealed class SendEntry<T>(string command, IDictionary<string, string>? customHeaders, object? parameters, CancellationToken ct, TimeSpan? timeout, bool critical)
        : SendEntry(command, customHeaders, parameters, ct, timeout, critical)
    {
        public TaskCompletionSource<T?> Completion { get; } = new();

        public override Task Handle(MoxMessenger visitor) => visitor.HandleEntryAsync(this);

        public override void Fail(Exception error) => Completion.TrySetException(error);
    }

    private sealed class ResetSentinel() : SendEntry("", null, null, CancellationToken.None, null, false)
    {
        public override Task Handle(MoxMessenger visitor) => Task.CompletedTask;

        public override void Fail(Exception error)
        {
        }
    }
}
