/*
 * Runs a MoxServerProtocol against a started TestGameServer, with collaborators that are fixed or
 * that record what reaches them. StartAsync is the way in: it awaits the server and then hands it
 * to the private constructor, which builds the protocol through Loop. Tests read Errors and
 * Maintenance to see what the protocol reported, and DisposeAsync takes the parts down in reverse
 * dependency order.
 */
using Game.TestServer;
using Game.Tests.Rules;
using Game.Tests.Transport;
using Trn.Kap.Meta.Protocol;
using Trn.NewTransport;
using Trn.Ost;
using Trn.Ost.Portable;

namespace Game.Tests.Meta.Protocol.Online;

/// <summary>An online protocol over the real transport, talking to the test game server from a headless run time.</summary>
public sealed class OnlineWorld : IAsyncDisposable
{
    private OnlineWorld(TestGameServer server)
    {
        Server = server;
        var url = server.BaseUrl.AbsoluteUri;
        var tokens = new MoxTokenContainer(RulesWorld.Codec());
        // Authenticator and messenger have their own HTTP agents but are given the same token
        // container. Loop, Clock, Advertising and Errors are property initializers, so they exist
        // before this body uses them.
        Protocol = Loop.OnMain(() => new MoxServerProtocol(
            new MoxAuthenticator(url, new HttpClientAgent(), RulesWorld.Codec(), tokens, TimeSpan.FromSeconds(30)),
            new MoxMessenger(url, new HttpClientAgent(), RulesWorld.Codec(), tokens, 3, TimeSpan.FromMilliseconds(20), TimeSpan.FromSeconds(30)),
            Advertising,
            new MoxNotifierMock(),
            Clock,
            new TimeOperations(),
            null!,
            Errors,
            false,
            new MockSocialId(),
            270,
            new FixedPlatform(),
            () => Maintenance++));
    }

    public TestGameServer Server { get; }

    public EngineLoop Loop { get; } = new();

    public MoxServerProtocol Protocol { get; }

    public TimeContextWrapper Clock { get; } = new(new OfflineRequestTimeContext(RulesWorld.Created));

    public FixedAdvertising Advertising { get; } = new();

    public RecordingErrors Errors { get; } = new();

    /// <summary>
    /// Goes up by one each time the protocol runs the callback passed as its last argument.
    /// </summary>
    public int Maintenance { get; private set; }

    public static async Task<OnlineWorld> StartAsync() => new(await TestGameServer.StartAsync());

    public async ValueTask DisposeAsync()
    {
        // The protocol goes first, on the loop it was built on, while loop and server still exist.
        // The returned value fits the result-returning call used in the constructor.
        Loop.OnMain(() =>
        {
            Protocol.Dispose();
            return true;
        });
        Loop.Dispose();
        await Server.DisposeAsync();
    }

    public sealed class FixedAdvertising : IAdvertismentIdentifier
    {
        public string value { get; set; } = string.Empty;

        public string idfa => value;

        public string idfv => "device";
    }

    public sealed class RecordingErrors : IRootExceptionProcessor
    {
        public List<Exception> Shown { get; } = [];

        /// <summary>
        /// Keeps the exceptions in arrival order and ignores showWindow.
        /// </summary>
        public void ProcessException(Exception exception, bool showWindow) => Shown.Add(exception);

        public void SetIgnoreExceptionsPattern(string? pattern)
        {
        }
    }

    private sealed class FixedPlatform : IPlatformInfo
    {
        public string GetLocale() => "en-US";

        public string GetPlatform() => "win";
    }
}
