/*
 * Runs the start-up delegates for the content check and the embedded environment and reference
 * data on a hand-stepped engine loop. The constructor opens one scope over a recording download
 * provider and a fixed environment. Tests start a delegate on the loop's main thread, step game
 * time, and check what has completed before and after the wait.
 */
using Game.Tests.ReferenceData;
using Game.Tests.Transport;
using Orn.DI;
using Platform.Engine;
using Trn.Kap.Meta;
using Trn.Ost;
using Trn.Zun;

namespace Game.Tests.Boot;

public sealed class StartupDataDelegatesTests : IDisposable
{
    private readonly EngineLoop loop = new();
    private readonly List<IReadOnlyDictionary<string, string>> downloads = [];
    private readonly IConfigurableScope scope;
    private readonly EnvironmentState embedded = new() { moxId = "embedded" };

    public StartupDataDelegatesTests()
    {
        var container = new Container();
        var root = container.Scope("root");
        root.Register(EmbeddedEnvironment.Key, _ => embedded);
        root.Register(EmbeddedEnvironment.Bind);
        // The provider shares the test's list, so each download can be read back from it.
        root.Register<IAssetDownloadProcessProvider>(_ => new RecordingDownloads(downloads));
        root.Register(DownloadableContentCheck.Bind);
        scope = loop.OnMain(() => container.OpenScope("root"));
    }

    [Fact]
    public async Task TheContentIsDownloadedOnlyWhenTheABTestsNameABundlesAddress()
    {
        var check = loop.OnMain(() => scope.Resolve<AsyncDownloadableContentChecker>());
        var withBundles = new Dictionary<string, string> { ["bundlesBaseUrl"] = "http://cdn/" };

        await loop.Run(() => check(new Dictionary<string, string> { ["referenceId"] = "a" }));
        // Second call, now with an address: the one expected to reach the provider.
        await loop.Run(() => check(withBundles));

        // Single shows that the call without an address downloaded nothing; Same shows that the
        // very dictionary was handed on.
        Assert.Same(withBundles, Assert.Single(downloads));
    }

    [Fact]
    public async Task TheEmbeddedDataComeAfterTheirWaitsInGameTime()
    {
        var environment = loop.OnMain(() => scope.Resolve<AsyncEnvironmentStateFactory>()());
        var reference = loop.OnMain(() => EmbeddedReference.Create(new TextAsset("reference", ReferenceFiles.SingleEntityRef()))([]));
        Assert.False(environment.IsCompleted);

        // Two steps finish the environment's wait but not the reference's: that is still pending
        // after 2 + 56 = 58 steps and is let through by five more, 63 in all.
        loop.Step(2);
        Assert.Same(embedded, await environment);
        loop.Step(56);
        Assert.False(reference.IsCompleted);
        loop.Step(5);

        Assert.NotNull((await loop.Pump(reference)).Get<Trn.Reference.EntityRef>(new Trn.Reference.EntityRefId("abc")));
    }

    [Fact]
    public async Task AnEmbeddedFileThatDoesNotReadFailsOnlyAfterTheWaitAsDamagedData()
    {
        var reference = loop.OnMain(() => EmbeddedReference.Create(new TextAsset("reference", [1, 2, 3]))([]));
        // The file is read on a worker meanwhile: its failure waits for the second of game time to pass.
        loop.Step(2);
        // Real time passes here while game time stands still, so the worker can fail on the three
        // bytes before the wait is over.
        Thread.Sleep(200);
        loop.Step(56);
        Assert.False(reference.IsCompleted);

        loop.Step(60);
        // Pump keeps the loop going until the task ends, so its exception reaches the assertion.
        var damaged = await Assert.ThrowsAsync<InvalidDataException>(() => loop.Pump(reference));
        Assert.StartsWith("The embedded reference data \"reference\" is damaged", damaged.Message);
    }

    public void Dispose()
    {
        // The scope was opened on the loop's main thread and is disposed there too, before the
        // loop itself goes.
        loop.OnMain(() =>
        {
            scope.Dispose();
            return true;
        });
        loop.Dispose();
    }

    private sealed class RecordingDownloads(List<IReadOnlyDictionary<string, string>> downloads) : IAssetDownloadProcessProvider
    {
        public Task Download(IReadOnlyDictionary<string, string> abTesting)
        {
            // Records and completes at once, so the check under test has nothing further to wait
            // for.
            downloads.Add(abTesting);
            return Task.CompletedTask;
        }
    }
}
