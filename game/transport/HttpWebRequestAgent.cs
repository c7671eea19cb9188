namespace Trn.NewTransport;

/// <summary>
/// Sends each request on a client of its own: no keep-alive, no redirects. Headers the platform keeps for itself
/// go through their properties ("Content-Length", "Content-Type", "User-Agent"); any other of them is refused.
/// </summary>
public sealed class HttpWebRequestAgent : IHttpAgent
{
    public async Task<IHttpResponse> Send(IHttpRequest request, CancellationToken ct, TimeSpan? timeout = null)
    {
        ct.ThrowIfCancellationRequested();
        var message = WebRequestMessages.Build(request.url, request.method, request.headers!, request.body);
        return await AgentCall.Run(request.url, ct, timeout, token => GetResponse(message, token));
    }

    private static async Task<IHttpResponse> GetResponse(HttpRequestMessage message, CancellationToken ct)
    {
        using var client = WebRequestMessages.NewClient();
        using var sent = message;
        using var response = await client.SendAsync(sent, HttpCompletionOption.ResponseHeadersRead, ct);
        var (headers, body) = await WebRequestMessages.Read(response, ct);
        return new HttpResponse((int)response.StatusCode, headers, body);
    }
}
