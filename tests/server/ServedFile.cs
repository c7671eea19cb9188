namespace Game.TestServer;

/// <summary>
/// A file the server serves at "/files/{name}", with how it misbehaves: no Content-Length, a stall before the body,
/// a cut after some bytes, or a body dripped in small pieces (after each pause, or each time the gate lets one through).
/// </summary>
public sealed record ServedFile(
    byte[] Content,
    string? ETag = null,
    bool WithContentLength = true,
    TimeSpan StallBeforeBody = default,
    int? CutAfterBytes = null,
    TimeSpan DripPause = default,
    int DripSize = 1,
    SemaphoreSlim? DripGate = null);
