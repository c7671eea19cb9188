namespace Trn.Kap.Meta.Protocol;

/// <summary>A request of the meta protocol's own HTTP agents.</summary>
public interface IHttpRequest
{
    string url { get; }

    string method { get; }

    IDictionary<string, string> headers { get; }

    byte[]? body { get; }
}
