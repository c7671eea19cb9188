/*
 * Holds the tests that every network files factory must pass; xUnit runs them once for each
 * derived class, through the Create it supplies. A test puts a file on the server, drives the
 * factory on the engine loop with Run, then checks the local file, its .tag side file and the
 * leftovers. The server is shared within a class while the workspace is new for each test, so
 * NewName keeps served files and GET counts apart. The failure tests are framed by Previous and
 * AssertPrevious: whatever goes wrong, the older copy must survive with no temporary or lock
 * remaining.
 */
using System.Text;
using Game.TestServer;
using Game.Tests.Transport;
using Trn.DownloadableFiles;
using Trn.Ost.UI.Root;

namespace Game.Tests.Content.Files;

/// <summary>What every files factory does against the test server; each factory's class derives from this.</summary>
public abstract class FilesFactoryContract : IClassFixture<ServerFixture>, IDisposable
{
    /// <summary>
    /// Static because xUnit makes a new instance for each test, and an instance counter would hand
    /// out the same names again on the shared server. Derived classes may run in parallel, hence
    /// the interlocked increment.
    /// </summary>
    private static int _names;

    protected FilesFactoryContract(ServerFixture fixture)
    {
        Server = fixture.Server;
    }

    protected TestGameServer Server { get; }

    protected FilesWorkspace Work { get; } = new();

    public void Dispose() => Work.Dispose();

    /// <summary>The factory under test over <see cref="FilesWorkspace.Db"/>; <paramref name="openTemporary"/> replaces the temporary file when given.</summary>
    protected abstract IDownloadableFilesFactory Create(Func<string, Stream>? openTemporary = null);

    [Fact]
    public async Task CheckAndDownloadTwiceDownloadsOnceAndAgainWhenTheETagChanges()
    {
        var name = Serve("v1 content", "W/\"v1\"");
        var local = Work.Local(name);
        var factory = Create();

        await Run(() => factory.CheckAndDownloadETagged(Server.FileUrl(name), local, null, CancellationToken.None));
        // The side file now holds the served ETag, so this call must not send a GET.
        await Run(() => factory.CheckAndDownloadETagged(Server.FileUrl(name), local, null, CancellationToken.None));

        Assert.Equal(1, Server.Files.GetsOf(name));
        // Compared as bytes, so a byte-order mark or a trailing newline in the side file would
        // fail the test.
        Assert.Equal("W/\"v1\""u8.ToArray(), File.ReadAllBytes(local + ".tag"));
        // Same name with another ETag: the third call must replace both the content and the side
        // file.
        Server.Files.Put(name, new ServedFile("v2 content"u8.ToArray(), "\"v2\""));
        await Run(() => factory.CheckAndDownloadETagged(Server.FileUrl(name), local, null, CancellationToken.None));
        Assert.Equal(("v2 content", "\"v2\""), (File.ReadAllText(local), File.ReadAllText(local + ".tag")));
        AssertNoLeftovers(local);
    }

    [Fact]
    public async Task ChecksReportSizeETagAndAbsence()
    {
        var name = Serve("12345", "\"e\"");
        // Served with neither an ETag nor an announced length.
        var unsized = Serve("abc", null, withLength: false);
        var factory = Create();

        var found = await Run(() => factory.Check(Server.FileUrl(name), CancellationToken.None));
        var noLength = await Run(() => factory.Check(Server.FileUrl(unsized), CancellationToken.None));
        var missing = await Run(() => factory.Check(Server.FileUrl("missing"), CancellationToken.None));

        Assert.Equal((FileStatus.Available, 5L, "\"e\""), (found.onlineStatus, found.size, found.eTag));
        // An unknown length is reported as 0, so a caller cannot tell it from an empty file by
        // size alone. A missing ETag is null here.
        Assert.Equal((FileStatus.Available, 0L, null), (noLength.onlineStatus, noLength.size, noLength.eTag));
        Assert.Equal(FileStatus.NotAvailable, missing.onlineStatus);
    }

    [Fact]
    public async Task DownloadToFileMakesFoldersAndRefusesToOverwriteUnlessAsked()
    {
        var name = Serve("data", "\"1\"");
        // Neither "deep" nor "er" exists yet, so the download has to create both.
        var local = Path.Combine(Work.Folder, "deep", "er", name);
        var factory = Create();

        var result = await Run(() => factory.DownloadToFile(Server.FileUrl(name), local, null, CancellationToken.None, false));
        // The first call left a file at this path, and the last argument forbids overwriting it.
        var error = await Assert.ThrowsAnyAsync<Exception>(() => Run(() => factory.DownloadToFile(Server.FileUrl(name), local, null, CancellationToken.None, false)));

        Assert.Equal((local, "\"1\"", "data"), (result.filePath, result.eTag, File.ReadAllText(local)));
        Assert.Equal("File " + local + " already exists", error.Message);
        // The refused call must not leave a lock behind either.
        AssertNoLeftovers(local);
    }

    [Fact]
    public async Task ADownloadWithoutAnAnswerFailsAsTheNetworksFaultAndKeepsThePreviousFile()
    {
        var local = Previous("unreachable");

        var error = await Assert.ThrowsAnyAsync<Exception>(() => Run(() => Create().DownloadToFile(ClosedPort.Url("unreachable"), local, null, CancellationToken.None, true)));

        // The error screen tells a lost connection only of a failure the network caused, never a fault of the device.
        Assert.True(LocalFailure.FromNetwork(error), error.ToString());
        Assert.False(LocalFailure.Is(error));
        AssertPrevious(local);
    }

    [Fact]
    public async Task AFailureStatusKeepsThePreviousFile()
    {
        // This name is never put on the server, so the request is answered with 404. Overwriting
        // is allowed in the call, so the existing copy is not the cause of the failure.
        var local = Previous("missing-now");
        var factory = Create();

        var error = await Assert.ThrowsAsync<FileNotAvailableException>(() => Run(() => factory.DownloadToFile(Server.FileUrl("missing-now"), local, null, CancellationToken.None, true)));

        Assert.Equal((404, "Status Code was 404"), (error.statusCode, error.Message));
        AssertPrevious(local);
    }

    /// <summary>
    /// The cuts fall before the first byte, after it, well into the 100,000-byte body and one byte
    /// before its end. In the last case nearly everything arrived, and the file must still count as
    /// incomplete.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(70_000)]
    [InlineData(99_999)]
    public async Task ACutConnectionAnywhereKeepsThePreviousFileWhichStaysCurrent(int cutAfter)
    {
        var name = NewName();
        var local = Previous(name);
        var content = new byte[100_000];
        // The ETag equals the one Previous wrote, so the check at the end reports the copy current
        // only if the failed download left the side file alone.
        Server.Files.Put(name, new ServedFile(content, "\"old\"", CutAfterBytes: cutAfter));
        var factory = Create();

        await Assert.ThrowsAnyAsync<Exception>(() => Run(() => factory.DownloadToFile(Server.FileUrl(name), local, null, CancellationToken.None, true)));

        AssertPrevious(local);
        var check = await Run(() => factory.CheckETagged(Server.FileUrl(name), local));
        Assert.True(check.isUpToDateLocally);
    }

    [Fact]
    public async Task ADiskThatFillsUpMidWriteKeepsThePreviousFile()
    {
        // The content is five times the 10,000 given to DiskFullStream, so the failure comes
        // during the write and not when the file is opened.
        var name = Serve(new string('x', 50_000), "\"new\"");
        var local = Previous(name);
        var factory = Create(path => new DiskFullStream(path, 10_000));

        var error = await Record.ExceptionAsync(() => Run(() => factory.DownloadToFile(Server.FileUrl(name), local, null, CancellationToken.None, true)));

        Assert.NotNull(error);
        // The number is the Windows result code for a full disk. It is looked for along the whole
        // chain because a factory may wrap the exception, and unchecked is needed because the
        // constant does not fit a positive int.
        Assert.Contains(Chain(error), e => e is IOException { HResult: unchecked((int)0x80070070) });
        AssertPrevious(local);
    }

    [Fact]
    public async Task CancellingDuringTheTransferLeavesNoTemporaryLockOrNewFile()
    {
        var name = NewName();
        // 1000 bytes in pieces of 10 with 20 ms between them take about 2 s, so cancelling after
        // 300 ms falls within the transfer.
        Server.Files.Put(name, new ServedFile(new byte[1000], "\"d\"", DripPause: TimeSpan.FromMilliseconds(20), DripSize: 10));
        var local = Work.Local(name);
        var factory = Create();
        using var cts = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => Run(() => factory.DownloadToFile(Server.FileUrl(name), local, null, cts.Token, true)));

        // There was no earlier copy, so a file here could only be a partial download.
        Assert.False(File.Exists(local));
        AssertNoLeftovers(local);
    }

    [Fact]
    public async Task ProgressCountsTheBytesOfTheAnnouncedLength()
    {
        var name = Serve(new string('p', 30_000), "\"p\"");
        var progress = new DownloadProgress();
        var factory = Create();

        using var stream = new MemoryStream();
        var result = await Run(() => factory.DownloadToStream(Server.FileUrl(name), stream, progress, CancellationToken.None));

        // The length to download comes from what the server announced, and the final count must
        // agree with it and with what reached the stream.
        Assert.Equal((30_000L, 30_000L, 30_000L), (progress.bytesDownloaded, progress.bytesToDownload!.Value, stream.Length));
        Assert.Same(stream, result.downloadedData);
    }

    protected Task<T> Run<T>(Func<Task<T>> work) => Work.Loop.Run(work, TimeSpan.FromSeconds(30));

    protected Task Run(Func<Task> work) => Work.Loop.Run(work, TimeSpan.FromSeconds(30));

    /// <summary>
    /// A null eTag serves the file without one, and withLength false leaves its length unannounced.
    /// Sizes are counted in UTF-8 bytes, not characters.
    /// </summary>
    protected string Serve(string content, string? eTag, bool withLength = true)
    {
        var name = NewName();
        Server.Files.Put(name, new ServedFile(Encoding.UTF8.GetBytes(content), eTag, withLength));
        return name;
    }

    protected static string NewName() => "file" + Interlocked.Increment(ref _names) + ".bin";

    /// <summary>A complete local copy with its side file, as a finished download leaves it.</summary>
    protected string Previous(string name)
    {
        var local = Work.Local(name);
        Directory.CreateDirectory(Path.GetDirectoryName(local)!);
        File.WriteAllText(local, "previous complete copy");
        // A test makes this copy current or outdated by serving the same name with the ETag "old"
        // or with another one.
        File.WriteAllText(local + ".tag", "\"old\"");
        return local;
    }

    protected void AssertPrevious(string local)
    {
        Assert.Equal("previous complete copy", File.ReadAllText(local));
        AssertNoLeftovers(local);
    }

    protected void AssertNoLeftovers(string local)
    {
        Assert.False(File.Exists(local + ".download"));
        // Looks at the whole registry, not just the lock for this path, so it must not be called
        // while another download in the workspace is running.
        Assert.Empty(Directory.EnumerateFiles(Work.RegistryFolder));
    }

    private static IEnumerable<Exception> Chain(Exception? error)
    {
        // A null error yields nothing. For an AggregateException only the first inner exception is
        // followed.
        for (; error is not null; error = error.InnerException)
        {
            yield return error;
        }
    }
}
