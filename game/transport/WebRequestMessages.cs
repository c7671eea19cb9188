using System.Globalization;
using System.Net.Http.Headers;
using System.Text;

namespace Trn.NewTransport;

/// <summary>
/// The platform web request's rules, shared by the web-request agents: a client per call without keep-alive or
/// redirects, restricted headers set through their properties, headers read as one comma-joined value per name.
/// </summary>
public static class WebRequestMessages
{
    private static readonly HashSet<string> Restricted = new(StringComparer.OrdinalIgnoreCase)
    {
        "Accept", "Connection", "Content-Length", "Content-Type", "Date", "Expect", "Host", "If-Modified-Since",
        "Range", "Referer", "Transfer-Encoding", "User-Agent", "Proxy-Connection",
    };

    public static HttpClient NewClient() =>
        new(new HttpClientHandler { AllowAutoRedirect = false, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>
    /// "Content-Length", "Content-Type" and "User-Agent" go through their properties; any other restricted name fails with
    /// <see cref="NotSupportedException"/> "HTTP header {0} must be assigned to HttpWebRequest via public property".
    /// </summary>
    public static HttpRequestMessage Build(string url, string method, IEnumerable<KeyValuePair<string, string?>> headers, byte[]? body)
    {
        var message = new HttpRequestMessage(new HttpMethod(method), url);
        message.Headers.ConnectionClose = true;
        var content = body is null ? null : new ByteArrayContent(body);
        foreach (var (name, value) in headers)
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
                    content.Headers.ContentLength = int.Parse(value!, CultureInfo.InvariantCulture);
                    break;
                case "content-type":
                    content.Headers.ContentType = MediaTypeHeaderValue.Parse(value!);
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

    /// <summary>
    /// One entry per header name with its values joined by commas; the body read as UTF-8 text, always present, and
    /// no further than <see cref="AnswerCeiling.Bytes"/>. Send with <see cref="HttpCompletionOption.ResponseHeadersRead"/>.
    /// </summary>
    public static async Task<(Dictionary<string, string> Headers, byte[] Body)> Read(HttpResponseMessage response, CancellationToken ct)
    {
        var headers = new Dictionary<string, string>();
        foreach (var header in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
        {
            headers[header.Key] = string.Join(",", header.Value);
        }

        var text = await AnswerCeiling.ReadText(response, ct);
        return (headers, Encoding.UTF8.GetBytes(text));
    }
}
