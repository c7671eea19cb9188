/*
 * Holds the tests that each HTTP agent has to pass, run against a real test server. A derived
 * class supplies its agent through CreateAgent and may loosen the time-out message through
 * AssertTimeOutMessage. A test first scripts an answer under a fresh command name, then sends to
 * that command through the engine loop, and last checks both the response and what the server
 * received. The server comes from the class fixture and is shared by the tests of a class, while
 * the loop belongs to one test and is disposed with it.
 */
using System.Text;
using Game.TestServer;
using Trn.NewTransport;

namespace Game.Tests.Transport;

/// <summary>What every <see cref="IHttpAgent"/> must do against a real server; each agent's test class derives from this.</summary>
public abstract class HttpAgentContract : IClassFixture<ServerFixture>, IDisposable
{
    /// <summary>
    /// Static because xUnit builds a new instance for each test: the count has to go on across
    /// instances, and across the derived classes, for command names to stay unique.
    /// </summary>
    private static int _commands;

    protected HttpAgentContract(ServerFixture fixture)
    {
        Fixture = fixture;
        Loop = new EngineLoop();
    }

    protected ServerFixture Fixture { get; }

    protected TestGameServer Server => Fixture.Server;

    protected EngineLoop Loop { get; }

    /// <summary>Made on the main thread of <see cref="Loop"/>.</summary>
    protected abstract IHttpAgent CreateAgent();

    public virtual void Dispose() => Loop.Dispose();

    [Theory]
    [InlineData(200)]
    [InlineData(201)]
    [InlineData(404)]
    [InlineData(500)]
    public async Task EveryStatusIsAResponseWithItsHeadersAndBody(int status)
    {
        // Error statuses are scripted like successes, because an agent must return a 404 or 500 as
        // a response and not throw; judging the status is left to the caller.
        var command = Script(new ScriptedAnswer(status, "{\"n\":1}", [new("X-Answer", "yes")]));

        var response = await Send(command);

        Assert.Equal(status, response.statusCode);
        Assert.Equal("yes", response.headers["X-Answer"]);
        Assert.Equal("{\"n\":1}", Encoding.UTF8.GetString(response.body!));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AnAnswerOverTheCeilingFailsNamingItsSizeWithOrWithoutItsLength(bool withLength)
    {
        // One byte over the ceiling is the smallest answer that must be refused.
        var command = Script(ScriptedAnswer.Oversized(AnswerCeiling.Bytes + 1L, withLength));

        var error = await Assert.ThrowsAsync<AnswerTooLargeException>(() => Send(command));

        Assert.Equal(200, error.status);
        // With a declared length the error has to give the exact size, ceiling + 1. Without one,
        // it is enough that the size reported lies above the ceiling.
        Assert.True(withLength ? error.size == AnswerCeiling.Bytes + 1L : error.size > AnswerCeiling.Bytes, error.Message);
    }

    [Fact]
    public async Task SendsMethodBodyAndHeadersInOrder()
    {
        var command = Script(ScriptedAnswer.Ok());
        var headers = new OrderedDictionary<string, string?> { ["passthrough"] = "p-1", ["Content-Type"] = "application/json", ["zeta"] = "z", ["alpha"] = "a" };

        await Send(command, headers, Encoding.UTF8.GetBytes("{\"é\":1}"));

        var received = Server.ReceivedFor(command).Single();
        Assert.Equal(("POST", "{\"é\":1}"), (received.Method, received.Body));
        // Content-Type was second in the dictionary but is not among the custom names, so it is
        // checked on its own; the prefix match lets an agent append a charset.
        Assert.Equal(["passthrough", "zeta", "alpha"], received.CustomHeaderNames);
        Assert.StartsWith("application/json", received.Header("Content-Type"));
    }

    [Fact]
    public async Task AStallPastTheTimeOutFailsWithTheUrl()
    {
        var command = Script(ScriptedAnswer.Stalled(TimeSpan.FromSeconds(60)));
        var url = Fixture.Url(command);

        // The server stalls for 60 s, so the 200 ms time-out surely comes first.
        var error = await Assert.ThrowsAsync<TimeoutException>(() => Send(command, timeout: TimeSpan.FromMilliseconds(200)));

        AssertTimeOutMessage(url, error.Message);
    }

    [Fact]
    public async Task AResponseWithinTheTimeOutIsReturned()
    {
        var command = Script(new ScriptedAnswer(Stall: TimeSpan.FromMilliseconds(50)));

        var response = await Send(command, timeout: EngineLoop.RequestLimit);

        Assert.Equal(200, response.statusCode);
    }

    [Fact]
    public async Task CancellationInFlightEndsCancelled()
    {
        var command = Script(ScriptedAnswer.Stalled(TimeSpan.FromSeconds(60)));
        using var cts = new CancellationTokenSource(TimeSpan.FromMilliseconds(200));

        // Run hands back the ended task without throwing, so the test can check both its exception
        // and its final state.
        var sent = Loop.Run(() => CreateOnMain().Send(Request(command), cts.Token, EngineLoop.RequestLimit));

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => sent);
        // The task must end as cancelled, not as faulted with a cancellation exception inside.
        Assert.True(sent.IsCanceled);
    }

    [Fact]
    public async Task AlreadyCancelledSendsNothing()
    {
        var command = Script(ScriptedAnswer.Ok());

        var sent = Loop.Run(() => CreateOnMain().Send(Request(command), new CancellationToken(true)));

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => sent);
        // An exception alone would not show that the token is checked before sending; the server's
        // record does.
        Assert.Empty(Server.ReceivedFor(command));
    }

    [Fact]
    public async Task ACutConnectionFailsAndIsNotACancellation()
    {
        var command = Script(ScriptedAnswer.CutMidBody());

        var sent = Loop.Run(() => CreateOnMain().Send(Request(command), CancellationToken.None, EngineLoop.RequestLimit));

        var error = await Record.ExceptionAsync(() => sent);
        Assert.NotNull(error);
        // Agents may throw their own type of connection error. Only cancellation and time-out are
        // ruled out, so a caller can tell a broken connection from either.
        Assert.IsNotAssignableFrom<OperationCanceledException>(error);
        Assert.IsNotType<TimeoutException>(error);
    }

    [Fact]
    public async Task OverlappingSendsBothComplete()
    {
        var slow = Script(new ScriptedAnswer(Body: "\"slow\"", Stall: TimeSpan.FromMilliseconds(300)));
        var fast = Script(ScriptedAnswer.Ok("\"fast\""));

        var both = Loop.Run(() =>
        {
            // One agent serves both sends, so state kept per agent must not mix them up. WhenAll
            // keeps the order of its arguments: slow comes first in the results even when fast
            // ends earlier.
            var agent = CreateAgent();
            return Task.WhenAll(agent.Send(Request(slow), CancellationToken.None, EngineLoop.RequestLimit), agent.Send(Request(fast), CancellationToken.None, EngineLoop.RequestLimit));
        });

        var responses = await both;
        Assert.Equal(["\"slow\"", "\"fast\""], responses.Select(r => Encoding.UTF8.GetString(r.body!)));
    }

    /// <summary>The message of the agent's time-out error.</summary>
    protected virtual void AssertTimeOutMessage(string url, string message) => Assert.Equal("HTTP request timed out, url: " + url, message);

    /// <summary>A fresh command name with its scripted answer.</summary>
    protected string Script(ScriptedAnswer answer)
    {
        // The increment is atomic because test classes may run in parallel; the names run
        // contract1, contract2 and so on.
        var command = "contract" + Interlocked.Increment(ref _commands);
        Server.Script(command, answer);
        return command;
    }

    protected HttpRequest Request(string command, IDictionary<string, string?>? headers = null, byte[]? body = null) =>
        new(Fixture.Url(command), "POST", headers ?? new OrderedDictionary<string, string?>(), body);

    /// <summary>
    /// The agent is built inside the lambda, so Loop.Run creates it and starts the send on the main
    /// thread. Each call uses a new agent.
    /// </summary>
    protected Task<IHttpResponse> Send(string command, IDictionary<string, string?>? headers = null, byte[]? body = null, TimeSpan? timeout = null) =>
        Loop.Run(() => CreateAgent().Send(Request(command, headers, body), CancellationToken.None, timeout ?? EngineLoop.RequestLimit));

    private IHttpAgent CreateOnMain() => CreateAgent();
}
