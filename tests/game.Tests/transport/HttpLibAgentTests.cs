/*
 * Runs the shared agent contract against HttpLibAgent and adds the limits of this agent: it
 * refuses repeated response headers and any GET, both with NotSupportedException. Its time-out may
 * be worded in two ways, since either the agent or the library can end the request.
 */
using Game.TestServer;
using Trn.NewTransport;

namespace Game.Tests.Transport;

public sealed class HttpLibAgentTests(ServerFixture fixture) : HttpAgentContract(fixture)
{
    protected override IHttpAgent CreateAgent() => new HttpLibAgent();

    /// <summary>The library's own time-out may end the request first.</summary>
    protected override void AssertTimeOutMessage(string url, string message) =>
        Assert.Contains(message, new[] { "HTTP request timed out, url: " + url, "HttpLib request status TimedOut, url " + url });

    [Fact]
    public async Task ARepeatedResponseHeaderIsRefused()
    {
        var command = Script(new ScriptedAnswer(Headers: [new("X-Rep", "a"), new("X-Rep", "b")]));

        // The request itself succeeds with a 200; the failure comes from turning the answer into a
        // response, where a header can hold just one value.
        var error = await Assert.ThrowsAsync<NotSupportedException>(() => Send(command));

        Assert.Equal("HttpLib response contains the same header X-Rep multiple times with following values a,b", error.Message);
    }

    [Fact]
    public async Task OnlyPostIsSupportedAndABodylessPostHasNoContentLength()
    {
        var command = Script(ScriptedAnswer.Ok());

        var error = await Assert.ThrowsAsync<NotSupportedException>(() =>
            Loop.Run(() => new HttpLibAgent().Send(new HttpRequest(Fixture.Url(command), "GET", new OrderedDictionary<string, string?>(), null), CancellationToken.None)));
        // This POST uses the same command as the refused GET, so Single below also proves that the
        // GET never reached the server.
        await Send(command);

        Assert.Equal("Not implemented the use of HttpLib with HTTP method GET", error.Message);
        // The HTTP stack itself announces an empty POST body as 0; the agent adds no length of its own.
        Assert.Contains(Server.ReceivedFor(command).Single().Header("Content-Length"), new[] { null, "0" });
    }
}
