using Game.TestServer;
using Game.Tests.Transport;
using Trn.DownloadableFiles;

namespace Game.Tests.Content.Files;

public sealed class WebRequestDownloadableFilesFactoryTests(ServerFixture fixture) : FilesFactoryContract(fixture)
{
    private static readonly TimeSpan Idle = TimeSpan.FromMilliseconds(500);

    protected override IDownloadableFilesFactory Create(Func<string, Stream>? openTemporary = null) => new Factory(Work.Db, Idle, openTemporary);

    [Fact]
    public async Task NoProgressForTheIdleTimeOutFailsTheDownloadAndChecksAsNoConnection()
    {
        var name = NewName();
        Server.Files.Put(name, new ServedFile(new byte[10], "\"s\"", StallBeforeBody: TimeSpan.FromSeconds(10)));
        var factory = Create();
        using var stream = new MemoryStream();

        var error = await Assert.ThrowsAsync<TimeoutException>(() => Run(() => factory.DownloadToStream(Server.FileUrl(name), stream, null, CancellationToken.None)));

        Assert.Equal("Timed out HTTP request to Url: " + Server.FileUrl(name) + "\n", error.Message);
        var unreachable = await Run(() => new WebRequestDownloadableFilesFactory(Work.Db, Idle).Check(ClosedPort.Url("f"), CancellationToken.None));
        Assert.Equal(FileStatus.NoConnection, unreachable.onlineStatus);
    }

    [Fact]
    public async Task ASlowDownloadThatKeepsDeliveringNeverTimesOut()
    {
        var name = NewName();
        Server.Files.Put(name, new ServedFile(new byte[20], "\"d\"", DripPause: TimeSpan.FromMilliseconds(150), DripSize: 2));
        using var stream = new MemoryStream();

        await Run(() => Create().DownloadToStream(Server.FileUrl(name), stream, null, CancellationToken.None));

        Assert.Equal(20, stream.Length);
    }

    private sealed class Factory(DownloadableFilesDB db, TimeSpan idle, Func<string, Stream>? openTemporary) : WebRequestDownloadableFilesFactory(db, idle)
    {
        protected override Stream OpenTemporary(string tempPath) => openTemporary?.Invoke(tempPath) ?? base.OpenTemporary(tempPath);
    }
}
