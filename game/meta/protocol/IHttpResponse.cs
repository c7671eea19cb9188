namespace Trn.Kap.Meta.Protocol;

/// <summary>The answer of an operation: the platform's error, if any, beside status, headers and body.</summary>
public interface IHttpResponse
{
    Exception? error { get; }

    int statusCode { get; }

    IDictionary<string, string> headers { get; }

    byte[]? body { get; }
}
