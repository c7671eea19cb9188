/*
 * Checks HttpLibRequest from sending to its end state: streaming, headers, abort, timeout and
 * errors. Each test gets a fresh runtime and server from InitializeAsync. Run sends the request
 * with the runtime's synchronization context in place and then pumps the runtime until the
 * request's Done task completes, so callbacks are delivered while the test thread is stepping. The
 * asserts follow once pumping has ended.
 */
using System.Diagnostics;
using Game.TestServer;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Platform.Engine;

namespace Platform.HttpLib.Tests;

/// <summary>The library's requests against the test server, their callbacks on the main thread of a headless run time.</summary>
public sealed class HttpLibRequestTests : IAsyncLifetime
{
    private static readonly byte[] Body = Enumerable.Range(0, 10_000).Select(i => (byte)i).ToArray();

    private readonly string _folder = Directory.CreateTempSubdirectory("httplib-test-").FullName;
    private Runtime _runtime = null!;
    private TestGameServer _server = null!;

    public async Task InitializeAsync()
    {
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });
        _server = await TestGameServer.StartAsync(app => app.MapGet("/body", (HttpContext context) => context.Response.Body.WriteAsync(Body).AsTask()));
    }

    public async Task DisposeAsync()
    {
        // The server goes first, then the runtime, and the folder last, once the runtime that was
        // given it is gone.
        await _server.DisposeAsync();
        _runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void StreamedFragmentsArriveInOrderOnTheMainThreadThenTheRequestFinishes()
    {
        var fragments = new List<byte[]>();
        var onMain = true;
        var request = new HttpLibRequest(new Uri(_server.BaseUrl, "body"), (r, response) =>
        {
            // With &= a single call off the main thread keeps the flag false, whatever later calls
            // report.
            onMain &= _runtime.IsMainThread;
            // The fragments are gathered over all calls, and a call without a response or
            // fragments adds nothing.
            fragments.AddRange(response?.GetStreamedFragments() ?? []);
        }) { UseStreaming = true, StreamFragmentSize = 4096 };

        Run(request);

        Assert.Equal(HttpLibRequestState.Finished, request.State);
        Assert.True(onMain);
        // 10,000 bytes in pieces of 4096 leave 10,000 - 8192 = 1808 for the last one.
        Assert.Equal([4096, 4096, 1808], fragments.Select(f => f.Length));
        Assert.Equal(Body, fragments.SelectMany(f => f));
    }

    [Fact]
    public void APostCarriesItsHeadersInOrderAndItsRawBody()
    {
        var request = new HttpLibRequest(new Uri(_server.BaseUrl, "lib"), HttpLibMethod.Post, null) { RawData = "{}"u8.ToArray() };
        request.AddHeader("b", "2");
        request.AddHeader("a", "1");
        request.AddHeader("a", "3");

        Run(request);

        // Single also checks that the post reached the server once.
        var received = _server.ReceivedFor("lib").Single();
        // A repeated name travels as one line with both values, as HTTP allows.
        Assert.Equal(["b", "a"], received.CustomHeaderNames);
        Assert.Equal("1, 3", received.Header("a"));
        Assert.Equal(("{}", 200), (received.Body, request.Response!.StatusCode));
    }

    [Fact]
    public void AbortAndTimeOutAreEndStatesOfTheirOwn()
    {
        // The stall of 30 seconds outlasts the 20 that Pump allows, so neither request can end
        // through an answer from the server.
        _server.SetDefault("stall", ScriptedAnswer.Stalled(TimeSpan.FromSeconds(30)));
        var aborted = new HttpLibRequest(new Uri(_server.BaseUrl, "stall"), HttpLibMethod.Post, null);
        var timedOut = new HttpLibRequest(new Uri(_server.BaseUrl, "stall"), HttpLibMethod.Post, null) { Timeout = TimeSpan.FromMilliseconds(200) };

        OnMain(() => timedOut.Send());
        OnMain(() => aborted.Send());
        // The abort follows the send at once, with no step between them, so it must also work on a
        // request that has barely begun.
        aborted.Abort();
        Pump(Task.WhenAll(aborted.Done, timedOut.Done));

        Assert.Equal((HttpLibRequestState.Aborted, HttpLibRequestState.TimedOut), (aborted.State, timedOut.State));
    }

    [Fact]
    public void AFailureIsAnErrorStateAndGoesToTheLibrarysLogger()
    {
        var logger = new RecordingLogger();
        // The logger is static and shared by the whole process, so it is put back in the finally
        // block even when an assert fails.
        var previous = HttpManager.Logger;
        HttpManager.Logger = logger;
        try
        {
            _server.Script("cut", ScriptedAnswer.CutMidBody());
            var request = new HttpLibRequest(new Uri(_server.BaseUrl, "cut"), HttpLibMethod.Post, null);

            Run(request);

            Assert.Equal(HttpLibRequestState.Error, request.State);
            Assert.NotNull(request.Exception);
            // Compared by reference: the logger must receive the very exception the request
            // exposes, not a copy or a wrapper.
            Assert.Contains(logger.Exceptions, e => ReferenceEquals(e, request.Exception));
        }
        finally
        {
            HttpManager.Logger = previous;
        }
    }

    private void Run(HttpLibRequest request)
    {
        OnMain(() => request.Send());
        Pump(request.Done);
    }

    /// <summary>
    /// Runs the action on the calling thread, without posting it, but with the runtime's context as
    /// the current one, so that Send sees it as a call from the main thread would. The old context
    /// returns even if the action throws.
    /// </summary>
    private void OnMain(Action action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_runtime.MainThread);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>
    /// Looks only at IsCompleted, so a failed or cancelled task ends the loop without throwing, and
    /// the caller judges the outcome by the request's state. The time limit uses the real clock,
    /// not the 1/60 second that a step passes to the runtime.
    /// </summary>
    private void Pump(Task task)
    {
        var clock = Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "The request did not end");
            _runtime.Step(1f / 60f);
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Keeps exceptions and drops the other messages.
    /// </summary>
    private sealed class RecordingLogger : ILogger
    {
        public List<Exception> Exceptions { get; } = [];

        public LogLevels Level { get; set; } = LogLevels.All;

        public string FormatVerbose { get; set; } = "";

        public string FormatInfo { get; set; } = "";

        public string FormatWarn { get; set; } = "";

        public string FormatErr { get; set; } = "";

        public string FormatEx { get; set; } = "";

        public void Verbose(string division, string verb)
        {
        }

        public void Information(string division, string info)
        {
        }

        public void Warning(string division, string warn)
        {
        }

        public void Error(string division, string err)
        {
        }

        public void Exception(string division, string msg, Exception? ex)
        {
            // The lock lets several threads report at the same time without damaging the list.
            lock (Exceptions)
            {
                Exceptions.Add(ex!);
            }
        }
    }
}
