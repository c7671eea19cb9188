namespace Game.TestServer;

/// <summary>One request as the server read it. Headers the server does not know keep the order they arrived in.</summary>
public sealed record ReceivedRequest(string Method, string Path, IReadOnlyList<KeyValuePair<string, string>> Headers, string Body)
{
    /// <summary>The value of the header named exactly <paramref name="name"/> (case-insensitive, as HTTP has it), or null.</summary>
    public string? Header(string name) =>
        Headers.Where(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Select(h => h.Value).FirstOrDefault();

    /// <summary>The names of the headers in arrival order, leaving out the ones HTTP itself adds.</summary>
    public IReadOnlyList<string> CustomHeaderNames =>
        Headers.Select(h => h.Key).Where(n => !StandardHeaders.Contains(n)).ToList();

    private static readonly HashSet<string> StandardHeaders = new(StringComparer.OrdinalIgnoreCase)
    {
        "Host", "Content-Length", "Content-Type", "Connection", "Transfer-Encoding", "Expect", "Accept", "Accept-Encoding",
        "Upgrade", "Sec-WebSocket-Key", "Sec-WebSocket-Version", "Sec-WebSocket-Extensions", "Sec-WebSocket-Protocol", "Origin",
    };
}
