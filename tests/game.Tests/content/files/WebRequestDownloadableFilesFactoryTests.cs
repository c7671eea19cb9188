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
        Server.Files.Put(name, new ServedFile(new byte[10], "\"s\"", StallBeforeBody: TimeSpan.FromSeconds(60)));
        var factory = new Factory(Work.Db, ShortIdle, null);
        using var stream = new MemoryStream();

        var error = await Assert.ThrowsAsync<TimeoutException>(() => Run(() => factory.DownloadToStream(Server.FileUrl(name), stream, null, CancellationToken.None)));

        Assert.Equal("Timed out HTTP request to Url: " + Server.FileUrl(name) + "\n", error.Message);
        var unreachable = await Run(() => new WebRequestDownloadableFilesFactory(Work.Db, ShortIdle).Check(ClosedPort.Url("f"), CancellationToken.None));
        Assert.Equal(FileStatus.NoConnection, unreachable.onlineStatus);
    }

    [Fact]
    public async Task ASlowDownloadThatKeepsDeliveringNeverTimesOut()
    {
        var name = NewName();
        Server.Files.Put(name, new ServedFile(new byte[30], "\"d\"", DripPause: TimeSpan.FromMilliseconds(150), DripSize: 1));
        using var stream = new MemoryStream();

        // Each pause is a twentieth of the idle time-out, a margin a loaded machine keeps (the first byte comes after
        // connecting); the whole takes half as long again as the idle time-out.
        await Run(() => new Factory(Work.Db, TimeSpan.FromMilliseconds(3000), null).DownloadToStream(Server.FileUrl(name), stream, null, CancellationToken.None));

        Assert.Equal(30, stream.Length);
    }

    private sealed class Factory(DownloadableFilesDB db, TimeSpan idle, Func<string, Stream>? openTemporary) : WebRequestDownloadableFilesFactory(db, idle)
    {
        protected override Stream OpenTemporary(string tempPath) => openTemporary?.Invoke(tempPath) ?? base.OpenTemporary(tempPath);
    }
}
