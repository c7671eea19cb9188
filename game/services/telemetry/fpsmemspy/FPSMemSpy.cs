using Trn.EngineBuildSystem;
using System.Globalization;
using Platform.Engine;
using Trn.Kap.Meta.Performance;
using Trn.Threading;

namespace Trn.FPSMemSpy;

/// <summary>
/// Once started, collects a flat record of device, build, scene and event data every 5 seconds and posts it to the QA
/// telemetry store. Nothing in the game starts it.
/// </summary>
public sealed class FPSMemSpy : IFPSMemSpy
{
    private static readonly Lazy<FPSMemSpy> _instance = new(() => new FPSMemSpy(
        new HttpClient(), TelemetrySettings.FpsMemSpyStoreEndpoint, TelemetrySettings.FpsMemSpyLookupEndpoint, () => Time.realtimeSinceStartup));

    private readonly int _collectPeriodTime = 5000;
    private readonly Dictionary<string, string> _record = new();
    private readonly DataAbstract[] _datas;
    private readonly DataBuildInfo _dataBuildInfo = new();
    private readonly DataSceneInfo _dataSceneInfo;
    private readonly DataEvents _dataEvents = new();
    private readonly StoreAbstract[] _stores;
    private bool _active;
    private CancellationTokenSource? _tokenSource;

    /// <param name="client">Posts the records and asks the address lookup; the collector owns it.</param>
    /// <param name="storeUrl">The QA store's endpoint; an empty one posts nothing.</param>
    /// <param name="lookupUrl">The address lookup's endpoint; an empty one is never asked.</param>
    /// <param name="realtimeSinceStartup">Seconds of real time since the application started.</param>
    public FPSMemSpy(HttpClient client, string storeUrl, string lookupUrl, Func<double> realtimeSinceStartup)
    {
        _dataSceneInfo = new DataSceneInfo(realtimeSinceStartup);
        hardwareAddress = new DataHardwareAddress(client, lookupUrl);
        web = new StoreWeb(client, storeUrl);
        _datas = [new DataCore(), _dataBuildInfo, new DataDeviceInfo(), hardwareAddress, _dataSceneInfo, new DataProfiler(), _dataEvents];
        _stores = [web];
    }

    /// <summary>The process-wide collector, made on first access.</summary>
    public static FPSMemSpy Instance => _instance.Value;

    public bool active => _active;

    public DataHardwareAddress hardwareAddress { get; }

    public StoreWeb web { get; }

    public void Start(Func<string> sceneName, string bundleId, string bundleVersion, string buildTag)
    {
        if (_active)
        {
            throw new InvalidOperationException("FPSMemSpy is already started");
        }

        _dataSceneInfo.SetSceneName(sceneName);
        _active = true;
        _dataBuildInfo.bundleId = bundleId;
        _dataBuildInfo.bundleVersion = bundleVersion;
        _dataBuildInfo.buildTag = buildTag;
        _ = Loop();
    }

    public void Stop()
    {
        EnsureActive();
        _record.Clear();
        _dataEvents.Clear();
        _active = false;
        _tokenSource?.Cancel();
    }

    public void SendEventFloat(string name, string s1, string s2, string s3, float value)
    {
        EnsureActive();
        _dataEvents.Add(nameof(Single), name, s1, s2, s3, value.ToString(CultureInfo.CurrentCulture));
    }

    public void SendEventString(string name, string s1, string s2, string s3, string value)
    {
        EnsureActive();
        _dataEvents.Add(nameof(String), name, s1, s2, s3, value);
    }

    /// <summary>Every source fills the record in order, every store takes it, then it is cleared; a failing source stores nothing.</summary>
    public void Collect()
    {
        foreach (var data in _datas)
        {
            data.Collect(_record);
        }

        foreach (var store in _stores)
        {
            store.Store(_record);
        }

        _record.Clear();
    }

    private async Task Loop()
    {
        var tokenSource = _tokenSource = new CancellationTokenSource();
        try
        {
            while (!tokenSource.IsCancellationRequested)
            {
                CollectLogged();
                await EngineTask.Delay(TimeSpan.FromMilliseconds(_collectPeriodTime), tokenSource.Token);
            }
        }
        catch (OperationCanceledException)
        {
            // Stopped.
        }
        finally
        {
            tokenSource.Dispose();
            if (_tokenSource == tokenSource)
            {
                _tokenSource = null;
            }
        }
    }

    private void CollectLogged()
    {
        try
        {
            Collect();
        }
        catch (ArgumentException e)
        {
            EngineLog.LogException(e);
        }
    }

    private void EnsureActive()
    {
        if (!_active)
        {
            throw new InvalidOperationException("FPSMemSpy is not started");
        }
    }
}
