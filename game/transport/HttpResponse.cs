namespace Trn.NewTransport;

/// <summary>A response record, stored as given.</summary>
public sealed class HttpResponse : IHttpResponse
{
    public HttpResponse(int statusCode, IDictionary<string, string> headers, byte[]? body)
    {
        this.statusCode = statusCode;
        this.headers = headers;
        this.body = body;
    }

    public int statusCode { get; private set; }

    public IDictionary<string, string> headers { get; private set; }

    public byte[]? body { get; private set; }

    /// <summary>"HTTP 500", the headers (secrets hidden) and the body.</summary>
    public override string ToString() => HttpTextForm.Write("HTTP " + statusCode, headers, body);
}
