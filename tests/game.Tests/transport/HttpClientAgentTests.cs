using Game.TestServer;
using Trn.NewTransport;

namespace Game.Tests.Transport;

public sealed class HttpClientAgentTests(ServerFixture fixture) : HttpAgentContract(fixture)
{
    protected override IHttpAgent CreateAgent() => new HttpClientAgent();

    [Fact]
    public async Task DisposeCancelsTheSendInFlightAndTheAgentStaysUsable()
    {
        var stalled = Script(ScriptedAnswer.Stalled(TimeSpan.FromSeconds(10)));
        var agent = new HttpClientAgent();

        var sent = Loop.Run(async () =>
        {
            var send = agent.Send(Request(stalled), CancellationToken.None, TimeSpan.FromSeconds(5));
            await Server.WaitForRequests(Server.Received.Count + 1, TimeSpan.FromSeconds(5));
            agent.Dispose();
            return await send;
        });

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => sent);
        var ok = Script(ScriptedAnswer.Ok());
        var again = await Loop.Run(() => agent.Send(Request(ok), CancellationToken.None, TimeSpan.FromSeconds(5)));
        Assert.Equal(200, again.statusCode);
    }
}
