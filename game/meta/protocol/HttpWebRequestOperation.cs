/*
 * Runs one HTTP request and exposes its outcome as a task. The constructor starts Send, which
 * builds the message and awaits Exchange, and then starts FrameWatchdog on the same completion
 * source. Exchange turns its exceptions into a response, so Send faults the task only when the
 * message cannot be built.
 */
using Trn.NewTransport;

namespace Trn.Kap.Meta.Protocol;

/// <summary>
/// A request on a client of its own (no keep-alive, no redirects), started at construction. An error status is a
/// result with the error set; no answer at all is a result with status 0 and the error.
/// </summary>
public sealed class HttpWebRequestOperation : IHttpOperation
{
    private readonly IHttpRequest _originalRequest;
    private readonly int _timeout;
    /// <summary>
    /// Shared by Send and the watchdog, so Send uses the TrySet methods, which return false instead
    /// of throwing once it is completed.
    /// </summary>
    private readonly TaskCompletionSource<IHttpResponse> _co = new();

    public HttpWebRequestOperation(IHttpRequest originalRequest, int timeout)
    {
        _originalRequest = originalRequest;
        _timeout = timeout;
        // Runs synchronously up to its first incomplete await, so a build failure has already
        // faulted the task before the next line.
        _ = Send();
        FrameWatchdog.Start(_co, timeout, originalRequest.url);
    }

    public IHttpRequest originalRequest => _originalRequest;

    public int timeout => _timeout;

    public Task<IHttpResponse> task => _co.Task;

    private async Task Send()
    {
        HttpRequestMessage message;
        try
        {
            message = WebRequestMessages.Build(_originalRequest.url, _originalRequest.method, _originalRequest.headers!, _originalRequest.body);
        }
        catch (Exception e)
        {
            _co.TrySetException(e);
            return;
        }

        _co.TrySetResult(await Exchange(message));
    }

    private static async Task<IHttpResponse> Exchange(HttpRequestMessage message)
    {
        try
        {
            using var client = WebRequestMessages.NewClient();
            using var sent = message;
            // Returns once the headers are in, so Read must finish before the response and client
            // are disposed.
            using var response = await client.SendAsync(sent, HttpCompletionOption.ResponseHeadersRead);
            var (headers, body) = await WebRequestMessages.Read(response, CancellationToken.None);
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode
                ? null
                : new HttpRequestException("The remote server returned an error: (" + status + ") " + response.ReasonPhrase + ".", null, response.StatusCode);
            return new HttpResponseRecord(error, status, headers, body);
        }
        catch (Exception e)
        {
            return new HttpResponseRecord(e, 0, new Dictionary<string, string>(), null);
        }
    }
}
