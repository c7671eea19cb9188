using System.Collections.Concurrent;

namespace Platform.HttpLib;

/// <summary>The answer to a request: status, headers with every value received, and the body or its streamed fragments.</summary>
public sealed class HttpLibResponse
{
    private readonly ConcurrentQueue<byte[]> _fragments = new();

    internal HttpLibResponse(int statusCode, string message, IReadOnlyDictionary<string, List<string>> headers, bool isStreamed)
    {
        StatusCode = statusCode;
        Message = message;
        Headers = headers;
        IsStreamed = isStreamed;
    }

    public int StatusCode { get; }

    /// <summary>The status line's reason phrase.</summary>
    public string Message { get; }

    /// <summary>Header names (case-insensitive, first spelling kept) with one value per header line, in arrival order.</summary>
    public IReadOnlyDictionary<string, List<string>> Headers { get; }

    public bool IsStreamed { get; }

    /// <summary>The whole body; null for a streamed response, whose body arrives in fragments.</summary>
    public byte[]? Data { get; internal set; }

    /// <summary>Takes the fragments received since the last call, in order.</summary>
    public List<byte[]> GetStreamedFragments()
    {
        var taken = new List<byte[]>();
        while (_fragments.TryDequeue(out var fragment))
        {
            taken.Add(fragment);
        }

        return taken;
    }

    internal void AddFragment(byte[] fragment) => _fragments.Enqueue(fragment);
}
