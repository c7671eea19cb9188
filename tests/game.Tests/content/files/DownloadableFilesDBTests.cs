/*
 * Tests the on-disk registry of download locks and the recovery that the DownloadableFilesDB
 * constructor performs. Most tests lay out what a killed process leaves behind (a local file, its
 * .tag and .download companions, a lock in the registry folder), construct another
 * DownloadableFilesDB over the same folder to play the restart, and then look at what survived.
 * Others run real downloads through WebRequestDownloadableFilesFactory and count GETs on the test
 * server, which ties the .tag side file to the decision to fetch again. Each test has its own
 * FilesWorkspace, while the server is shared through the class fixture, so served names differ
 * between tests.
 */
using Game.TestServer;
using Game.Tests.Transport;
using Trn.DownloadableFiles;

namespace Game.Tests.Content.Files;

public sealed class DownloadableFilesDBTests(ServerFixture fixture) : IClassFixture<ServerFixture>, IDisposable
{
    private readonly FilesWorkspace _work = new();

    public void Dispose() => _work.Dispose();

    [Fact]
    public void ALockIsAGuidNamedFileWithTheTemporaryAndLocalPaths()
    {
        var lockPath = _work.Db.CreateLock("/data/f", "/data/f.download");

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", Path.GetFileName(lockPath));
        // The temporary comes first, so a lock cut off after its first line still names what may
        // be deleted.
        Assert.Equal("/data/f.download\n/data/f", File.ReadAllText(lockPath));
        _work.Db.DestroyLock(lockPath);
        Assert.False(File.Exists(lockPath));
    }

    [Fact]
    public async Task AfterAKillMidDownloadTheRestartRemovesTheTemporaryAndLockAndKeepsTheCompleteFile()
    {
        var name = "killed.bin";
        // The served ETag equals the .tag written below, so the check after recovery can find the
        // copy current.
        fixture.Server.Files.Put(name, new ServedFile("current"u8.ToArray(), "\"c\""));
        var local = _work.Local(name);
        Directory.CreateDirectory(Path.GetDirectoryName(local)!);
        File.WriteAllText(local, "current");
        File.WriteAllText(local + ".tag", "\"c\"");
        File.WriteAllText(local + ".download", "half of the ne");
        // The lock is not destroyed, just as when a process dies between CreateLock and
        // DestroyLock.
        _work.Db.CreateLock(local, local + ".download");

        var restarted = new DownloadableFilesDB(_work.Folder);
        var check = await _work.Loop.Run(() => new WebRequestDownloadableFilesFactory(restarted).CheckETagged(fixture.Server.FileUrl(name), local));

        Assert.Equal("current", File.ReadAllText(local));
        Assert.False(File.Exists(local + ".download"));
        // An empty registry means the next start has nothing left to recover.
        Assert.Empty(Directory.EnumerateFiles(_work.RegistryFolder));
        Assert.True(check.isUpToDateLocally);
    }

    [Fact]
    public void ALockCutOffAtAnyByteWhileWrittenIsRemovedAtTheNextStartAndDeletesNothingElse()
    {
        var local = _work.Local("kept.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(local)!);
        var written = _work.Db.CreateLock(local, local + ".download");
        // Bytes of a real lock keep the cuts true to the format. The lock itself is then
        // destroyed, so each round begins with an empty registry.
        var content = File.ReadAllBytes(written);
        _work.Db.DestroyLock(written);

        // Both ends are included: a 40-byte lock gives 41 rounds, from an empty file to the whole
        // lock.
        for (var cut = 0; cut <= content.Length; cut++)
        {
            // Written anew each round, because the round before may have deleted the temporary.
            File.WriteAllText(local, "previous copy");
            File.WriteAllText(local + ".download", "half");
            // What a crash leaves of a lock being written, under its own name or as an earlier version's temporary.
            File.WriteAllBytes(Path.Combine(_work.RegistryFolder, Guid.NewGuid().ToString("D")), content[..cut]);
            File.WriteAllBytes(Path.Combine(_work.RegistryFolder, Guid.NewGuid().ToString("D") + ".tmp"), content[..cut]);

            _ = new DownloadableFilesDB(_work.Folder);

            // The first line is the local path plus ".download", so one cut leaves exactly the
            // path of the finished file. Recovery that deleted whatever an unfinished line names
            // would lose the good copy in that round.
            Assert.True(File.Exists(local), "cut at byte " + cut);
            Assert.Empty(Directory.EnumerateFiles(_work.RegistryFolder));
        }

        // Once its first line is whole the lock's temporary goes.
        Assert.False(File.Exists(local + ".download"));
    }

    [Fact]
    public async Task AnETagSideFileCutAtAnyByteLeadsToAFreshDownload()
    {
        var name = "retagged.bin";
        var local = _work.Local(name);
        var factory = new WebRequestDownloadableFilesFactory(_work.Db);
        fixture.Server.Files.Put(name, new ServedFile("new"u8.ToArray(), "W/\"new\""));
        await _work.Loop.Run(() => factory.CheckAndDownloadETagged(fixture.Server.FileUrl(name), local, null, CancellationToken.None));
        var tag = File.ReadAllBytes(local + ".tag");

        // Stops short of the full length, unlike the lock loop, because a whole tag would match
        // and cause no GET. The tag W/"new" has 7 bytes, so the cuts are 0 to 6.
        for (var cut = 0; cut < tag.Length; cut++)
        {
            var gets = fixture.Server.Files.GetsOf(name);
            File.WriteAllBytes(local + ".tag", tag[..cut]);

            await _work.Loop.Run(() => factory.CheckAndDownloadETagged(fixture.Server.FileUrl(name), local, null, CancellationToken.None));

            // One more GET shows that the cut tag was not taken as current, and the whole tag must
            // be back in the side file afterwards.
            Assert.Equal((gets + 1, "W/\"new\""), (fixture.Server.Files.GetsOf(name), File.ReadAllText(local + ".tag")));
        }
    }

    [Fact]
    public void RecoveryDeletesNothingOutsideTheAllowedFolders()
    {
        var outside = Directory.CreateTempSubdirectory("outside-").FullName;
        try
        {
            var victim = Path.Combine(outside, "precious.txt");
            File.WriteAllText(victim, "keep");
            // Both lines are whole, so the victim is not spared merely because the lock was cut
            // short. The lock's name is no GUID, yet the file must be cleared away too.
            File.WriteAllText(Path.Combine(_work.RegistryFolder, "planted"), victim + "\r\n" + victim);
            Directory.CreateDirectory(Path.Combine(_work.RegistryFolder, "sub"));
            // A lock one level down, with a single line, must also go; the check below therefore
            // searches subfolders.
            File.WriteAllText(Path.Combine(_work.RegistryFolder, "sub", "single"), _work.Local("x.download"));

            _ = new DownloadableFilesDB(_work.Folder);

            Assert.True(File.Exists(victim));
            Assert.Empty(Directory.EnumerateFiles(_work.RegistryFolder, "*", SearchOption.AllDirectories));
        }
        finally
        {
            // This folder lies outside the workspace, so Dispose would leave it behind.
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public async Task WithoutAnETagTheSideFileIsEmptyAndTheFileIsFetchedEveryTime()
    {
        var name = "untagged.bin";
        fixture.Server.Files.Put(name, new ServedFile("u"u8.ToArray()));
        var factory = new WebRequestDownloadableFilesFactory(_work.Db);
        var local = _work.Local(name);

        await _work.Loop.Run(() => factory.CheckAndDownloadETagged(fixture.Server.FileUrl(name), local, null, CancellationToken.None));
        await _work.Loop.Run(() => factory.CheckAndDownloadETagged(fixture.Server.FileUrl(name), local, null, CancellationToken.None));

        // A missing ETag is stored as an empty side file, which does not count as current, so the
        // second call downloads again and the GET count is 2.
        Assert.Equal(0, new FileInfo(local + ".tag").Length);
        Assert.Equal(2, fixture.Server.Files.GetsOf(name));
    }

    /// <summary>Registries that cannot be made or cleaned, whoever runs the game: it starts with the registry made anew.</summary>
    [Theory]
    [InlineData("a file in its place")]
    [InlineData("a lock that cannot be read")]
    [InlineData("a lock naming a path the system refuses")]
    public void AStartOverARegistryThatCannotBeMadeOrCleanedMakesItAnewAndLogsItOnce(string damage)
    {
        // A healthy lock with its temporary stands beside the damage, to show whether recovery
        // still acts on it.
        var temp = _work.Local("beside.bin.download");
        Directory.CreateDirectory(Path.GetDirectoryName(temp)!);
        File.WriteAllText(temp, "half");
        _work.Db.CreateLock(_work.Local("beside.bin"), temp);
        switch (damage)
        {
            case "a file in its place":
                // Deleting the registry takes the healthy lock with it. The temporary lies in
                // another folder and stays, with nothing left to name it.
                Directory.Delete(_work.RegistryFolder, recursive: true);
                File.WriteAllText(_work.RegistryFolder, "not a folder");
                break;
            case "a lock that cannot be read":
                // The link's target does not exist, so the entry is listed but reading it fails,
                // even for a user whom file permissions would not stop.
                File.CreateSymbolicLink(Path.Combine(_work.RegistryFolder, Guid.NewGuid().ToString("D")), Path.Combine(_work.Folder, "gone"));
                break;
            default:
                // The first line is whole, so recovery goes on to use the path, and .NET file
                // calls reject a path with a NUL character.
                File.WriteAllText(Path.Combine(_work.RegistryFolder, Guid.NewGuid().ToString("D")), _work.Local("bad\0name") + "\n" + _work.Local("bad"));
                break;
        }

        // Subscribed before the restart, since the constructor does the logging.
        var log = Logged();
        var restarted = _work.Loop.OnMain(() => new DownloadableFilesDB(_work.Folder));

        Assert.Single(log, line => line.Contains("made anew", StringComparison.Ordinal));
        Assert.Empty(Directory.EnumerateFileSystemEntries(_work.RegistryFolder));
        // A lock beside a damaged one is still acted on; one that went with a file in the registry's place is not.
        Assert.Equal(damage == "a file in its place", File.Exists(temp));
        // The registry made anew must be usable, so a lock is created and destroyed in it.
        restarted.DestroyLock(restarted.CreateLock(_work.Local("x"), _work.Local("x.download")));
    }

    [Fact]
    public async Task WithoutACacheFolderTheStartGoesOnAndEachDownloadFailsAtItsLock()
    {
        var name = "uncached.bin";
        fixture.Server.Files.Put(name, new ServedFile("u"u8.ToArray(), "\"u\""));
        var cache = Path.Combine(_work.Folder, "cache");
        // A plain file holds the cache folder's name, so no registry can be made below it.
        File.WriteAllText(cache, "not a folder");
        var log = Logged();

        var db = _work.Loop.OnMain(() => new DownloadableFilesDB(cache));
        var factory = new WebRequestDownloadableFilesFactory(db);
        // This path lies beside the blocked cache, not in it, so the destination is not what makes
        // the download fail.
        var local = _work.Local(name);

        await Assert.ThrowsAnyAsync<IOException>(() => _work.Loop.Run(() => factory.CheckAndDownloadETagged(fixture.Server.FileUrl(name), local, null, CancellationToken.None)));
        // The engine tells of the missing cache folder; the registry, which follows from it, adds no second line.
        Assert.DoesNotContain(log, line => line.Contains("download registry", StringComparison.Ordinal));
        Assert.False(File.Exists(local));
    }

    private List<string> Logged()
    {
        // The list stays live: messages logged after this method returns are still added to it.
        var log = new List<string>();
        _work.Loop.Runtime.Application.LogMessageReceived += (condition, _, _) => log.Add(condition);
        return log;
    }
}
