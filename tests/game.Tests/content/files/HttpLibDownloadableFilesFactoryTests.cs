/*
 * Runs the shared factory contract against HttpLibDownloadableFilesFactory and adds how its
 * time-outs, refused connections and failure statuses reach the caller. The nested Factory fixes
 * the limits and lets a test replace the temporary file's stream, which the contract's full-disk
 * test relies on.
 */
using Game.TestServer;
using Game.Tests.Transport;
using Trn.DownloadableFiles;

namespace Game.Tests.Content.Files;

public sealed class HttpLibDownloadableFilesFactoryTests(ServerFixture fixture) : FilesFactoryContract(fixture)
{
    /// <summary>Roomy enough for a loaded machine; only the time-out test shortens it.</summary>
    protected override IDownloadableFilesFactory Create(Func<string, Stream>? openTemporary = null) => new Factory(Work.Db, EngineLoop.RequestLimit, openTemporary);

    [Fact]
    public async Task ACheckThatTimesOutIsNoConnectionARefusedOneFailsAndAFailureStatusNeverReachesTheStream()
    {
        var name = NewName();
        Server.Files.Put(name, new ServedFile(new byte[10], "\"s\"", StallBeforeBody: TimeSpan.FromSeconds(60)));
        using var stream = new MemoryStream();

        // The server stalls for 60 s and this check gets 500 ms, so the time-out ends it. That
        // comes back as a status, while the refused connection below throws.
        var check = await Run(() => new Factory(Work.Db, TimeSpan.FromMilliseconds(500), null).Check(Server.FileUrl(name), CancellationToken.None));
        var refused = await Assert.ThrowsAsync<IOException>(() => Run(() => Create().Check(ClosedPort.Url("f"), CancellationToken.None)));
        await Assert.ThrowsAsync<FileNotAvailableException>(() => Run(() => Create().DownloadToStream(Server.FileUrl("absent"), stream, null, CancellationToken.None)));

        Assert.Equal(FileStatus.NoConnection, check.onlineStatus);
        Assert.StartsWith("HttpLib failed request to http://127.0.0.1:", refused.Message);
        // The body of a 404 answer must not pass for file content.
        Assert.Equal(0, stream.Length);
    }

    private sealed class Factory(DownloadableFilesDB db, TimeSpan checkTimeout, Func<string, Stream>? openTemporary)
        : HttpLibDownloadableFilesFactory(db, EngineLoop.RequestLimit, checkTimeout, 4096)
    {
        /// <summary>
        /// Without a delegate the real temporary file is opened.
        /// </summary>
        protected override Stream OpenTemporary(string tempPath) => openTemporary?.Invoke(tempPath) ?? base.OpenTemporary(tempPath);
    }
}
