/*
 * Checks WebRequest against a real local server: results, headers, counters, size limits, errors,
 * abort and timeout. A test builds a request, starts it with Send and hands the operation to Run,
 * which steps the runtime until the operation is done; only then are the results read. The server
 * comes from the class fixture and is shared by these tests, while each test has a runtime of its
 * own.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Game.TestServer;

namespace Platform.Engine.Tests.Web;

public sealed class WebRequestTests(WebServerFixture fixture) : IClassFixture<WebServerFixture>, IDisposable
{
    private readonly TestRuntime _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AGetEndsOnTheMainThreadWithBodyHeadersAndCounters()
    {
        using var request = WebRequest.Get(fixture.Url("blob"));
        var completedOnMain = false;

        var operation = Send(request);
        // Both facts are noted at the moment the callback runs, so the request must already count
        // as done by then.
        operation.completed += _ => completedOnMain = _engine.Runtime.IsMainThread && request.isDone;
        Run(operation);

        Assert.True(completedOnMain);
        Assert.Equal((200L, WebRequestResult.Success, null), (request.responseCode, request.result, request.error));
        Assert.Equal(WebServerFixture.Blob, request.downloadHandler!.data);
        Assert.Equal((ulong)WebServerFixture.Blob.Length, request.downloadedBytes);
        // The server writes the name as ETag, so the lookup has to ignore case. The quotes belong
        // to the value.
        Assert.Equal("\"v1\"", request.GetResponseHeader("etag"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABufferStopsABodyOverItsLimitAndAnAnnouncedOneBeforeReadingAnyOfIt(bool withLength)
    {
        // Each row gets its own route, "over-True" or "over-False", because the server outlives a
        // single row.
        var name = "over-" + withLength;
        fixture.Server.SetDefault(name, ScriptedAnswer.Oversized(1_000_000, withLength));
        using var request = new WebRequest(fixture.Url(name), "GET", new DownloadHandlerBuffer(WebServerFixture.Blob.Length));

        Run(Send(request));

        var buffer = (DownloadHandlerBuffer)request.downloadHandler!;
        Assert.Equal((WebRequestResult.DataProcessingError, withLength), (request.result, buffer.oversizeAnnounced));
        Assert.Null(buffer.data);
        if (withLength)
        {
            // With a Content-Length the handler knows the full size at once and refuses before a
            // byte is counted.
            Assert.Equal((1_000_000L, 0UL), (buffer.oversize, request.downloadedBytes));
        }
        else
        {
            // Without a length the excess shows only while reading, so the reported size depends
            // on how the chunks fall: at least 100,001, at most the whole body.
            Assert.InRange(buffer.oversize!.Value, WebServerFixture.Blob.Length + 1, 1_000_000);
        }
    }

    [Fact]
    public void ABodyOfExactlyTheBuffersLimitIsKeptWhole()
    {
        using var request = new WebRequest(fixture.Url("blob"), "GET", new DownloadHandlerBuffer(WebServerFixture.Blob.Length));

        Run(Send(request));

        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal(WebServerFixture.Blob, request.downloadHandler!.data);
    }

    [Fact]
    public void AHeadHasHeadersAndNoBody()
    {
        using var request = WebRequest.Head(fixture.Url("blob"));

        Run(Send(request));

        // The length header describes the body a GET would bring, while the counter shows that
        // none came.
        Assert.Equal(("100000", 0UL), (request.GetResponseHeader("Content-Length"), request.downloadedBytes));
    }

    [Fact]
    public void AnErrorStatusIsAnHttpErrorWithItsBody()
    {
        fixture.Server.Script("missing", ScriptedAnswer.WithStatus(404, "gone"));
        using var request = WebRequest.Post(fixture.Url("missing"), "a=1");

        Run(Send(request));

        Assert.Equal((404L, true, false), (request.responseCode, request.isHttpError, request.isNetworkError));
        Assert.Equal("gone", request.downloadHandler!.text);
        // Single also proves that the error status did not make the request go out twice.
        Assert.Equal("a=1", fixture.Server.ReceivedFor("missing").Single().Body);
    }

    [Fact]
    public void NoAnswerIsANetworkErrorWithCodeZero()
    {
        // Port 0 lets the system pick a free port. It is read before Stop and nothing listens
        // there afterwards, so the connection is refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        using var request = WebRequest.Get("http://127.0.0.1:" + port + "/x");

        Run(Send(request));

        Assert.Equal((0L, true), (request.responseCode, request.isNetworkError));
        Assert.StartsWith("Cannot connect to destination host", request.error);
    }

    [Fact]
    public void TheDownloadHandlerCanStopTheTransfer()
    {
        var handler = new StopAfterFirstChunk();
        using var request = new WebRequest(fixture.Url("blob"), "GET", handler);

        Run(Send(request));

        Assert.Equal(WebRequestResult.DataProcessingError, request.result);
        Assert.Equal(1, handler.Chunks);
        // One chunk is counted and the rest is dropped, although the full length had been
        // announced before it.
        Assert.True(request.downloadedBytes < (ulong)WebServerFixture.Blob.Length);
        Assert.Equal((ulong)WebServerFixture.Blob.Length, handler.AnnouncedLength);
    }

    [Theory]
    [InlineData(false, "Request aborted")]
    [InlineData(true, "Request timeout")]
    public void AbortAndTimeOutEndAStalledBodyWithAConnectionError(bool timeOut, string error)
    {
        // The route sends one byte of ten and then stalls for up to 30 seconds, longer than Run
        // waits, so only the abort or the timeout can end the request in time.
        using var request = WebRequest.Get(fixture.Url("slow"));
        request.timeout = timeOut ? 1 : 0;

        var operation = Send(request);
        if (!timeOut)
        {
            _engine.Step(5);
            request.Abort();
        }

        Run(operation);

        // Both endings are a ConnectionError; the message and isAborted tell them apart.
        Assert.Equal((WebRequestResult.ConnectionError, error, !timeOut), (request.result, request.error, request.isAborted));
    }

    /// <summary>
    /// The request is given no runtime, so this test's own is made current just before sending.
    /// </summary>
    private WebRequestAsyncOperation Send(WebRequest request)
    {
        _engine.Runtime.MakeCurrent();
        return request.SendWebRequest();
    }

    /// <summary>
    /// The test thread drives the runtime itself, since blocking on the operation would leave
    /// nobody to step it. The sleep lets network threads work, and the limit turns a hang into a
    /// failure.
    /// </summary>
    private void Run(WebRequestAsyncOperation operation)
    {
        var clock = Stopwatch.StartNew();
        while (!operation.isDone)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "The web request did not end");
            _engine.Step();
            Thread.Sleep(1);
        }
    }

    private sealed class StopAfterFirstChunk : DownloadHandler
    {
        public int Chunks;
        public ulong AnnouncedLength;

        protected override bool ReceiveContentLength(ulong contentLength)
        {
            AnnouncedLength = contentLength;
            return true;
        }

        protected override bool ReceiveData(byte[] chunk, int length)
        {
            Chunks++;
            // False stops the transfer, so Chunks stays at 1.
            return false;
        }
    }
}
