/*
 * Runs the shared agent contract against EngineWebRequestHTTPAgent and adds what is particular to
 * this agent: the flags on its exception when no connection is made, the form content type of a
 * POST without a body, and how repeated response headers are joined.
 */
using Game.TestServer;
using Trn.NewTransport;

namespace Game.Tests.Transport;

public sealed class EngineWebRequestHTTPAgentTests(ServerFixture fixture) : HttpAgentContract(fixture)
{
    protected override IHttpAgent CreateAgent() => new EngineWebRequestHTTPAgent();

    [Fact]
    public async Task NoAnswerFailsWithTheEngineRequestsFlags()
    {
        // The port was bound and released again, so the connection fails before any HTTP status
        // can arrive; hence the network flag and status code 0.
        var url = ClosedPort.Url("cmd");

        var error = await Assert.ThrowsAsync<EngineWebRequestException>(() =>
            Loop.Run(() => new EngineWebRequestHTTPAgent().Send(new HttpRequest(url, "POST", new OrderedDictionary<string, string?>(), null), CancellationToken.None, EngineLoop.RequestLimit)));

        Assert.EndsWith(", isNetworkError True, isHttpError False, status code 0", error.Message);
        Assert.Equal((true, false, 0L), (error.isNetworkError, error.isHttpError, error.statusCode));
    }

    [Fact]
    public async Task WithoutABodyItPostsAnEmptyFormAndJoinsRepeatedHeaders()
    {
        var command = Script(new ScriptedAnswer(404, "missing", [new("X-Rep", "a"), new("X-Rep", "b")]));

        var response = await Send(command);

        // The two X-Rep headers come back as one value, joined by a comma and a space.
        Assert.Equal((404, "a, b", "missing"), (response.statusCode, response.headers["X-Rep"], System.Text.Encoding.UTF8.GetString(response.body!)));
        Assert.Equal("application/x-www-form-urlencoded", Server.ReceivedFor(command).Single().Header("Content-Type"));
    }
}
