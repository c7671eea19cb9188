/*
 * Holds one request's url, method, headers and body as given. ToString passes them to HttpTextForm
 * and needs an absolute url, since the Uri constructor throws on a relative one.
 */
using Trn.NewTransport;

namespace Trn.Kap.Meta.Protocol;

public sealed class HttpRequestRecord : IHttpRequest
{
    public HttpRequestRecord(string url, string method, IDictionary<string, string> headers, byte[]? body)
    {
        this.url = url;
        this.method = method;
        this.headers = headers;
        this.body = body;
    }

    public string url { get; }

    public string method { get; }

    /// <summary>
    /// The caller's own dictionary, not a copy, so later changes to it show here.
    /// </summary>
    public IDictionary<string, string> headers { get; }

    public byte[]? body { get; }

    /// <summary>"POST /path HTTP", the headers (secrets hidden) and the body.</summary>
    public override string ToString() => HttpTextForm.Write(method + " " + new Uri(url).PathAndQuery + " HTTP", headers, body);
}
