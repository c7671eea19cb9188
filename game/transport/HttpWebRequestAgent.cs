using System.Text;

namespace Trn.NewTransport;

/// <summary>
/// Sends each request on a client of its own: no keep-alive, no redirects. Headers the platform keeps for itself
/// go through their properties ("Content-Length", "Content-Type", "User-Agent"); any other of them is refused.
/// </summary>
public sealed class HttpWebRequestAgent : IHttpAgent
{
    private static readonly HashSet<string> Restricted = new(StringComparer.OrdinalIgnoreCase)
    {
        "Accept", "Connection", "Content-Length", "Content-Type", "Date", "Expect", "Host", "If-Modified-Since",
        "Range", "Referer", "Transfer-Encoding", "User-Agent", "Proxy-Connection",
    };

    public async Task<IHttpResponse> Send(IHttpRequest request, CancellationToken ct, TimeSpan? timeout = null)
    {
        ct.ThrowIfCancellationRequested();
        var message = ToMessage(request);
        return await AgentCall.Run(request.url, ct, timeout, token => GetResponse(message, token));
    }

    private static async Task<IHttpResponse> GetResponse(HttpRequestMessage message, CancellationToken ct)
    {
        using var client = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };
        using var sent = message;
        using var response = await client.SendAsync(sent, HttpCompletionOption.ResponseContentRead, ct);
        return await BuildResult(response, ct);
    }

    private static HttpRequestMessage ToMessage(IHttpRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.method), request.url);
        message.Headers.ConnectionClose = true;
        var content = request.body is null ? null : new ByteArrayContent(request.body);
        foreach (var (name, value) in request.headers)
        {
            if (!Restricted.Contains(name))
            {
                message.Headers.Add(name, value);
                continue;
            }

            content ??= new ByteArrayContent([]);
            switch (name.ToLowerInvariant())
            {
                case "content-length":
                    content.Headers.ContentLength = int.Parse(value!, System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "content-type":
                    content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(value!);
                    break;
                case "user-agent":
                    message.Headers.UserAgent.ParseAdd(value);
                    break;
                default:
                    throw new NotSupportedException(string.Format("HTTP header {0} must be assigned to HttpWebRequest via public property", name));
            }
        }

        message.Content = content;
        return message;
    }

    /// <summary>One entry per header name, its values joined by commas; the body always present.</summary>
    private static async Task<IHttpResponse> BuildResult(HttpResponseMessage response, CancellationToken ct)
    {
        var headers = new Dictionary<string, string>();
        foreach (var header in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
        {
            headers[header.Key] = string.Join(",", header.Value);
        }

        var text = await response.Content.ReadAsStringAsync(ct);
        return new HttpResponse((int)response.StatusCode, headers, Encoding.UTF8.GetBytes(text));
    }
}
