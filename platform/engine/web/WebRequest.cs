/*
 * Sends one HTTP request on a pool thread and brings its outcome back to the sender.
 * SendWebRequest captures where to report, then starts Transfer, which builds the message, waits
 * for the response headers and feeds the body to the download handler in chunks. Transfer returns
 * an Outcome, and Finish copies it into the public properties before it completes the operation.
 * Until then only the byte counters move. An instance can be sent once, and its settings must be
 * in place before that.
 */
using System.Buffers;
using System.Text;

namespace Platform.Engine;

/// <summary>
/// The engine's web request: HEAD, GET and POST with a download handler that receives the body in chunks, byte
/// counters, a time-out in whole seconds and abort. It ends on the main thread of the run time that sent it;
/// <see cref="responseCode"/> is 0 when no answer came.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private const int ChunkSize = 80 * 1024;
    /// <summary>
    /// One client for the class, so that connections are reused. Its own time-out is off because
    /// Transfer applies each request's limit through a cancellation token.
    /// </summary>
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly List<KeyValuePair<string, string>> _headers = [];
    private readonly CancellationTokenSource _abort = new();
    private Dictionary<string, string>? _responseHeaders;
    private WebRequestAsyncOperation? _operation;
    /// <summary>
    /// Added to on the transfer's thread while downloadedBytes may read it from another, hence
    /// interlocked access on both sides.
    /// </summary>
    private long _downloadedBytes;
    /// <summary>
    /// Set by Download and read by Finish, which runs only after Transfer has returned.
    /// </summary>
    private bool _stoppedByHandler;

    public WebRequest(string url, string method, DownloadHandler? downloadHandler = null, byte[]? uploadData = null)
    {
        this.url = url;
        this.method = method;
        this.downloadHandler = downloadHandler;
        this.uploadData = uploadData;
    }

    public string url { get; }

    public string method { get; set; }

    /// <summary>The body to send, or null.</summary>
    public byte[]? uploadData { get; }

    public DownloadHandler? downloadHandler { get; set; }

    /// <summary>Whole seconds the request may take; 0 waits as long as it takes.</summary>
    public int timeout { get; set; }

    public bool isDone { get; private set; }

    public long responseCode { get; private set; }

    public WebRequestResult result { get; private set; } = WebRequestResult.InProgress;

    public bool isNetworkError => result == WebRequestResult.ConnectionError;

    public bool isHttpError => result == WebRequestResult.ProtocolError;

    /// <summary>True when the request ended because <see cref="Abort"/> stopped it.</summary>
    public bool isAborted { get; private set; }

    /// <summary>What went wrong, or null.</summary>
    public string? error { get; private set; }

    public ulong downloadedBytes => (ulong)Interlocked.Read(ref _downloadedBytes);

    /// <summary>
    /// Stays 0 until the response headers arrive, then jumps to the full body length; there are no
    /// steps in between.
    /// </summary>
    public ulong uploadedBytes { get; private set; }

    public static WebRequest Head(string url) => new(url, "HEAD");

    public static WebRequest Get(string url) => new(url, "GET", new DownloadHandlerBuffer());

    /// <summary>A POST whose body is <paramref name="postData"/> as UTF-8 form text.</summary>
    public static WebRequest Post(string url, string postData)
    {
        var request = new WebRequest(url, "POST", new DownloadHandlerBuffer(), Encoding.UTF8.GetBytes(postData));
        // A caller can still replace this before sending, since SetRequestHeader keeps the last
        // value.
        request.SetRequestHeader("Content-Type", "application/x-www-form-urlencoded");
        return request;
    }

    /// <summary>A form POST; an empty form sends an empty body.</summary>
    public static WebRequest PostForm(string url, IReadOnlyDictionary<string, string> form) =>
        Post(url, string.Join("&", form.Select(f => Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value))));

    /// <summary>Sets a request header, replacing an earlier value of the same name.</summary>
    public void SetRequestHeader(string name, string value)
    {
        _headers.RemoveAll(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        _headers.Add(new(name, value));
    }

    /// <summary>The response headers (repeated ones joined by ", "), or null before an answer.</summary>
    public Dictionary<string, string>? GetResponseHeaders() => _responseHeaders;

    /// <summary>
    /// The dictionary's keys are case-sensitive, so the lookup walks them and ignores case. Without
    /// a match FirstOrDefault gives an empty pair whose Value is null, the same result as before an
    /// answer.
    /// </summary>
    public string? GetResponseHeader(string name) =>
        _responseHeaders?.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

    public WebRequestAsyncOperation SendWebRequest()
    {
        if (_operation is not null)
        {
            throw new InvalidOperationException("The web request was already sent");
        }

        _operation = new WebRequestAsyncOperation(this);
        // Both are read here, on the caller's thread, because the task below runs without the
        // caller's context. The run time is preferred, then the context; with neither, Finish runs
        // on the pool thread.
        var runtime = Runtime.CurrentOrNull;
        var context = SynchronizationContext.Current;
        _ = Task.Run(async () =>
        {
            var outcome = await Transfer();
            Action finish = () => Finish(outcome);
            if (runtime is not null)
            {
                runtime.Dispatch(finish);
            }
            else if (context is not null)
            {
                context.Post(static state => ((Action)state!)(), finish);
            }
            else
            {
                finish();
            }
        });
        return _operation;
    }

    /// <summary>Stops the transfer; the request ends with a connection error "Request aborted".</summary>
    public void Abort() => _abort.Cancel();

    public void Dispose() => Abort();

    private async Task<Outcome> Transfer()
    {
        using var limit = new CancellationTokenSource();
        // One token stops the transfer for either reason, while the separate sources let the catch
        // filters tell an abort from a time-out.
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token, limit.Token);
        // The limit covers headers and body together. At 0 or below it is not armed.
        if (timeout > 0)
        {
            limit.CancelAfter(TimeSpan.FromSeconds(timeout));
        }

        try
        {
            using var message = BuildMessage();
            // Returns as soon as the headers are in, so that the body can go to the handler in
            // chunks instead of being buffered whole first.
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, wait.Token);
            uploadedBytes = (ulong)(uploadData?.Length ?? 0);
            var headers = ReadHeaders(response);
            await Download(response, wait.Token);
            return new Outcome((long)response.StatusCode, headers, null);
        }
        catch (OperationCanceledException) when (_abort.IsCancellationRequested)
        {
            // Checked before the time-out, so a request that was both aborted and timed out counts
            // as aborted. The code is 0 even if headers had already arrived.
            return new Outcome(0, null, "Request aborted", Aborted: true);
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            return new Outcome(0, null, "Request timeout");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            // Also reached when the connection breaks in the middle of the body.
            return new Outcome(0, null, "Cannot connect to destination host: " + e.Message);
        }
    }

    private HttpRequestMessage BuildMessage()
    {
        var message = new HttpRequestMessage(new HttpMethod(method), url);
        if (uploadData is not null)
        {
            message.Content = new ByteArrayContent(uploadData);
        }

        foreach (var (name, value) in _headers)
        {
            // The request's header collection refuses content headers such as Content-Type; those
            // go on the content below.
            if (message.Headers.TryAddWithoutValidation(name, value))
            {
                continue;
            }

            // A content header needs a content to sit on, so a request without a body gets an
            // empty one.
            message.Content ??= new ByteArrayContent([]);
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    private static Dictionary<string, string> ReadHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>();
        foreach (var header in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
        {
            headers[header.Key] = string.Join(", ", header.Value);
        }

        return headers;
    }

    private async Task Download(HttpResponseMessage response, CancellationToken ct)
    {
        // Without a handler, as in a request from Head, the body is left unread.
        if (downloadHandler is not { } handler)
        {
            return;
        }

        // ContentLength is null when the server announces none, as with a chunked answer; the
        // handler then first hears of the body in ReceiveData.
        if (response.Content.Headers.ContentLength is { } length && !handler.ReceiveContentLength((ulong)length))
        {
            _stoppedByHandler = true;
            return;
        }

        await using var body = await response.Content.ReadAsStreamAsync(ct);
        // Chunks as large as a stream copy's, from the shared pool: handlers copy what they keep.
        var chunk = ArrayPool<byte>.Shared.Rent(ChunkSize);
        try
        {
            int read;
            // A rented array may be longer than asked for, so the read is cut to ChunkSize. A read
            // of 0 bytes is the end of the body.
            while ((read = await body.ReadAsync(chunk.AsMemory(0, ChunkSize), ct)) > 0)
            {
                // Counted before the handler sees the chunk, so a refused chunk is included.
                Interlocked.Add(ref _downloadedBytes, read);
                if (!handler.ReceiveData(chunk, read))
                {
                    _stoppedByHandler = true;
                    return;
                }
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        handler.CompleteContent();
    }

    private void Finish(Outcome outcome)
    {
        responseCode = outcome.ResponseCode;
        _responseHeaders = outcome.Headers;
        error = outcome.Error;
        isAborted = outcome.Aborted;
        // The order of the arms decides: an error beats a handler's stop, and a stop beats the
        // status. A 404 whose body the handler refused is a DataProcessingError; a 404 read to its
        // end is a ProtocolError with the text "HTTP/1.1 404".
        result = (outcome.Error, _stoppedByHandler, responseCode) switch
        {
            (not null, _, _) => WebRequestResult.ConnectionError,
            (_, true, _) => WebRequestResult.DataProcessingError,
            (_, _, >= 400) => WebRequestResult.ProtocolError,
            _ => WebRequestResult.Success,
        };
        error ??= result switch
        {
            WebRequestResult.DataProcessingError => "Download stopped by the download handler",
            WebRequestResult.ProtocolError => "HTTP/1.1 " + responseCode,
            _ => null,
        };
        // Set after the other properties and before Complete, so that code waiting on either finds
        // the final values.
        isDone = true;
        _operation!.Complete();
    }

    private sealed record Outcome(long ResponseCode, Dictionary<string, string>? Headers, string? Error, bool Aborted = false);
}
