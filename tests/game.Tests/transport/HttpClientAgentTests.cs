/*
 * Runs the shared agent contract against HttpClientAgent and adds its own rules: a missing body
 * differs from an empty one, repeated headers are joined by semicolons, and Dispose cancels
 * running work without ending the agent's life.
 */
using Game.TestServer;
using Trn.NewTransport;

namespace Game.Tests.Transport;

public sealed class HttpClientAgentTests(ServerFixture fixture) : HttpAgentContract(fixture)
{
    protected override IHttpAgent CreateAgent() => new HttpClientAgent();

    [Fact]
    public async Task NoContentIsAnAbsentBodyAndEmptyContentAnEmptyOne()
    {
        var none = Script(ScriptedAnswer.WithStatus(204));
        var empty = Script(ScriptedAnswer.Ok(""));

        // A 204 gives a null body, while a 200 with no content gives an array of length zero;
        // callers have to handle both.
        Assert.Null((await Send(none)).body);
        var emptyBody = (await Send(empty)).body;
        Assert.NotNull(emptyBody);
        Assert.Empty(emptyBody);
    }

    [Fact]
    public async Task RepeatedResponseHeadersAreJoinedBySemicolons()
    {
        var command = Script(new ScriptedAnswer(Headers: [new("X-Rep", "a"), new("X-Rep", "b")]));

        var response = await Send(command);

        Assert.Equal("a;b", response.headers["X-Rep"]);
    }

    [Fact]
    public async Task DisposeCancelsTheSendInFlightAndTheAgentStaysUsable()
    {
        var stalled = Script(ScriptedAnswer.Stalled(TimeSpan.FromSeconds(60)));
        var agent = new HttpClientAgent();

        var sent = Loop.Run(async () =>
        {
            var send = agent.Send(Request(stalled), CancellationToken.None, EngineLoop.RequestLimit);
            // Waiting for one more request at the server makes Dispose hit a send that is really
            // in flight.
            await Server.WaitForRequests(Server.Received.Count + 1, EngineLoop.RequestLimit);
            agent.Dispose();
            return await send;
        });

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => sent);
        var ok = Script(ScriptedAnswer.Ok());
        // This is the same instance that was disposed above; it must accept a new send.
        var again = await Loop.Run(() => agent.Send(Request(ok), CancellationToken.None, EngineLoop.RequestLimit));
        Assert.Equal(200, again.statusCode);
    }
}
