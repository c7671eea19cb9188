/*
 * Turns one IHttpRequest into an engine web request and its outcome into an HttpResponse or an
 * exception. Send configures the request and hands GetResponse to AgentCall.Run, whose token
 * covers both the caller's cancellation and the time-out. The web request is disposed when Send
 * ends.
 */
using System.Text;
using Platform.Engine;

namespace Trn.NewTransport;

/// <summary>Sends through the engine's web request; use on the engine's main thread. Cancellation aborts the request.</summary>
public sealed class EngineWebRequestHTTPAgent : IHttpAgent
{
    private static readonly Dictionary<string, string> EmptyForm = [];

    public async Task<IHttpResponse> Send(IHttpRequest request, CancellationToken ct, TimeSpan? timeout = null)
    {
        ct.ThrowIfCancellationRequested();
        using var web = request.body is { } body ? WebRequest.Post(request.url, Encoding.UTF8.GetString(body)) : WebRequest.PostForm(request.url, EmptyForm);
        web.method = request.method;
        web.downloadHandler = AnswerCeiling.Buffer();
        foreach (var (name, value) in request.headers)
        {
            web.SetRequestHeader(name, value ?? "");
        }

        if (timeout is { } limit)
        {
            // The cast drops the fraction, so 2.5 seconds becomes 2 here, while AgentCall.Run
            // keeps the exact span.
            web.timeout = (int)limit.TotalSeconds;
        }

        return await AgentCall.Run(web.url, ct, timeout, token => GetResponse(web, token));
    }

    private static async Task<IHttpResponse> GetResponse(WebRequest web, CancellationToken ct)
    {
        await using var abort = ct.Register(web.Abort);
        await web.SendWebRequest().AsTask();
        // An abort ends the await without throwing, so it is turned into a cancellation here,
        // before the error checks.
        if (web.isAborted)
        {
            throw new OperationCanceledException(ct);
        }

        // HTTP error statuses such as 404 pass through as ordinary responses.
        if (web.isNetworkError && !web.isHttpError)
        {
            throw new EngineWebRequestException(web);
        }

        AnswerCeiling.Check(web);
        return new HttpResponse((int)web.responseCode, web.GetResponseHeaders() ?? [], web.downloadHandler?.data);
    }
}
