/*
 * Tests how AssetManager copies shipped bundles out of an Android package into the local folder. A
 * fake reader class, registered with AndroidPlugin, takes the place of the plug-in and records the
 * jobs it is given. DecompressStreamingAssets creates a reader, starts a job and polls it to its
 * end; the tests then look at the recorded paths, the files, the progress and the folder the
 * manager reads from. The fake must be registered before extraction begins, and is removed again
 * after the test.
 */
using Game.Tests.Transport;
using Platform.Android;
using Trn.AssetManager;

namespace Game.Tests.Content.Bundles;

/// <summary>
/// The reader class is registered in static state, so tests that use it belong in this one
/// collection, whose tests xUnit does not run in parallel.
/// </summary>
[Collection(nameof(StreamingAssetsExtractionTests))]
public sealed class StreamingAssetsExtractionTests(ServerFixture fixture) : IClassFixture<ServerFixture>, IDisposable
{
    /// <summary>
    /// The part after "!/" is the folder inside the package, so a shipped "a.bundle" is asked for
    /// as "assets/a.bundle".
    /// </summary>
    private const string PackageFolder = "jar:file:///data/app/game/base.apk!/assets";

    private readonly BundleShelf _shelf = new(fixture.Server);
    private readonly FakeReaderClass _readers = new();

    public void Dispose()
    {
        // Clears the static registration, which would otherwise outlive this test.
        AndroidPlugin.RegisterStatic(ApkReader.ReaderClass, null);
        _shelf.Dispose();
    }

    /// <summary>The plug-in's reader class: its job copies each source's name into the destination after two polls.</summary>
    public sealed class FakeReaderClass
    {
        public int Created;
        public List<(string[] Sources, string[] Destinations)> Jobs { get; } = [];
        public string? Error;

        public object CreateApkReader(string packagePath, int bufferSize, int maxConcurrentOperations)
        {
            // Pins the buffer size and concurrency that the calling code passes to the plug-in.
            Assert.Equal((2097152, 4), (bufferSize, maxConcurrentOperations));
            Created++;
            return new Reader(this);
        }

        public sealed class Reader(FakeReaderClass owner)
        {
            public object Extract(string[] sources, string[] destinations)
            {
                owner.Jobs.Add((sources, destinations));
                return new Job(owner, sources, destinations);
            }

            public void Dispose()
            {
            }
        }

        public sealed class Job(FakeReaderClass owner, string[] sources, string[] destinations)
        {
            private int _polls;

            public bool GetIsFinished()
            {
                // Polls one and two report unfinished; the third does the copying and reports the
                // end.
                if (++_polls < 3)
                {
                    return false;
                }

                // With an error set, the job still finishes but writes nothing, so the caller has
                // to ask GetError to tell failure from success.
                if (owner.Error is null)
                {
                    for (var i = 0; i < sources.Length; i++)
                    {
                        // This does not create folders. The sub folder of a destination must
                        // already exist, which makes the test fail if the manager does not prepare
                        // it.
                        File.WriteAllText(destinations[i], sources[i]);
                    }
                }

                return true;
            }

            public string? GetError() => owner.Error;

            /// <summary>
            /// Reports one file whatever happened, which is why progress shows 1 even for the
            /// failed job.
            /// </summary>
            public int GetExtractedFiles() => 1;

            public void Cancel()
            {
            }
        }
    }

    private AssetManager Manager(string streamingAssetsDir, string[] shipped)
    {
        AndroidPlugin.RegisterStatic(ApkReader.ReaderClass, _readers);
        return _shelf.Work.Loop.OnMain(() => new AssetManager(_shelf.OnlineDir, streamingAssetsDir, _shelf.LocalDir, _shelf.Factory, shipped, null));
    }

    [Fact]
    public async Task MissingShippedFilesAreCopiedFromThePackageIntoTheirSubFoldersAndThenReadThere()
    {
        var manager = Manager(PackageFolder, ["a.bundle", "sub/b.bundle"]);
        Directory.CreateDirectory(_shelf.LocalDir);
        // "a.bundle" is already held locally, so only "sub/b.bundle" may appear in the job.
        File.WriteAllText(Path.Combine(_shelf.LocalDir, "a.bundle"), "held");
        var progress = new ExtractionProgress();

        await _shelf.Run(() => manager.DecompressStreamingAssets(progress, CancellationToken.None));

        var job = Assert.Single(_readers.Jobs);
        Assert.Equal(["assets/sub/b.bundle"], job.Sources);
        Assert.Equal([Path.Combine(_shelf.LocalDir, "sub/b.bundle")], job.Destinations);
        Assert.Equal("assets/sub/b.bundle", File.ReadAllText(Path.Combine(_shelf.LocalDir, "sub", "b.bundle")));
        Assert.Equal((1, 1), (progress.filesToDecompress, progress.filesDecompressed));
        // After a successful copy the manager reads shipped files from the local folder instead of
        // the package.
        Assert.Equal(_shelf.LocalDir, manager.streamingAssetsDir);
    }

    /// <summary>
    /// The first case is a plain folder with the file missing; the second is a package whose only
    /// shipped file is already held. In both no reader is created and the folder stays unchanged.
    /// Progress may be null.
    /// </summary>
    [Theory]
    [InlineData("/opt/game/content/StreamingAssets", false)]
    [InlineData(PackageFolder, true)]
    public async Task NothingIsCopiedOutsideAPackageOrWhenEveryFileIsHeld(string folder, bool held)
    {
        var manager = Manager(folder, ["a.bundle"]);
        if (held)
        {
            Directory.CreateDirectory(_shelf.LocalDir);
            File.WriteAllText(Path.Combine(_shelf.LocalDir, "a.bundle"), "held");
        }

        await _shelf.Run(() => manager.DecompressStreamingAssets(null, CancellationToken.None));

        Assert.Equal((0, folder), (_readers.Created, manager.streamingAssetsDir));
    }

    [Fact]
    public async Task AJobErrorFailsWithItsTextAndKeepsThePackageFolder()
    {
        _readers.Error = "No space left on device";
        var manager = Manager(PackageFolder, ["a.bundle"]);
        var progress = new ExtractionProgress();

        var error = await Assert.ThrowsAsync<StreamingAssetsExtractionException>(() => _shelf.Run(() => manager.DecompressStreamingAssets(progress, CancellationToken.None)));

        Assert.Equal("No space left on device", error.Message);
        // After a failure the manager keeps pointing at the package, as the files were not copied.
        Assert.Equal((1, PackageFolder), (progress.filesDecompressed, manager.streamingAssetsDir));
    }
}
