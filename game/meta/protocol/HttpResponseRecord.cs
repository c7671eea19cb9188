/*
 * Carries the outcome of one HTTP exchange: either a received status with its headers and body, or
 * status 0 with the exception, empty headers and no body.
 */
using Trn.NewTransport;

namespace Trn.Kap.Meta.Protocol;

public sealed class HttpResponseRecord : IHttpResponse
{
    public HttpResponseRecord(Exception? error, int statusCode, IDictionary<string, string> headers, byte[]? body)
    {
        this.error = error;
        this.statusCode = statusCode;
        this.headers = headers;
        this.body = body;
    }

    /// <summary>
    /// Null on a success status; a 404 sets this as well as its status.
    /// </summary>
    public Exception? error { get; }

    public int statusCode { get; }

    public IDictionary<string, string> headers { get; }

    public byte[]? body { get; }

    /// <summary>"HTTP 404", the headers (secrets hidden) and the body.</summary>
    public override string ToString() => HttpTextForm.Write("HTTP " + statusCode, headers, body);
}
