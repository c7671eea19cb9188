using Game.TestServer;
using Platform.HttpLib;
using Trn.NewTransport;

namespace Game.Tests.Transport;

public sealed class WsLibSessionTests : IDisposable
{
    private readonly RawWebSocketPeer _peer = new();
    private readonly EngineLoop _loop = new();
    private readonly WsLibSocket _socket;

    public WsLibSessionTests()
    {
        _socket = new WsLibSocket(_peer.Url);
        var connected = _loop.Run(_socket.Connect);
        Assert.True(connected.IsCompletedSuccessfully, connected.Exception?.ToString());
    }

    public void Dispose()
    {
        _socket.Dispose();
        _loop.Dispose();
        _peer.Dispose();
    }

    [Fact]
    public void PingsFollowEachOtherAtLeastTheDueTimeApartUntilDisposed()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var session = _loop.OnMain(() => new WsLibSession(_socket, 100));

        _loop.StepUntil(() => _peer.Pings.Count >= 3, what: "Three pings");
        _loop.OnMain(() =>
        {
            session.Dispose();
            return 0;
        });
        var atDispose = _peer.Pings.Count;
        var elapsed = clock.Elapsed;
        _loop.StepFor(TimeSpan.FromMilliseconds(400));

        // Only the lower bound is firm, and only on when pings were sent: the n-th leaves at least n due times after
        // the start. A busy peer may read two of them at once, so their arrival times can bunch.
        Assert.True(elapsed >= TimeSpan.FromMilliseconds(100 * atDispose), atDispose + " pings in " + elapsed);
        Assert.InRange(_peer.Pings.Count, atDispose, atDispose + 1);
    }

    [Fact]
    public void ANegativeDueTimeNeverPings()
    {
        using var session = _loop.OnMain(() => new WsLibSession(_socket, -1));

        _loop.StepFor(TimeSpan.FromMilliseconds(300));

        Assert.Empty(_peer.Pings);
    }
}
