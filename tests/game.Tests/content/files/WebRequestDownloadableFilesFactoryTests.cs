/*
 * Runs the shared factory contract against WebRequestDownloadableFilesFactory and adds tests of
 * its idle time-out, which counts from the last new byte and not from the start of the download.
 * One test waits in real time with a short limit. The other two give the factory a MovedClock and
 * the served file a gate, so that the test decides when a byte is sent and how much time passes,
 * and they step the engine loop by hand in between.
 */
using Game.TestServer;
using Game.Tests.Transport;
using Trn.DownloadableFiles;

namespace Game.Tests.Content.Files;

public sealed class WebRequestDownloadableFilesFactoryTests(ServerFixture fixture) : FilesFactoryContract(fixture)
{
    private static readonly TimeSpan ShortIdle = TimeSpan.FromMilliseconds(500);

    /// <summary>Roomy enough for a loaded machine; only the idle tests shorten it.</summary>
    protected override IDownloadableFilesFactory Create(Func<string, Stream>? openTemporary = null) => new Factory(Work.Db, EngineLoop.RequestLimit, openTemporary);

    [Fact]
    public async Task NoProgressForTheIdleTimeOutFailsTheDownloadAndChecksAsNoConnection()
    {
        var name = NewName();
        // The 60 s stall is far longer than the idle limit of 500 ms, so the limit is what ends
        // the request.
        Server.Files.Put(name, new ServedFile(new byte[10], "\"s\"", StallBeforeBody: TimeSpan.FromSeconds(60)));
        var factory = new Factory(Work.Db, ShortIdle, null);
        using var stream = new MemoryStream();

        var error = await Assert.ThrowsAsync<TimeoutException>(() => Run(() => factory.DownloadToStream(Server.FileUrl(name), stream, null, CancellationToken.None)));

        Assert.Equal("Timed out HTTP request to Url: " + Server.FileUrl(name) + "\n", error.Message);
        // A check turns the lack of a connection into a status, where the download above throws.
        var unreachable = await Run(() => new WebRequestDownloadableFilesFactory(Work.Db, ShortIdle).Check(ClosedPort.Url("f"), CancellationToken.None));
        Assert.Equal(FileStatus.NoConnection, unreachable.onlineStatus);
    }

    [Fact]
    public void ASlowDownloadThatKeepsDeliveringNeverTimesOut()
    {
        var name = NewName();
        // Starts at zero, so the server holds each one-byte piece until the test releases it.
        using var gate = new SemaphoreSlim(0);
        Server.Files.Put(name, new ServedFile(new byte[30], "\"d\"", DripGate: gate, DripSize: 1));
        var clock = new MovedClock();
        var progress = new DownloadProgress();
        using var stream = new MemoryStream();

        // Each byte comes 2.5 s after the last on the watch's clock, 75 s in all against a 3 s idle time-out; the
        // clock moves only once the watch has seen the byte, so a busy machine changes nothing.
        var download = Work.Loop.OnMain(() => new WebRequestDownloadableFilesFactory(Work.Db, TimeSpan.FromSeconds(3), clock)
            .DownloadToStream(Server.FileUrl(name), stream, progress, CancellationToken.None));
        for (var sent = 1; sent <= 30; sent++)
        {
            gate.Release();
            // Also stops when the download ends early, so that a failure is not waited on as a
            // missing byte.
            Work.Loop.StepUntil(() => Interlocked.Read(ref progress.bytesDownloaded) == sent || download.IsCompleted, what: "byte " + sent);
            // Lets the watch record the byte before time moves. If the clock moved first, two gaps
            // could add up to 5 s and pass the 3 s limit although bytes kept coming.
            Work.Loop.Step();
            clock.Advance(TimeSpan.FromSeconds(2.5));
            // Gives the watch a chance to judge the 2.5 s gap before the next byte resets it.
            Work.Loop.Step();
        }

        Work.Loop.Pump(download);
        Assert.Equal(30, stream.Length);
    }

    [Fact]
    public void ThreeSecondsWithoutANewByteOnTheWatchsClockTimeOut()
    {
        var name = NewName();
        using var gate = new SemaphoreSlim(0);
        Server.Files.Put(name, new ServedFile(new byte[30], "\"d\"", DripGate: gate, DripSize: 1));
        var clock = new MovedClock();
        var progress = new DownloadProgress();
        using var stream = new MemoryStream();
        var download = Work.Loop.OnMain(() => new WebRequestDownloadableFilesFactory(Work.Db, TimeSpan.FromSeconds(3), clock)
            .DownloadToStream(Server.FileUrl(name), stream, progress, CancellationToken.None));
        gate.Release();
        Work.Loop.StepUntil(() => Interlocked.Read(ref progress.bytesDownloaded) == 1, what: "the first byte");
        // The watch must have seen the first byte before the clock moves, since the idle time
        // counts from there.
        Work.Loop.Step();

        // Exactly the limit, and the clock then stands still, so an idle time equal to the limit
        // must already count as a time-out.
        clock.Advance(TimeSpan.FromSeconds(3));
        Work.Loop.Pump(download);

        // A failed task wraps its error in an AggregateException. Had the download succeeded, the
        // value would be null and the assertion would fail.
        Assert.IsType<TimeoutException>(download.Exception?.InnerException);
    }

    private sealed class Factory(DownloadableFilesDB db, TimeSpan idle, Func<string, Stream>? openTemporary) : WebRequestDownloadableFilesFactory(db, idle)
    {
        /// <summary>
        /// Falls back to the real temporary file when the test gives no delegate.
        /// </summary>
        protected override Stream OpenTemporary(string tempPath) => openTemporary?.Invoke(tempPath) ?? base.OpenTemporary(tempPath);
    }

    /// <summary>A monotonic clock that moves only when the test moves it.</summary>
    private sealed class MovedClock : TimeProvider
    {
        /// <summary>
        /// Accessed through Interlocked, since the clock may be read on another thread than the one
        /// that advances it.
        /// </summary>
        private long _ticks;

        /// <summary>
        /// One timestamp unit is one TimeSpan tick, so Advance can add span.Ticks unconverted: 2.5
        /// s adds 25,000,000.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Interlocked.Read(ref _ticks);

        public void Advance(TimeSpan span) => Interlocked.Add(ref _ticks, span.Ticks);
    }
}
