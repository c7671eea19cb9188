/*
 * Sends requests through the static client and lets the agent cancel whatever it still has in
 * flight. Send links a source to the caller's token, tracks it in _inFlight for the length of the
 * call, and runs GetResponse under AgentCall.Run. Dispose cancels the tracked sources but leaves
 * the shared client open, since other agents use it too.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Trn.NewTransport;

/// <summary>
/// Sends through one HTTP client shared by the process and races each response against its time-out.
/// Every call has its own cancellation and its own response, so overlapping calls do not disturb each other.
/// </summary>
public sealed class HttpClientAgent : IHttpAgent, IDisposable
{
    private static readonly HttpClient _httpClient = new();

    /// <summary>
    /// Guarded by a lock on itself, because calls may start and end on different threads.
    /// </summary>
    private readonly HashSet<CancellationTokenSource> _inFlight = [];

    public async Task<IHttpResponse> Send(IHttpRequest request, CancellationToken ct, TimeSpan? timeout = null)
    {
        ct.ThrowIfCancellationRequested();
        using var call = CancellationTokenSource.CreateLinkedTokenSource(ct);
        Track(call, true);
        try
        {
            // The linked token stands as the caller's token here, so a cancel from Dispose
            // surfaces as a cancellation and not as a TimeoutException.
            return await AgentCall.Run(request.url, call.Token, timeout, token => GetResponse(request, token));
        }
        finally
        {
            Track(call, false);
        }
    }

    /// <summary>Cancels the calls in flight; the agent stays usable.</summary>
    public void Dispose()
    {
        CancellationTokenSource[] calls;
        lock (_inFlight)
        {
            // Cancel can run continuations at once, and these may remove entries through Track;
            // looping over a copy outside the lock keeps the enumeration valid.
            calls = [.. _inFlight];
        }

        foreach (var call in calls)
        {
            try
            {
                call.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // The call ended meanwhile.
            }
        }
    }

    private void Track(CancellationTokenSource call, bool live)
    {
        lock (_inFlight)
        {
            if (live)
            {
                _inFlight.Add(call);
            }
            else
            {
                _inFlight.Remove(call);
            }
        }
    }

    private static async Task<IHttpResponse> GetResponse(IHttpRequest originalRequest, CancellationToken ct)
    {
        using var message = ToMessage(originalRequest);
        // Returns once the headers are in, so the body is not buffered by the client but left to
        // HttpResponseReader under the same token.
        using var response = await _httpClient.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, ct);
        return await HttpResponseReader.Read(response, ct);
    }

    private static HttpRequestMessage ToMessage(IHttpRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.method), request.url);
        if (request.body is not null)
        {
            message.Content = new StringContent(Encoding.UTF8.GetString(request.body), Encoding.UTF8);
        }

        foreach (var (name, value) in request.headers)
        {
            // Content headers belong to the content's own collection; the message's collection
            // rejects them with an exception.
            if (message.Content is not null && name == "Content-Length")
            {
                message.Content.Headers.ContentLength = long.Parse(value!, System.Globalization.CultureInfo.InvariantCulture);
            }
            else if (message.Content is not null && name == "Content-Type")
            {
                // TryParse accepts parameters, as in "application/json; charset=utf-8"; the
                // constructor takes a bare media type and throws on a malformed one. Either
                // replaces the text/plain type that StringContent sets.
                message.Content.Headers.ContentType = MediaTypeHeaderValue.TryParse(value, out var type)
                    ? type
                    : new MediaTypeHeaderValue(value!);
            }
            else
            {
                message.Headers.Add(name, value);
            }
        }

        return message;
    }
}
