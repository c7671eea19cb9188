/*
 * Drives a RootController through LoadMeta and checks its loading screen, the release of the
 * previous meta and the routing of failures. RootWorld runs the tasks and records the dialogs,
 * while ScriptedMeta writes loads and disposals with their frame into one log, so that order and
 * timing can be compared. Two tests use list-backed processors to see the routing alone; the
 * restart test wires the real exception processor through a container, so that confirming its
 * dialog leads back to another load.
 */
using Game.Tests.Meta.Model.Cva;
using Orn.DI;
using Platform.Engine;
using Trn.Kap.Meta;
using Trn.Ost;
using Trn.Zun;

namespace Game.Tests.Boot.Root;

public sealed class RootControllerTests : IDisposable
{
    private readonly RootWorld world = new();
    private readonly ScriptedMeta meta;
    private readonly List<(Exception exception, bool showWindow)> processed = [];
    private readonly List<MaintenanceException> maintenance = [];

    public RootControllerTests()
    {
        meta = new ScriptedMeta();
    }

    [Fact]
    public async Task LoadingShowsTheLoadingScreenWaitsAFrameAndDisposesTheOldMetaFirst()
    {
        using var controller = Controller();
        await world.Run(controller.LoadMeta);
        // Taken between the loads: "load 2" must carry a later frame, which gives the loading
        // screen a frame before the work starts.
        var loadingFrame = Time.frameCount;

        await world.Run(controller.LoadMeta);

        var loading = world.Dialogs.Made.Where(s => s.kind == "loading").ToList();
        Assert.Equal(2, loading.Count);
        Assert.True(loading[0].disposed);
        Assert.Same(loading[1], world.Root.background.Value);
        // The scope of load 1 is released before load 2 is requested, so the two metas don't
        // overlap.
        Assert.Equal(["load 1", "dispose 1", "load 2"], meta.Log.Select(e => e.what));
        Assert.True(meta.Log[2].frame > loadingFrame);
        Assert.True(world.Root.isUIPostEffectEnabled.Value);
        // Disposed by hand so the log can be read; the using disposes again at the end, so Dispose
        // must tolerate a second call.
        controller.Dispose();
        Assert.Equal("dispose 2", meta.Log[^1].what);
    }

    [Fact]
    public async Task AMaintenanceFailureGoesToItsDialogAndAnyOtherToTheExceptionProcessor()
    {
        using var controller = Controller();
        var down = new MaintenanceException(true, false, "", "", "");
        var broken = new InvalidDataException("broken");

        meta.Failure = down;
        await world.Run(controller.LoadMeta);
        meta.Failure = broken;
        await world.Run(controller.LoadMeta);

        Assert.Equal([down], maintenance);
        Assert.Equal([(broken, true)], processed.Select(p => ((Exception)p.exception, p.showWindow)));
    }

    [Fact]
    public async Task ConfirmingTheErrorRestartsSoftlyWithTimeScaleOneAndTheFlagCleared()
    {
        // The processor takes DoSoftRestart from the scope and the controller takes the processor,
        // so the container ties the loop that a restart runs through.
        var container = new Container();
        var root = container.Scope("root");
        root.Register<IRootExceptionProcessor>(s => new RootExceptionProcessor(world.Root, s.Resolve<DoSoftRestart>(), world.Sinks, world.Sinks, world.Dialogs)).ReuseScope();
        root.Register(SoftRestart.Bind).ReuseScope();
        root.Register<IRootController>(s => new RootController(world.Root, meta, s.Resolve<IRootExceptionProcessor>(), new Maintenance(maintenance), Progress(), world.Dialogs)).ReuseScope();
        using var scope = container.OpenScope("root");
        meta.Failure = new InvalidDataException("first");
        await world.Run(scope.Resolve<IRootController>().LoadMeta);
        var error = Assert.Single(world.Dialogs.Made, s => s.kind == "error");
        Assert.Same(error, world.Root.exceptions.Value);
        // Zero, so that the 1 asserted below can only come from the restart.
        Time.timeScale = 0f;

        // If the restart left the processor's guard set, this failure would get no dialog and the
        // error count would stay at 1.
        meta.Failure = new InvalidDataException("second");
        await world.Run(() =>
        {
            error.softRestart!();
            return Task.CompletedTask;
        });
        // The callback returns a completed task, so nothing awaits the reload; these frames let it
        // finish.
        world.Step(5);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(2, meta.Log.Count(e => e.what.StartsWith("load", StringComparison.Ordinal)));
        Assert.True(error.disposed);
        Assert.Equal(2, world.Dialogs.Made.Count(s => s.kind == "error"));
    }

    /// <summary>
    /// xUnit builds a new instance for each test, so the world, script and lists start fresh.
    /// </summary>
    public void Dispose() => world.Dispose();

    private static IAssetDownloadProgressProvider Progress() => CvaMetaModelTests.Proxy<IAssetDownloadProgressProvider>.Create(_ => null);

    private RootController Controller() =>
        new(world.Root, meta, new Processor(processed), new Maintenance(maintenance), Progress(), world.Dialogs);

    private sealed class ScriptedMeta : IMetaFactoryAsync
    {
        private int loads;

        public List<(string what, int frame)> Log { get; } = [];

        public Exception? Failure { get; set; }

        public Task<IDisposable> LoadMeta(IObserver<string> progress)
        {
            // Kept in a local so that the first scope still logs "dispose 1" after a second load
            // has raised the counter.
            var number = ++loads;
            Log.Add(("load " + number, Time.frameCount));
            progress.OnNext("Getting Environment.config");
            // A failure is told twice, through progress and through the task, and creates no
            // scope, so it leaves no dispose entry.
            if (Failure is { } failure)
            {
                progress.OnError(failure);
                return Task.FromException<IDisposable>(failure);
            }

            progress.OnCompleted();
            return Task.FromResult<IDisposable>(new Scope(() => Log.Add(("dispose " + number, Time.frameCount))));
        }

        private sealed class Scope(Action disposed) : IDisposable
        {
            public void Dispose() => disposed();
        }
    }

    private sealed class Processor(List<(Exception, bool)> processed) : IRootExceptionProcessor
    {
        public void ProcessException(Exception exception, bool showWindow) => processed.Add((exception, showWindow));

        public void SetIgnoreExceptionsPattern(string? pattern)
        {
        }
    }

    private sealed class Maintenance(List<MaintenanceException> shown) : IRootMaintenanceProcessor
    {
        public void ProcessMaintenanceException(MaintenanceException me) => shown.Add(me);
    }
}
