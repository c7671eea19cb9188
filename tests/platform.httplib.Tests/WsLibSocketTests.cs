/*
 * Checks what WsLibSocket puts on the wire, read back from a raw peer that records the handshake's
 * header lines and the ping frames. The token is set before Connect, because it travels in the
 * handshake.
 */
using Game.TestServer;
using Platform.HttpLib;

namespace Platform.HttpLib.Tests;

public sealed class WsLibSocketTests : IDisposable
{
    private readonly RawWebSocketPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    [Fact]
    public async Task TheTokenHeaderStandsAfterTheOriginAndBeforeTheKey()
    {
        using var socket = new WsLibSocket(_peer.Url);
        socket.SetToken("abc");

        await socket.Connect();

        // The first line is the request line; without a colon it would make the slice throw.
        var names = _peer.HeaderLines.Skip(1).Select(line => line[..line.IndexOf(':')]).ToList();
        Assert.Contains("token: abc", _peer.HeaderLines);
        Assert.Contains("Origin: http://127.0.0.1:" + _peer.Url.Port, _peer.HeaderLines);
        // A missing name has index -1, so the two Contains checks above are needed to keep a lost
        // Origin from passing as first.
        Assert.True(names.IndexOf("Origin") < names.IndexOf("token") && names.IndexOf("token") < names.IndexOf("Sec-WebSocket-Key"), string.Join(", ", names));
    }

    [Fact]
    public async Task AnEmptyTokenSendsNoTokenHeader()
    {
        using var socket = new WsLibSocket(_peer.Url);
        socket.SetToken("");

        await socket.Connect();

        Assert.DoesNotContain(_peer.HeaderLines, line => line.StartsWith("token:", StringComparison.Ordinal));
    }

    [Fact]
    public async Task APingSendsOnePingFrameBetweenTheSocketsOwnFrames()
    {
        using var socket = new WsLibSocket(_peer.Url);
        await socket.Connect();

        await socket.Ping();
        await socket.Ping();
        await socket.Close();

        // The peer reads at its own pace, so this polls for up to 200 * 25 ms = 5 seconds.
        for (var i = 0; i < 200 && _peer.Pings.Count < 2; i++)
        {
            await Task.Delay(25);
        }

        Assert.Equal(2, _peer.Pings.Count);
    }
}
