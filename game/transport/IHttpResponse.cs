namespace Trn.NewTransport;

/// <summary>The answer to one request; every status code the server gives is a response.</summary>
public interface IHttpResponse
{
    int statusCode { get; }

    /// <summary>Response headers, one value per name (repeated headers joined by ";"), names case-sensitive.</summary>
    IDictionary<string, string> headers { get; }

    byte[]? body { get; }
}
