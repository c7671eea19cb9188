using Trn.EngineBuildSystem;
using System.Reactive.Disposables;
using Platform.Engine;
using Trn.Kap.General;
using Trn.Services;

namespace Trn.Kap.Meta.Performance;

/// <summary>
/// Tracks whether frame times would be collected, and in which mode ("meta" or "gameplay"), through the meta, battle,
/// focus and pause changes. It starts no sample: its analyzer keeps only its retry count.
/// </summary>
public sealed class MetaProfiler : IDisposable, IMetaProfiler
{
    public const int BufferLength = 51200;

    private readonly FrametimeAnalyzer.FrametimeAnalyzer _frametime;
    private readonly CompositeDisposable _disposables = new();
    private bool _isCollecting;
    private string _lastProfilingDataMode = "meta";

    public MetaProfiler()
        : this(Runtime.Current.Application)
    {
    }

    public MetaProfiler(EngineApplication application)
    {
        _frametime = new FrametimeAnalyzer.FrametimeAnalyzer(
            BuildInfo.buildTag, FTSessionId.Get(), BufferLength, TelemetrySettings.FrametimeEndpoint, autosend: true, handler: null);
        Action<bool> onFocus = focused => Follow(resumed: focused);
        Action<bool> onPause = paused => Follow(resumed: !paused);
        application.FocusChanged += onFocus;
        application.PauseChanged += onPause;
        _disposables.Add(Disposable.Create(() =>
        {
            application.FocusChanged -= onFocus;
            application.PauseChanged -= onPause;
        }));
    }

    public bool isCollecting => _isCollecting;

    public string lastProfilingDataMode => _lastProfilingDataMode;

    public FrametimeAnalyzer.FrametimeAnalyzer frametime => _frametime;

    public void OnMetaEnter() => BeginCollecting("meta");

    public void OnMetaExit() => EndCollecting();

    public void OnGameplayEnter() => BeginCollecting("gameplay");

    public void OnGameplayExit() => EndCollecting();

    public void Dispose()
    {
        _disposables.Dispose();
        EndCollecting();
        _frametime.Dispose();
    }

    private void Follow(bool resumed)
    {
        if (resumed)
        {
            BeginCollecting(_lastProfilingDataMode);
        }
        else
        {
            EndCollecting();
        }
    }

    private void BeginCollecting(string mode)
    {
        _lastProfilingDataMode = mode;
        _isCollecting = true;
    }

    private void EndCollecting() => _isCollecting = false;
}
