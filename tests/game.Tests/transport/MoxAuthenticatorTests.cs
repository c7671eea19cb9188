/*
 * Checks MoxAuthenticator against the test server: what a login request carries, how the answer
 * changes the token container, and which failures reach the caller. The tests drive the
 * authenticator through an EngineLoop and then compare the returned Token, the shared container
 * and the server's record. The command is always auth on a server shared by the class, so a test
 * looks at the last request or at the growth of the count, not at the total.
 */
using Game.TestServer;
using Trn.NewTransport;

namespace Game.Tests.Transport;

public sealed class MoxAuthenticatorTests(ServerFixture fixture) : IClassFixture<ServerFixture>, IDisposable
{
    private readonly EngineLoop _loop = new();
    /// <summary>
    /// Handed to each authenticator built here, so a test can preset the held token and read back
    /// what a login left in it.
    /// </summary>
    private readonly MoxTokenContainer _tokens = new(TestJson.Codec());

    private TestGameServer Server => fixture.Server;

    public void Dispose() => _loop.Dispose();

    [Fact]
    public async Task StoresTheTokenAndReadsThePlayerIdWithoutBodyOrTokenHeader()
    {
        var token = await Authenticate(new Dictionary<string, string> { ["login-id"] = "dev-1", ["login-type"] = "LOCAL" });

        Assert.Equal(TestGameServer.DefaultPlayerId, token.playerId);
        // The login has two results: the decoded Token that it returns and the raw token text that
        // it leaves in the container.
        Assert.Equal(TestTokens.ForPlayer(TestGameServer.DefaultPlayerId), _tokens.token.Value);
        var received = Server.ReceivedFor("auth").Last();
        // The generated passthrough comes first, then the caller's headers in their order; no
        // token header is among them.
        Assert.Equal(["passthrough", "login-id", "login-type"], received.CustomHeaderNames);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", received.Header("passthrough"));
        Assert.Null(received.Header("Content-Type"));
        Assert.Equal("", received.Body);
    }

    [Fact]
    public async Task ParametersGoAsJsonAndACustomPassthroughReplacesTheGeneratedOne()
    {
        // The configured address has a path and a query of its own, yet the request must still
        // arrive as auth.
        var authenticator = Authenticator("sub/path?x=1");

        await _loop.Run(() => authenticator.Authenticate("auth", new Dictionary<string, string> { ["passthrough"] = "mine" }, new Login { name = "n" }, CancellationToken.None));

        var received = Server.ReceivedFor("auth").Last();
        Assert.Equal(("mine", "{\"name\":\"n\"}"), (received.Header("passthrough"), received.Body));
        Assert.Equal("application/json", received.Header("Content-Type"));
    }

    [Fact]
    public async Task A200WithoutTokenClearsTheHeldTokenAndAWrongCaseNameIsNoToken()
    {
        _tokens.token.Value = TestTokens.ForPlayer("old");
        // The header is spelt Token with a capital, and the lookup respects case, so this 200
        // counts as an answer without a token.
        Server.Script("auth", new ScriptedAnswer(Headers: [new("Token", TestTokens.ForPlayer("x"))]));

        var token = await Authenticate();

        Assert.Null(token.playerId);
        // The old token is dropped, not kept, when a successful answer brings no new one.
        Assert.Null(_tokens.token.Value);
    }

    [Theory]
    [InlineData(401)]
    [InlineData(500)]
    public async Task AnyOtherStatusFailsOnceAndLeavesTheToken(int status)
    {
        _tokens.token.Value = "held";
        Server.Script("auth", ScriptedAnswer.WithStatus(status, "{\"error\":1}"));
        // Earlier tests may have sent auth too, so one attempt shows as a growth of exactly one.
        var before = Server.ReceivedFor("auth").Count;

        var error = await Assert.ThrowsAsync<MoxResponseException>(() => Authenticate());

        Assert.StartsWith("Not authenticated, Mox " + new Uri(Server.BaseUrl, "auth").AbsoluteUri + " responded:" + Environment.NewLine + "HTTP " + status, error.Message);
        Assert.Equal(status, error.response!.statusCode);
        Assert.Equal(before + 1, Server.ReceivedFor("auth").Count);
        // A failed login leaves the container alone, unlike a 200 without a token.
        Assert.Equal("held", _tokens.token.Value);
    }

    [Fact]
    public async Task AnUnreadableTokenIsStoredAndTheAuthenticationFails()
    {
        var bad = TestTokens.WithRawPayloadPart("abcde");
        Server.Script("auth", ScriptedAnswer.WithToken(bad));

        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => Authenticate());

        // The token is stored before its payload is read, so it stays in the container although
        // the call throws.
        Assert.Equal(bad, _tokens.token.Value);
    }

    [Fact]
    public async Task TimesOutWithTheAgentsError()
    {
        Server.Script("auth", ScriptedAnswer.Stalled(TimeSpan.FromSeconds(60)));
        var authenticator = Authenticator(timeout: TimeSpan.FromMilliseconds(200));

        await Assert.ThrowsAsync<TimeoutException>(() => _loop.Run(() => authenticator.Authenticate("auth", null, CancellationToken.None)));
    }

    [Theory]
    [InlineData("http://game.example.com/")]
    [InlineData("ws://10.0.0.1:8080/")]
    public async Task RefusesToSendLoginDataOverPlainHttpToAnotherHost(string url)
    {
        // The agent is a real one, so the refusal has to come from the authenticator. Both the
        // http and the ws scheme count as insecure for a host that is not local.
        var authenticator = new MoxAuthenticator(url, new HttpClientAgent(), TestJson.Codec(), _tokens, null);

        var error = await Assert.ThrowsAsync<InsecureTransportException>(() => _loop.Run(() => authenticator.Authenticate("auth", null, CancellationToken.None)));

        Assert.Contains(new Uri(new Uri(url), "auth").AbsoluteUri, error.Message);
    }

    /// <summary>
    /// The codec writes the public field under its own name, which gives the body {"name":"n"}.
    /// </summary>
    public sealed class Login
    {
        public string? name;
    }

    private MoxAuthenticator Authenticator(string path = "", TimeSpan? timeout = null) =>
        new(new Uri(Server.BaseUrl, path).AbsoluteUri, new HttpClientAgent(), TestJson.Codec(), _tokens, timeout ?? EngineLoop.RequestLimit);

    /// <summary>
    /// Builds a new authenticator for each call; only the token container carries state from one
    /// login to the next.
    /// </summary>
    private Task<Token> Authenticate(IDictionary<string, string>? headers = null)
    {
        var authenticator = Authenticator();
        return _loop.Run(() => authenticator.Authenticate("auth", headers, CancellationToken.None));
    }
}
