/*
 * Runs one HTTP request on a pool thread and reports through a callback on the sender's context.
 * Send captures that context and starts Run, which builds the message, sends it through the shared
 * client and reads the body whole, up to a limit, or in fragments. Each outcome Run reaches goes
 * to End, which posts the final state, the callback and the completion of Done as one action. Set
 * the properties and headers before Send, since Run reads them on another thread.
 */
using System.Net.Http.Headers;

namespace Platform.HttpLib;

/// <summary>
/// One HTTP request of the library. Its callback runs on the synchronization context of the thread that sent it
/// (the engine's main thread): once per batch of streamed fragments while processing, and once when it ends.
/// </summary>
public sealed class HttpLibRequest : IDisposable
{
    private readonly List<KeyValuePair<string, string>> _headers = [];
    private readonly CancellationTokenSource _abort = new();
    /// <summary>
    /// Continuations run asynchronously, so code awaiting Done does not execute inside End's posted
    /// action.
    /// </summary>
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Action<HttpLibRequest, HttpLibResponse?>? _callback;
    private SynchronizationContext? _context;
    /// <summary>
    /// Volatile because the transfer's thread, the sender's context and pollers all touch it.
    /// </summary>
    private volatile HttpLibRequestState _state = HttpLibRequestState.Initial;

    public HttpLibRequest(Uri uri, Action<HttpLibRequest, HttpLibResponse?>? callback)
        : this(uri, HttpLibMethod.Get, callback)
    {
    }

    public HttpLibRequest(Uri uri, HttpLibMethod method, Action<HttpLibRequest, HttpLibResponse?>? callback)
    {
        Uri = uri;
        MethodType = method;
        _callback = callback;
    }

    public Uri Uri { get; }

    public HttpLibMethod MethodType { get; set; }

    public HttpLibRequestState State => _state;

    /// <summary>The failure of a request that ended in <see cref="HttpLibRequestState.Error"/>.</summary>
    public Exception? Exception { get; private set; }

    /// <summary>
    /// Null until End's action runs; while streaming, the response is reached through the
    /// callback's argument.
    /// </summary>
    public HttpLibResponse? Response { get; private set; }

    /// <summary>The body to send as it is.</summary>
    public byte[]? RawData { get; set; }

    /// <summary>The whole request's time-out; null waits as long as it takes.</summary>
    public TimeSpan? Timeout { get; set; }

    /// <summary>The time-out of opening the connection; null leaves the system's.</summary>
    public TimeSpan? ConnectTimeout { get; set; }

    public bool IsKeepAlive { get; set; } = true;

    /// <summary>Delivers the body in fragments of <see cref="StreamFragmentSize"/> bytes through the callback.</summary>
    public bool UseStreaming { get; set; }

    public int StreamFragmentSize { get; set; } = 4 * 1024;

    /// <summary>
    /// The longest body kept whole, checked on its announced length first; a longer one ends the request in
    /// <see cref="HttpLibRequestState.Error"/> with <see cref="MessageTooLargeException"/>. Null keeps any.
    /// </summary>
    public long? MaxResponseBytes { get; set; }

    /// <summary>Completes on the sender's context after the final callback has run.</summary>
    public Task Done => _done.Task;

    /// <summary>
    /// The live list, not a copy: later AddHeader calls show up in it.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, string>> Headers => _headers;

    /// <summary>Adds a header line; a name may be added more than once.</summary>
    public void AddHeader(string name, string value) => _headers.Add(new(name, value));

    public HttpLibRequest Send()
    {
        // An abort before sending also leaves Initial, so a Send after it throws too.
        if (_state != HttpLibRequestState.Initial)
        {
            throw new InvalidOperationException("The request was already sent");
        }

        _context = SynchronizationContext.Current;
        _state = HttpLibRequestState.Queued;
        _ = Task.Run(Run);
        return this;
    }

    /// <summary>Stops a request that has not ended; it then ends as <see cref="HttpLibRequestState.Aborted"/>.</summary>
    public void Abort()
    {
        if (_state is HttpLibRequestState.Initial)
        {
            // No transfer exists yet, so only the state changes and no callback is posted.
            _state = HttpLibRequestState.Aborted;
            return;
        }

        // Relies on the enum's order: values below Finished are the states of a request that has
        // not ended. The state itself changes later, when Run sees the cancellation and calls End.
        if (_state < HttpLibRequestState.Finished)
        {
            _abort.Cancel();
        }
    }

    public void Dispose() => Abort();

    private async Task Run()
    {
        _state = HttpLibRequestState.Processing;
        using var timeout = new CancellationTokenSource();
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token, timeout.Token);
        if (Timeout is { } limit)
        {
            timeout.CancelAfter(limit);
        }

        HttpLibResponse? response = null;
        try
        {
            using var message = BuildMessage();
            // Streaming and limited reads need the body left on the connection; otherwise the
            // client would buffer all of it before the fragments or the limit came into play.
            var completion = UseStreaming || MaxResponseBytes is not null ? HttpCompletionOption.ResponseHeadersRead : HttpCompletionOption.ResponseContentRead;
            using var answer = await HttpManager.Client.SendAsync(message, completion, wait.Token);
            response = new HttpLibResponse((int)answer.StatusCode, answer.ReasonPhrase ?? "", ReadHeaders(answer), UseStreaming);
            if (UseStreaming)
            {
                await Stream(answer, response, wait.Token);
            }
            else
            {
                // The limit applies to whole bodies only; the streaming branch does not look at
                // MaxResponseBytes.
                response.Data = MaxResponseBytes is { } max ? await LimitedBody.Read(answer.Content, max, "The answer of " + Uri, wait.Token) : await answer.Content.ReadAsByteArrayAsync(wait.Token);
            }

            End(HttpLibRequestState.Finished, response, null);
        }
        catch (MessageTooLargeException e)
        {
            HttpManager.Logger.Exception("HTTPRequest", "Request to " + Uri + " failed", e);
            // Passes the response on, so the callback still gets the status and headers of an
            // answer that was too long. The other failures below pass null.
            End(HttpLibRequestState.Error, response, e);
        }
        catch (OperationCanceledException) when (_abort.IsCancellationRequested)
        {
            // Comes before the time-out check, so an abort wins when both have fired.
            End(HttpLibRequestState.Aborted, null, null);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            End(HttpLibRequestState.TimedOut, null, null);
        }
        catch (HttpRequestException e) when (e.InnerException is ConnectionTimedOutException)
        {
            // Must stay ahead of the general catch, which would report the same exception as
            // Error.
            End(HttpLibRequestState.ConnectionTimedOut, null, null);
        }
        catch (Exception e)
        {
            HttpManager.Logger.Exception("HTTPRequest", "Request to " + Uri + " failed", e);
            End(HttpLibRequestState.Error, null, e);
        }
    }

    private HttpRequestMessage BuildMessage()
    {
        var method = MethodType switch
        {
            HttpLibMethod.Head => HttpMethod.Head,
            HttpLibMethod.Post => HttpMethod.Post,
            _ => HttpMethod.Get,
        };
        var message = new HttpRequestMessage(method, Uri);
        if (ConnectTimeout is { } connect)
        {
            // The client is shared, so the connection time-out travels with the message as an
            // option.
            message.Options.Set(HttpManager.ConnectTimeoutKey, connect);
        }

        message.Headers.ConnectionClose = !IsKeepAlive;
        if (RawData is not null)
        {
            message.Content = new ByteArrayContent(RawData);
        }

        foreach (var (name, value) in _headers)
        {
            // Content headers such as Content-Type are refused here and go on the content, which
            // is created empty if there is no body.
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content ??= new ByteArrayContent([]);
                SetContentHeader(message.Content.Headers, name, value);
            }
        }

        return message;
    }

    private static void SetContentHeader(HttpContentHeaders headers, string name, string value)
    {
        // Removing first means that a repeated content header keeps its last value, while repeated
        // request headers are all kept.
        headers.Remove(name);
        headers.TryAddWithoutValidation(name, value);
    }

    private static Dictionary<string, List<string>> ReadHeaders(HttpResponseMessage answer)
    {
        var headers = new Dictionary<string, List<string>>(StringComparer.OrdinalIgnoreCase);
        foreach (var header in answer.Headers.NonValidated.Concat(answer.Content.Headers.NonValidated))
        {
            // Values of a repeated name gather in one list in order of arrival, whatever the case
            // of the name.
            if (!headers.TryGetValue(header.Key, out var values))
            {
                values = [];
                headers[header.Key] = values;
            }

            values.AddRange(header.Value);
        }

        return headers;
    }

    private async Task Stream(HttpResponseMessage answer, HttpLibResponse response, CancellationToken ct)
    {
        await using var body = await answer.Content.ReadAsStreamAsync(ct);
        // At least one byte: with an empty buffer nothing could be read, and the loop would take
        // that for the end of the body.
        var buffer = new byte[Math.Max(1, StreamFragmentSize)];
        while (true)
        {
            var filled = 0;
            int read;
            // A network read may return less than asked, so reads repeat until the fragment is
            // full or the body ends. With 4096-byte fragments, a body of 10000 bytes arrives as
            // 4096, 4096 and 1808.
            while (filled < buffer.Length && (read = await body.ReadAsync(buffer.AsMemory(filled), ct)) > 0)
            {
                filled += read;
            }

            if (filled == 0)
            {
                return;
            }

            // Copied because the next round overwrites the buffer.
            response.AddFragment(buffer.AsSpan(0, filled).ToArray());
            // Reading goes on without waiting for the callback, so further fragments may have been
            // added by the time it runs.
            Post(() => _callback?.Invoke(this, response));
        }
    }

    /// <summary>
    /// The fields are set inside the posted action, so they change on the sender's context, after
    /// the fragment callbacks posted earlier if the context keeps order. The state is written last,
    /// so a poller that sees the end also finds Response and Exception.
    /// </summary>
    private void End(HttpLibRequestState state, HttpLibResponse? response, Exception? exception) => Post(() =>
    {
        Response = response;
        Exception = exception;
        _state = state;
        try
        {
            _callback?.Invoke(this, response);
        }
        finally
        {
            // In a finally, so that a callback that throws does not leave those awaiting Done
            // hanging.
            _done.TrySetResult();
        }
    });

    private void Post(Action action) => ContextPost.Run(_context, action);
}
