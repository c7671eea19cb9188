namespace Trn.NewTransport;

/// <summary>A request record; the header map and the body are the caller's, not copies.</summary>
public sealed class HttpRequest : IHttpRequest
{
    public HttpRequest(string url, string method, IDictionary<string, string?> headers, byte[]? body)
    {
        this.url = url;
        this.method = method;
        this.headers = headers;
        this.body = body;
    }

    public string url { get; private set; }

    public string method { get; private set; }

    public IDictionary<string, string?> headers { get; private set; }

    public byte[]? body { get; private set; }

    /// <summary>"POST /path HTTP", the headers (secrets hidden) and the body.</summary>
    public override string ToString() => HttpTextForm.Write(method + " " + new Uri(url).PathAndQuery + " HTTP", headers, body);
}
