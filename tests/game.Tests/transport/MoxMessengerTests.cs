/*
 * Checks MoxMessenger against the test server: its queue, its retries, its token handling and its
 * latch for critical failures. Requests leave one at a time in the order they were queued. A 5xx,
 * a cut connection or a time-out is tried again with the same passthrough id, while other failures
 * end the request at once. A critical failure is published on criticalFailure and fails what is
 * still queued. Tests script answers through Command, send inside the loop, and compare the task's
 * outcome, the server's record and the published errors.
 */
using System.Reactive.Linq;
using Game.TestServer;
using Trn.JSON;
using Trn.NewTransport;

namespace Game.Tests.Transport;

public sealed class MoxMessengerTests : IClassFixture<ServerFixture>, IDisposable
{
    /// <summary>
    /// The wait between two tries, kept short so that tests with retries stay quick.
    /// </summary>
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(30);
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(300);
    /// <summary>
    /// Static so that command names stay unique across the instances xUnit creates, one for each
    /// test, on the shared server.
    /// </summary>
    private static int _commands;

    private readonly ServerFixture _fixture;
    private readonly EngineLoop _loop = new();
    private readonly MoxTokenContainer _tokens = new(TestJson.Codec());
    /// <summary>
    /// Filled by the subscription made in Messenger, so it collects the critical failures of each
    /// messenger that a test builds.
    /// </summary>
    private readonly List<Exception> _published = [];
    /// <summary>
    /// Wraps the real agent so that tests can count sends on the client side and wait for the first
    /// answer.
    /// </summary>
    private readonly WatchedAgent _agent = new(new HttpClientAgent());
    private readonly MoxMessenger _messenger;

    public MoxMessengerTests(ServerFixture fixture)
    {
        _fixture = fixture;
        // Needs _fixture to be set first, because Messenger reads the server's address through it.
        // Three tries are the default for these tests.
        _messenger = Messenger(3);
    }

    private TestGameServer Server => _fixture.Server;

    public void Dispose()
    {
        // The messenger goes before the loop on whose main thread it was built.
        _messenger.Dispose();
        _loop.Dispose();
    }

    [Fact]
    public async Task PostsTheCommandWithHeadersInOrderAndDecodesTheResult()
    {
        _tokens.token.Value = "t-1";
        var command = Command(ScriptedAnswer.WithToken("t-2", "{\"name\":\"ok\"}"));
        var custom = new Dictionary<string, string> { ["version"] = "1.2", ["messageID"] = "7" };

        var result = await _loop.Run(() => _messenger.Send<Reply, Reply>(command, custom, new Reply { name = "in" }, CancellationToken.None, null, false));

        Assert.Equal("ok", result!.name);
        var received = Server.ReceivedFor(command).Single();
        // Generated headers come first, passthrough then token, and the caller's follow in their
        // own order.
        Assert.Equal(["passthrough", "token", "version", "messageID"], received.CustomHeaderNames);
        Assert.Equal(("t-1", "application/json", "{\"name\":\"in\"}"), (received.Header("token"), received.Header("Content-Type"), received.Body));
        // The token in the answer replaces t-1, so the next request would carry t-2.
        Assert.Equal("t-2", _tokens.token.Value);
    }

    [Fact]
    public async Task WithoutParametersThereIsNoBodyAndCustomHeadersReplaceGeneratedOnes()
    {
        var command = Command(ScriptedAnswer.Ok(""));

        // Both names are ones the messenger fills itself; the caller's values must win, not be
        // added a second time.
        await _loop.Run(() => _messenger.Send(command, new Dictionary<string, string> { ["token"] = "mine", ["passthrough"] = "p" }, CancellationToken.None, null, false));

        var received = Server.ReceivedFor(command).Single();
        Assert.Equal(("mine", "p", ""), (received.Header("token"), received.Header("passthrough"), received.Body));
        Assert.Null(received.Header("Content-Type"));
    }

    [Fact]
    public async Task ThreeServerErrorsAreThreeSendsOfOneRequestCountingDown()
    {
        // One answer per try, with a different 5xx each time, so the error shows which try it came
        // from.
        var command = Command(ScriptedAnswer.WithStatus(500, "a"), ScriptedAnswer.WithStatus(502, "b"), ScriptedAnswer.WithStatus(503, "c"));

        var error = await Assert.ThrowsAsync<MoxResponseException>(() => _loop.Run(() => _messenger.Send(command, null, CancellationToken.None, null, false)));

        var url = _fixture.Url(command);
        // The error describes the last try: the 503, with no tries left.
        Assert.Equal("Required retry (left: 0), Mox " + url + " responded:" + Environment.NewLine + error.response, error.Message);
        Assert.Equal(503, error.response!.statusCode);
        var sends = Server.ReceivedFor(command);
        // All three sends carry one passthrough id, which is what lets the server recognise a
        // repeated request.
        Assert.Equal(3, Server.ExecutionsOf(sends[0].Header("passthrough")!));
        // Running out of tries is not critical in itself; with the critical flag false nothing is
        // published.
        Assert.Empty(_published);
    }

    [Fact]
    public async Task AServerErrorThenSuccessGivesTheResultOfTheSameRequest()
    {
        var command = Command(ScriptedAnswer.WithStatus(500), ScriptedAnswer.Ok("\"done\""));

        var result = await _loop.Run(() => _messenger.Send<string, Reply>(command, null, new Reply(), CancellationToken.None, null, false));

        Assert.Equal("done", result);
        // One distinct id over both sends means that the retry repeated the request and did not
        // make a new one.
        Assert.Single(Server.ReceivedFor(command).Select(r => r.Header("passthrough")).Distinct());
    }

    [Fact]
    public async Task ForbiddenClearsTheTokenAndFailsWhatWasQueuedBeforeButNotAfter()
    {
        _tokens.token.Value = "t-1";
        var forbidden = Command(ScriptedAnswer.WithStatus(403));
        var before = Command(ScriptedAnswer.Ok());
        var after = Command(ScriptedAnswer.Ok());

        var outcomes = await _loop.Run(async () =>
        {
            var first = Outcome(_messenger.Send(forbidden, null, CancellationToken.None, null, false));
            // Queued without awaiting the first, so it is still waiting behind it when the 403
            // arrives.
            var queued = Outcome(_messenger.Send(before, null, CancellationToken.None, null, false));
            var failure = await first;
            // Queued only after the failure has been observed; by then the latch is open again and
            // the request goes out normally.
            var later = Outcome(_messenger.Send(after, null, CancellationToken.None, null, false));
            return (failure, queued: await queued, later: await later);
        });

        var error = Assert.IsType<MoxResponseException>(outcomes.failure);
        Assert.StartsWith("Not authenticated, Mox ", error.Message);
        Assert.Null(_tokens.token.Value);
        // A 403 is published even though the request was sent with critical set to false.
        Assert.Equal([error], _published);
        var queuedError = Assert.IsType<InvalidOperationException>(outcomes.queued);
        // The queued request fails with a wrapper whose inner exception is the very error that was
        // published, so its caller can find the cause.
        Assert.Equal(("Encountered critical error", error), (queuedError.Message, queuedError.InnerException));
        Assert.Empty(Server.ReceivedFor(before));
        Assert.Null(outcomes.later);
        Assert.Equal("", Server.ReceivedFor(after).Single().Header("token"));
    }

    [Theory]
    [InlineData(201)]
    [InlineData(204)]
    [InlineData(404)]
    [InlineData(409)]
    public async Task AnyOtherStatusIsFatalSentOnceAndLatched(int status)
    {
        // A 403 clears the held token; these statuses must not.
        _tokens.token.Value = "kept";
        var command = Command(ScriptedAnswer.WithStatus(status));

        var error = await Assert.ThrowsAsync<MoxResponseException>(() => _loop.Run(() => _messenger.Send(command, null, CancellationToken.None, null, false)));

        // Even 201 and 204 land here: of the success statuses, these two are treated as fatal too.
        Assert.StartsWith("Fatal error, Mox " + _fixture.Url(command) + " responded:" + Environment.NewLine + "HTTP " + status, error.Message);
        // Three tries were allowed, so a single request shows that a fatal status is not retried.
        Assert.Single(Server.ReceivedFor(command));
        Assert.Equal("kept", _tokens.token.Value);
        Assert.Equal([error], _published);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AnUndecodableReplyIsNotSentAgainAndLatchesOnlyWhenCritical(bool critical)
    {
        // The second answer would make a retry succeed, so a resend would show both as a missing
        // exception and as a second request.
        var command = Command(ScriptedAnswer.Undecodable(), ScriptedAnswer.Ok());

        await Assert.ThrowsAsync<JSONException>(() => _loop.Run(() => _messenger.Send<Reply, Reply>(command, null, new Reply(), CancellationToken.None, null, critical)));

        var sends = Server.ReceivedFor(command);
        Assert.Equal(1, Server.ExecutionsOf(sends.Single().Header("passthrough")!));
        // The server has already handled the request, so the error goes to the caller alone,
        // unless the caller marked the request as critical.
        Assert.Equal(critical ? 1 : 0, _published.Count);
    }

    [Fact]
    public async Task ACutConnectionIsRetriedAndNeverLostSilently()
    {
        var command = Command(ScriptedAnswer.CutMidBody(), ScriptedAnswer.Ok("\"after cut\""));

        var result = await _loop.Run(() => _messenger.Send<string, Reply>(command, null, new Reply(), CancellationToken.None, null, false));

        Assert.Equal("after cut", result);
        // The server handled the same id twice: the cut try and the one that succeeded.
        Assert.Equal(2, Server.ExecutionsOf(Server.ReceivedFor(command)[0].Header("passthrough")!));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ThreeTimeOutsFailWithTheAgentsErrorAndLatchOnlyWhenCritical(bool critical)
    {
        // One stall for each of the three tries; each is given up after 300 ms, so the test takes
        // about a second and not minutes.
        var stall = ScriptedAnswer.Stalled(TimeSpan.FromSeconds(60));
        var command = Command(stall, stall, stall);

        var error = await Assert.ThrowsAsync<TimeoutException>(() => _loop.Run(() => _messenger.Send(command, null, CancellationToken.None, ShortTimeout, critical)));

        Assert.Equal("HTTP request timed out, url: " + _fixture.Url(command), error.Message);
        // Counted at the agent, because the client's view of the tries is what matters here.
        Assert.Equal(3, _agent.Sends);
        // The exception the caller gets is also the one published, and only when the request was
        // critical.
        Assert.Equal(critical ? [error] : [], _published);
    }

    [Fact]
    public async Task ACancelledRequestWaitsForItsTurnAndIsNeverSent()
    {
        // The stall keeps the first request busy while the second is queued and cancelled behind
        // it.
        var slow = Command(new ScriptedAnswer(Stall: TimeSpan.FromMilliseconds(100)));
        var cancelled = Command(ScriptedAnswer.Ok());
        using var cts = new CancellationTokenSource();

        var outcome = await _loop.Run(async () =>
        {
            var first = _messenger.Send(slow, null, CancellationToken.None, null, false);
            var second = _messenger.Send(cancelled, null, cts.Token, null, false);
            cts.Cancel();
            // Cancelling does not end a waiting request at once; it ends when its turn comes,
            // without being sent.
            Assert.False(second.IsCompleted);
            await first;
            return await Outcome(second);
        });

        Assert.IsAssignableFrom<OperationCanceledException>(outcome);
        Assert.Empty(Server.ReceivedFor(cancelled));
        // A cancellation is not a failure, so it does not reach criticalFailure.
        Assert.Empty(_published);
    }

    [Fact]
    public async Task CancellingDuringThePauseEndsCancelled()
    {
        // The 30 s pause is far longer than the test needs, so the cancellation falls within it
        // and not in a later try.
        var messenger = Messenger(3, TimeSpan.FromSeconds(30));
        var command = Command(ScriptedAnswer.WithStatus(500));
        using var cts = new CancellationTokenSource();

        var sent = _loop.Run(async () =>
        {
            var send = messenger.Send(command, null, cts.Token, null, true);
            // Waits for the 500 to arrive, so that the cancel hits the pause after the first try
            // and not the send itself.
            await _agent.FirstAnswer;
            cts.Cancel();
            await send;
        });

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => sent);
        Assert.Single(Server.ReceivedFor(command));
        // Dispose of the class covers only _messenger; a messenger built inside a test is disposed
        // by that test.
        messenger.Dispose();
    }

    [Fact]
    public async Task FlushCompletesAtOnceWhenIdleAndOnceTheQueueIsWorkedOff()
    {
        Assert.True(_messenger.Flush().IsCompletedSuccessfully);
        var a = Command(ScriptedAnswer.Ok());
        var b = Command(ScriptedAnswer.Ok());

        await _loop.Run(async () =>
        {
            var first = _messenger.Send(a, null, CancellationToken.None, null, false);
            var second = _messenger.Send(b, null, CancellationToken.None, null, false);
            // Taken while two requests are queued, so it must wait for both; the check after the
            // await proves that neither is left.
            var flush = _messenger.Flush();
            Assert.False(flush.IsCompleted);
            await flush;
            Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
        });

        // Separate requests get separate ids; only the retries of one request share an id.
        Assert.True(Server.ReceivedFor(a)[0].Header("passthrough") != Server.ReceivedFor(b)[0].Header("passthrough"));
    }

    [Fact]
    public async Task DisposeFailsEveryQueuedRequestAndLaterSendsFailAtOnce()
    {
        var completed = false;
        // Subscribed before Dispose, because the property throws afterwards; the second callback
        // records that the stream ended.
        _messenger.criticalFailure.Subscribe(_ => { }, () => completed = true);
        var commands = Enumerable.Range(0, 3).Select(_ => Command(ScriptedAnswer.Ok())).ToList();
        // OnMain queues the requests without stepping a frame, so all three are still waiting when
        // Dispose is called.
        var queued = _loop.OnMain(() => commands.Select(c => _messenger.Send(c, null, CancellationToken.None, null, false)).ToList());

        _messenger.Dispose();
        // The frames let the queued tasks end and would let a request that was wrongly kept go
        // out, which the empty server record then rules out.
        _loop.Step(3);

        foreach (var task in queued)
        {
            var error = await Assert.ThrowsAsync<ObjectDisposedException>(() => task);
            Assert.Equal("Trn.NewTransport.MoxMessenger", error.ObjectName);
        }

        Assert.True(completed);
        Assert.All(commands, c => Assert.Empty(Server.ReceivedFor(c)));
        // Send has to throw by itself. The discard makes the lambda a plain action, so a returned
        // task that had failed would not satisfy this check.
        Assert.Throws<ObjectDisposedException>(() => { _ = _messenger.Send("x", null, CancellationToken.None, null, false); });
        Assert.Throws<ObjectDisposedException>(() => _messenger.criticalFailure);
        await Assert.ThrowsAsync<ObjectDisposedException>(() => _messenger.Flush());
    }

    [Fact]
    public async Task ASecondFailureWhileLatchedIsNotPublished()
    {
        var first = Command(ScriptedAnswer.WithStatus(404));
        var second = Command(ScriptedAnswer.WithStatus(409));

        var secondError = await _loop.Run(async () =>
        {
            // Both are queued before either is sent, so the second still waits when the 404 closes
            // the latch.
            var a = Outcome(_messenger.Send(first, null, CancellationToken.None, null, true));
            var b = Outcome(_messenger.Send(second, null, CancellationToken.None, null, true));
            await a;
            return await b;
        });

        // The second fails because of the latch and not with its own 409, so only the first
        // failure is published.
        Assert.IsType<InvalidOperationException>(secondError);
        Assert.Single(_published);
    }

    [Fact]
    public async Task AnAttemptCountBelowOneStillSendsOnce()
    {
        // Zero tries are treated as one: the request goes out once and its 500 is final.
        var messenger = Messenger(0);
        var command = Command(ScriptedAnswer.WithStatus(500));

        await Assert.ThrowsAsync<MoxResponseException>(() => _loop.Run(() => messenger.Send(command, null, CancellationToken.None, null, false)));

        Assert.Single(Server.ReceivedFor(command));
        messenger.Dispose();
    }

    [Fact]
    public async Task ErrorTextsHideTheTokenAndThePassthroughId()
    {
        _tokens.token.Value = "secret-token";
        // The answer carries a token as well, so the response part of the message is put to the
        // test, not just the request.
        var command = Command(new ScriptedAnswer(500, "x", [new("token", "secret-token-2")]));
        // A single try makes the first 500 final.
        var messenger = Messenger(1);

        var error = await Assert.ThrowsAsync<MoxResponseException>(() => _loop.Run(() => messenger.Send(command, null, CancellationToken.None, null, false)));

        // The message holds the response text and error.request the request text, so both forms
        // are searched together.
        var texts = error.Message + error.request;
        Assert.DoesNotContain("secret", texts);
        Assert.DoesNotContain(Server.ReceivedFor(command)[0].Header("passthrough")!, texts);
        Assert.Contains("token: ***", texts);
        messenger.Dispose();
    }

    [Fact]
    public async Task RequestsGoOutInQueueOrderWithAFrameBetweenThem()
    {
        var commands = Enumerable.Range(0, 3).Select(_ => Command(ScriptedAnswer.Ok())).ToList();
        var frames = new List<int>();

        await _loop.Run(() => Task.WhenAll(commands.Select(c => Track(_messenger.Send(c, null, CancellationToken.None, null, false)))));

        // The server is shared with other tests, so its record is narrowed to these three commands
        // before the order is compared.
        Assert.Equal(commands.Select(c => "/" + c), Server.Received.Where(r => commands.Contains(r.Path.TrimStart('/'))).Select(r => r.Path));
        // Compares each frame number with the next, so 5,6,7 passes while 5,5,6 would fail because
        // two requests ended in the same frame.
        Assert.True(frames.Zip(frames.Skip(1)).All(p => p.Second > p.First), string.Join(",", frames));

        // The code after the await resumes on the loop's main thread, so it records the frame in
        // which the send ended, and the list needs no lock.
        async Task Track(Task task)
        {
            await task;
            frames.Add(_loop.Runtime.Time.frameCount);
        }
    }

    /// <summary>
    /// Serves both as parameters and as result; the codec maps its public field to the JSON member
    /// name.
    /// </summary>
    public sealed class Reply
    {
        public string? name;
    }

    /// <summary>
    /// Turns the end of a task into a value: null for success, else the exception. Thus one failure
    /// does not stop a test that watches several sends, and wrapping a send does not delay it.
    /// </summary>
    private static async Task<Exception?> Outcome(Task task)
    {
        try
        {
            await task;
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    /// <summary>No default time-out: a loaded machine can take seconds for one loopback exchange, and the loop's own limit ends a hung test.</summary>
    private MoxMessenger Messenger(int? tries, TimeSpan? pause = null)
    {
        // Built on the main thread, like the code that uses it in a running game loop; tries is
        // passed on as given, so a test can also hand in 0.
        var messenger = _loop.OnMain(() => new MoxMessenger(Server.BaseUrl.AbsoluteUri, _agent, TestJson.Codec(), _tokens, tries, pause ?? Pause, null));
        // Subscribed before the messenger can send anything, so no failure is missed.
        messenger.criticalFailure.Subscribe(_published.Add);
        return messenger;
    }

    /// <summary>
    /// The answers are used up in the order given, one per send, so a list of several scripts the
    /// retries of one request.
    /// </summary>
    private string Command(params ScriptedAnswer[] answers)
    {
        var command = "cmd" + Interlocked.Increment(ref _commands);
        Server.Script(command, answers);
        return command;
    }
}
