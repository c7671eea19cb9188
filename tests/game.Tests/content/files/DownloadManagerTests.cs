/*
 * Runs the shared download contract through a DownloadManager wrapped around the web-request
 * factory, and adds tests for its disk space limits, speed measure and allocations. The manager
 * asks a delegate for the free space, which reads a field that a test can change even while a
 * download runs. A file download needs 100 MB to start and is interrupted below 20 MB.
 */
using Game.TestServer;
using Game.Tests.Transport;
using Trn.DownloadableFiles;

namespace Game.Tests.Content.Files;

/// <summary>The manager over the web-request factory runs the contract with plenty of space, and guards the disk.</summary>
public sealed class DownloadManagerTests(ServerFixture fixture) : FilesFactoryContract(fixture)
{
    private const long MB = 1024 * 1024;

    /// <summary>
    /// Starts far above both limits so that the inherited contract tests are not affected by them.
    /// </summary>
    private long _freeSpace = 10_000 * MB;

    protected override IDownloadableFilesFactory Create(Func<string, Stream>? openTemporary = null) =>
        Manager(new WebRequestFactory(Work.Db, openTemporary));

    [Fact]
    public async Task ADownloadThatWouldNotFitIsRefusedBeforeItStarts()
    {
        // Lies between the two limits: enough for a running download, too little to start one.
        _freeSpace = 50 * MB;
        var name = Serve("x", "\"x\"");
        var local = Work.Local(name);

        var error = await Assert.ThrowsAsync<NoFreeSpaceException>(() => Run(() => Create().DownloadToFile(Server.FileUrl(name), local, null, CancellationToken.None, true)));

        Assert.Equal("Download from " + Server.FileUrl(name) + " to " + local + " failed to start.\n Disk space is less than " + 100 * MB, error.Message);
        Assert.Equal(0, Server.Files.GetsOf(name));
    }

    [Fact]
    public async Task ARunningDownloadIsInterruptedWhenSpaceRunsOutAndTheCallerSeesNoFreeSpace()
    {
        var name = NewName();
        // 2000 bytes in pieces of 20 make 100 pieces, about two seconds with the pauses. That
        // leaves time to measure a speed and then take the space away.
        Server.Files.Put(name, new ServedFile(new byte[2000], "\"d\"", DripPause: TimeSpan.FromMilliseconds(20), DripSize: 20));
        var local = Previous(name);
        var manager = (IDownloadManager)Create();
        Assert.Null(manager.downloadSpeed);

        var download = Work.Loop.OnMain(() => manager.DownloadToFile(Server.FileUrl(name), local, null, CancellationToken.None, true));
        Work.Loop.StepUntil(() => manager.downloadSpeed > 0, what: "The speed measure");
        // Below the 20 MB limit, so the running download must stop.
        _freeSpace = 10 * MB;
        var error = await Assert.ThrowsAsync<NoFreeSpaceException>(() => Work.Loop.Pump(download));

        Assert.Equal("Download from " + Server.FileUrl(name) + " to " + local + " interrupted due to no disk space available", error.Message);
        AssertPrevious(local);
        // The speed returns to null only after the loop has run on, not at the moment the download
        // fails.
        Work.Loop.Step(2);
        Assert.Null(manager.downloadSpeed);
    }

    [Fact]
    public async Task TheFramesOfARunningDownloadAllocateNothingOnTheMainThread()
    {
        var name = NewName();
        using var gate = new SemaphoreSlim(0);
        // The gate lets one byte through per release. After the first, the download stays open
        // with nothing arriving, so the measured frames contain no transfer work.
        Server.Files.Put(name, new ServedFile(new byte[2], "\"d\"", DripGate: gate));
        var progress = new DownloadProgress();
        var download = Work.Loop.OnMain(() => Create().DownloadToFile(Server.FileUrl(name), Work.Local(name), progress, CancellationToken.None, true));
        gate.Release();
        Work.Loop.StepUntil(() => Interlocked.Read(ref progress.bytesDownloaded) == 1, what: "the first byte");
        // Lets work caused by the first byte settle before measuring.
        Work.Loop.Step(10);

        const int frames = 1000;
        // Counts allocations of the calling thread only. There must be no await between the two
        // readings, as the test could then resume on another thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Work.Loop.Step(frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Releases the second and last byte so that the download can complete.
        gate.Release();
        await Work.Loop.Pump(download);
        // A frame allocates nothing; the margin leaves room for one-off work that reaches the main thread on a busy machine.
        Assert.True(allocated < frames * 64, allocated + " bytes in " + frames + " frames");
    }

    [Fact]
    public async Task AStreamDownloadIgnoresDiskSpaceAndAFailingReaderCountsAsTwoGigabytes()
    {
        _freeSpace = 0;
        var name = Serve("stream", "\"s\"");
        using var stream = new MemoryStream();

        await Run(() => Create().DownloadToStream(Server.FileUrl(name), stream, null, CancellationToken.None));
        // A delegate that throws must not block file downloads: the call below succeeds despite
        // the 100 MB limit.
        var unreadable = new DownloadManager(new WebRequestFactory(Work.Db, null), 100 * MB, 20 * MB, () => throw new IOException("no disk info"));
        await Run(() => unreadable.DownloadToFile(Server.FileUrl(name), Work.Local(name), null, CancellationToken.None, true));

        Assert.Equal(6, stream.Length);
        Assert.True(File.Exists(Work.Local(name)));
    }

    private DownloadManager Manager(IDownloadableFilesFactory factory) => new(factory, 100 * MB, 20 * MB, () => _freeSpace);

    private sealed class WebRequestFactory(DownloadableFilesDB db, Func<string, Stream>? openTemporary) : WebRequestDownloadableFilesFactory(db, EngineLoop.RequestLimit)
    {
        /// <summary>
        /// Without a delegate, or when it returns null, the normal temporary file is opened.
        /// </summary>
        protected override Stream OpenTemporary(string tempPath) => openTemporary?.Invoke(tempPath) ?? base.OpenTemporary(tempPath);
    }
}
