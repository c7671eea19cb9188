namespace Trn.NewTransport;

/// <summary>One game-server request as an agent sends it.</summary>
public interface IHttpRequest
{
    string url { get; }

    string method { get; }

    /// <summary>Request headers, one value per name, in the order they are sent.</summary>
    IDictionary<string, string?> headers { get; }

    byte[]? body { get; }
}
