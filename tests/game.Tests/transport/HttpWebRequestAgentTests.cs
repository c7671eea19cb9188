/*
 * Runs the shared agent contract against HttpWebRequestAgent and adds the behaviour that comes
 * from HttpWebRequest: repeated headers joined by commas, a body that is never null, and
 * restricted headers, which have to be set through properties.
 */
using Game.TestServer;
using Trn.NewTransport;

namespace Game.Tests.Transport;

public sealed class HttpWebRequestAgentTests(ServerFixture fixture) : HttpAgentContract(fixture)
{
    protected override IHttpAgent CreateAgent() => new HttpWebRequestAgent();

    [Fact]
    public async Task RepeatedHeadersAreJoinedByCommasAndTheBodyIsAlwaysThere()
    {
        // A 204 without a body is the hardest case for the rule that the body is there: the agent
        // must still give an empty array.
        var command = Script(new ScriptedAnswer(204, null, [new("X-Rep", "a"), new("X-Rep", "b")]));

        var response = await Send(command);

        Assert.Equal("a,b", response.headers["X-Rep"]);
        Assert.NotNull(response.body);
        Assert.Empty(response.body);
    }

    [Fact]
    public async Task PropertyHeadersAreSentAndNoKeepAliveIsAsked()
    {
        var command = Script(ScriptedAnswer.Ok());
        // User-Agent and Content-Type are restricted headers, so the agent has to map them to
        // properties; x goes the ordinary way.
        var headers = new OrderedDictionary<string, string?> { ["User-Agent"] = "agent/1", ["Content-Type"] = "application/json", ["x"] = "1" };

        await Send(command, headers, "{}"u8.ToArray());

        var received = Server.ReceivedFor(command).Single();
        Assert.Equal(("agent/1", "application/json", "close"), (received.Header("User-Agent"), received.Header("Content-Type"), received.Header("Connection")));
    }

    [Fact]
    public async Task AnotherRestrictedHeaderFailsBeforeAnythingIsSent()
    {
        var command = Script(ScriptedAnswer.Ok());

        // Range is restricted as well but has no mapping in the agent, so it is refused by name
        // before the request leaves.
        var error = await Assert.ThrowsAsync<NotSupportedException>(() => Send(command, new OrderedDictionary<string, string?> { ["Range"] = "bytes=0-1" }));

        Assert.Equal("HTTP header Range must be assigned to HttpWebRequest via public property", error.Message);
        Assert.Empty(Server.ReceivedFor(command));
    }
}
