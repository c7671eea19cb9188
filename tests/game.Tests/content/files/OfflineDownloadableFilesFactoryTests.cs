/*
 * Tests the factory that answers download calls from a local folder instead of the network. The
 * constructor places one source, reference.bin, in a folder inside the workspace. Tests then ask
 * for it by URL, of which only the file name matters, and examine the copies or streams they get.
 */
using Game.Tests.Transport;
using Trn.DownloadableFiles;
using Trn.Zun;

namespace Game.Tests.Content.Files;

public sealed class OfflineDownloadableFilesFactoryTests : IDisposable
{
    private readonly FilesWorkspace _work = new();
    private readonly string _offline;
    private readonly OfflineDownloadableFilesFactory _factory;

    public OfflineDownloadableFilesFactoryTests()
    {
        _offline = Path.Combine(_work.Folder, "offline");
        Directory.CreateDirectory(_offline);
        File.WriteAllText(Path.Combine(_offline, "reference.bin"), "offline data");
        _factory = new OfflineDownloadableFilesFactory(_offline + "/");
    }

    public void Dispose() => _work.Dispose();

    [Fact]
    public async Task ServesTheUrlsFileNameFromItsFolderAndCopiesOnceWithTheETagHelpers()
    {
        var local = _work.Local("ref.bin");

        // The folders and the query are dropped from the URL, so a/b/reference.bin?x=1 finds
        // reference.bin.
        var check = await _work.Loop.Run(() => _factory.Check("https://cdn.example/a/b/reference.bin?x=1", CancellationToken.None));
        await _work.Loop.Run(() => _factory.CheckAndDownloadETagged("https://cdn.example/reference.bin", local, null, CancellationToken.None));
        // Changing the copy between the calls makes a second copy visible: it would bring back
        // "offline data".
        File.WriteAllText(local, "kept");
        await _work.Loop.Run(() => _factory.CheckAndDownloadETagged("https://cdn.example/reference.bin", local, null, CancellationToken.None));

        // The size 12 is the length of "offline data".
        Assert.Equal((FileStatus.Available, 12L, ""), (check.onlineStatus, check.size, check.eTag));
        Assert.Equal("kept", File.ReadAllText(local));
    }

    [Fact]
    public async Task DownloadToFileReplacesWhateverOverwriteSaysAndStreamsAreItsOwn()
    {
        var local = _work.Local("ref.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(local)!);
        File.WriteAllText(local, "old");
        using var unused = new MemoryStream();

        // Overwriting is not allowed here, yet the old file is replaced, where the network
        // factories throw. Callers cannot count on a refusal from this factory.
        await _work.Loop.Run(() => _factory.DownloadToFile("https://cdn.example/reference.bin", local, null, CancellationToken.None, false));
        // The stream passed in stays empty; the data comes in a stream of the result, which the
        // caller has to dispose.
        var streamed = await _work.Loop.Run(() => _factory.DownloadToStream("https://cdn.example/reference.bin", unused, null, CancellationToken.None));
        using var data = streamed.downloadedData!;

        Assert.Equal("offline data", File.ReadAllText(local));
        Assert.Equal("offline data", new StreamReader(data).ReadToEnd());
        Assert.Equal(0, unused.Length);
    }

    /// <summary>
    /// Check throws for a missing source, whereas the network factories return
    /// FileStatus.NotAvailable.
    /// </summary>
    [Fact]
    public async Task AMissingSourceIsFileNotFound() =>
        await Assert.ThrowsAsync<FileNotFoundException>(() => _work.Loop.Run(() => _factory.Check("https://cdn.example/none.bin", CancellationToken.None)));
}
