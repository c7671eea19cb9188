using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Subjects;
using System.Reflection;
using Game.Tests.Fixtures;
using Game.Tests.Meta.Model;
using Game.Tests.Meta.ValueUpgrade;
using Game.Tests.Rules;
using Orn.DI;
using Orn.Localization;
using Orn.Serialization;
using Platform.Engine;
using Platform.Reactive;
using PSK;
using Trn.Analytics;
using Trn.Crashlytics;
using Trn.Facebook;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Protocol;
using Trn.NewTransport;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Ost.UI.Root;
using Trn.PSK;
using Trn.Reference;

namespace Game.Tests.Boot.Meta;

/// <summary>
/// An offline start of the meta over the shipped content in a headless run time: the meta start-up factory with the
/// root services it is given (recording SDK facades among them), its scope template open for recording rows until
/// <see cref="Load"/> opens a meta scope. Reading the shipped design data sets the process-wide generated-code
/// version, so tests using this run in the version tests' collection.
/// </summary>
public sealed class MetaStartWorld : IDisposable
{
    private readonly ContentRuntime? content;
    private readonly List<IDisposable> scopes = [];

    /// <param name="files">The file layer of the kept data, when a test puts faults in it.</param>
    /// <param name="localization">The texts the meta shows; else every key shows itself.</param>
    public MetaStartWorld(RuntimePlatform platform = RuntimePlatform.LinuxPlayer, IFileLayer? files = null, ILocalization? localization = null)
        : this(new ContentRuntime(contentFolder: ContentRuntime.ShippedContent, platform: platform, files: files), localization ?? new TableLocalization([]))
    {
    }

    /// <summary>The start in another run time (a window's) that already reads the shipped content; the caller disposes that run time.</summary>
    public MetaStartWorld(Runtime runtime, ILocalization localization) : this(null, runtime, localization)
    {
    }

    private MetaStartWorld(ContentRuntime content, ILocalization localization) : this(content, content.Runtime, localization)
    {
    }

    private MetaStartWorld(ContentRuntime? content, Runtime runtime, ILocalization localization)
    {
        this.content = content;
        Runtime = runtime;
        var codec = RulesWorld.Codec();
        Tokens = new MoxTokenContainer(codec);
        Clock = new TimeContextWrapper(new TrustDeviceTimeContext(Operations, new EngineFrames(), TimeProvider.System));
        Root = new RootViewModel(3000);
        var references = new ResourcesReferenceFactory(new ResourceStore(ContentRuntime.ShippedContent));
        Factory = new MetaFactoryAsync(
            () => Task.FromResult(Environment),
            _ => LastProtocol = DisposableProtocol.Over(NewProtocol(codec, references.Create), values => ChangeABTesting?.Invoke(values), () => PlayerId),
            async abTesting => ChangeReference(await references.Create(abTesting)),
            Root,
            SceneObject.CreateUI(Runtime, "Canvas").AddComponent<Canvas>(),
            Exceptions,
            new NoMaintenance(),
            localization,
            Clock,
            Sdk,
            Sdk,
            new FirebaseCoreMock(),
            Sdk,
            Sdk,
            null!,
            null!,
            new PersistentSettings(),
            new SharedAnalyticsDummy(codec),
            new RuntimeGameProperties(),
            Tokens,
            _ => Task.CompletedTask,
            3000,
            EventBus,
            ServerData,
            (_, _, _) => Disposable.Empty);
    }

    public Runtime Runtime { get; }

    public string DataFolder => content?.DataFolder ?? Runtime.Application.persistentDataPath;

    public MetaFactoryAsync Factory { get; }

    /// <summary>The template the loads open; register recording rows here before the first load.</summary>
    public IScopeConfiguration Template => Factory.container.Scope(MetaFactoryAsync.ScopeKey);

    /// <summary>What the environment factory hands out; tests change it before a load.</summary>
    public EnvironmentState Environment { get; set; } = new();

    public RootViewModel Root { get; }

    public RecordingExceptions Exceptions { get; } = new();

    public RecordingSdks Sdk { get; } = new();

    public MoxTokenContainer Tokens { get; }

    public TimeContextWrapper Clock { get; }

    public TimeOperations Operations { get; } = new();

    public Subject<string> EventBus { get; } = new();

    public ServerDataDelegate ServerData { get; } = new();

    /// <summary>Changes the A/B-test values the protocol resolves, or leaves them as the offline protocol makes them.</summary>
    public Action<Dictionary<string, string>>? ChangeABTesting { get; set; }

    /// <summary>The player id the protocol reports in place of its own, when set.</summary>
    public string? PlayerId { get; set; }

    /// <summary>Changes the design data each load receives.</summary>
    public Func<IReference, IReference> ChangeReference { get; set; } = reference => reference;

    /// <summary>The frame in which each progress text last came.</summary>
    public Dictionary<string, int> ProgressFrames { get; } = [];

    public IDisposableProtocol? LastProtocol { get; private set; }

    /// <summary>Runs one load to its end, stepping frames: the scope or the failure, and the progress texts, then "completed" or "error: " and the message.</summary>
    public async Task<(IScope? scope, Exception? error, List<string> progress)> Load()
    {
        var progress = new List<string>();
        var observer = Observer.Create<string>(text =>
        {
            progress.Add(text);
            ProgressFrames[text] = Time.frameCount;
        }, e => progress.Add("error: " + e.Message), () => progress.Add("completed"));
        var load = MainThreadCall.Run(Runtime, () => Factory.LoadMeta(observer));
        for (var frames = 0; !load.IsCompleted && frames < 200; frames++)
        {
            Runtime.Step(0.05f);
        }

        Assert.True(load.IsCompleted, "The meta load did not end: " + string.Join(", ", progress));
        try
        {
            var scope = await load;
            scopes.Add(scope);
            return ((IScope)scope, null, progress);
        }
        catch (Exception e)
        {
            return (null, e, progress);
        }
    }

    /// <summary>A load that must succeed: the open meta scope.</summary>
    public async Task<IScope> Start()
    {
        var (scope, error, progress) = await Load();
        Assert.True(scope is not null, error + " after " + string.Join(", ", progress));
        return scope;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(0.05f);
        }
    }

    public void Dispose()
    {
        foreach (var scope in scopes)
        {
            scope.Dispose();
        }

        ServerData.Dispose();
        Tokens.Dispose();
        Root.Dispose();
        content?.Dispose();
        GeneratedCodeVersion.version = SerializationInitializer.Version;
    }

    private OfflineServerProtocol NewProtocol(Trn.JSON.IJSON codec, AsyncReferenceFactory references) => new(
        1f,
        codec,
        reference => GameStateInitializer.CreateInitial(new GameState(), reference, Clock, Operations),
        (state, utcTime, reference) => new PlayRules(state, reference, new TimeContextWrapper(new OfflineRequestTimeContext(utcTime)), new SilentEcoAnalytics(), Operations),
        Clock,
        new TrustDeviceTimeContext(Operations, new EngineFrames(), TimeProvider.System),
        new OfflineABTestingStateFactory("", OfflineProtocolFactories.ABTestingFileName),
        references,
        new OfflineSaveStorage(codec));

    /// <summary>The offline protocol as a disposable one, counting its disposals.</summary>
    public interface IDisposableProtocol : IServerProtocol, IServerProtocolForOffline, IDisposable
    {
        int disposals { get; }
    }

    public class DisposableProtocol : DispatchProxy
    {
        private OfflineServerProtocol target = null!;
        private Action<Dictionary<string, string>> changeABTesting = null!;
        private Func<string?> playerId = null!;
        private int disposed;

        public static IDisposableProtocol Over(OfflineServerProtocol target, Action<Dictionary<string, string>> changeABTesting, Func<string?> playerId)
        {
            var proxy = Create<IDisposableProtocol, DisposableProtocol>();
            var forwarding = (DisposableProtocol)(object)proxy;
            forwarding.target = target;
            forwarding.changeABTesting = changeABTesting;
            forwarding.playerId = playerId;
            return proxy;
        }

        private async Task<Dictionary<string, string>> Changed(Task<Dictionary<string, string>> resolution)
        {
            var values = await resolution;
            changeABTesting(values);
            return values;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            switch (targetMethod!.Name)
            {
                case nameof(IDisposable.Dispose):
                    disposed++;
                    return null;
                case "get_" + nameof(IDisposableProtocol.disposals):
                    return disposed;
                case nameof(IServerProtocol.ABTestingResolve):
                    return Changed(target.ABTestingResolve());
                case "get_" + nameof(IServerProtocol.playerId) when playerId() is { } id:
                    return id;
            }

            try
            {
                return targetMethod.Invoke(target, args);
            }
            catch (TargetInvocationException failure) when (failure.InnerException is not null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure.InnerException);
                throw;
            }
        }
    }

    /// <summary>Publisher SDK, social SDK, crash log and support widget in one, writing each call as a line.</summary>
    public sealed class RecordingSdks : IPsk, IFacebook, ICrashlytics, IZorvaSupport
    {
        public List<string> Calls { get; } = [];

        public string appId => "1";

        public long timeStamp => 0;

        public string secret => "";

        public string? userId => null;

        public bool IsInitialized => true;

        public bool IsLoggedIn => false;

        public string? AppId => null;

        public IReadOnlyReactiveProperty<bool> newTickets { get; } = new ReactiveProperty<bool>();

        public IObservable<string> ticketsError => System.Reactive.Linq.Observable.Never<string>();

        public void Init() => Calls.Add("init");

        public void CheckIDFA() => Calls.Add("psk idfa");

        public void Login(string playerId, string? abTestVariant) => Calls.Add($"psk login {playerId} {abTestVariant}");

        public Task<bool> ShowCoppa() => Task.FromResult(true);

        void IFacebook.Init() => Calls.Add("fb init");

        public void Login() => Calls.Add("fb login");

        public void Logout() => Calls.Add("fb logout");

        public void LogAppEvent(string eventName, float? valueToSum = null, Dictionary<string, object>? parameters = null) => Calls.Add("fb " + eventName);

        public void LogPurchase(float logPurchase, string currency, Dictionary<string, object>? parameters = null) => Calls.Add("fb purchase");

        public void LogCreditSpends(float amount, string currencyID, string serviceID) => Calls.Add("fb spends");

        public void Initialize() => Calls.Add("crash init");

        public void SetUserIdentifier(string identifier) => Calls.Add("crash user " + identifier);

        public void SetKeyValue(string key, string value) => Calls.Add($"crash key {key} {value}");

        public void Log(string message)
        {
        }

        public void LogException(Exception? ex) => Calls.Add("crash exception");

        void IZorvaSupport.Init() => Calls.Add("support init");

        public IObservable<Unit> Show() => System.Reactive.Linq.Observable.Never<Unit>();

        public void AddExtraParam(string json) => Calls.Add("support " + json);

        public void Dispose()
        {
        }
    }

    private sealed class NoMaintenance : IRootMaintenanceProcessor
    {
        public void ProcessMaintenanceException(MaintenanceException me)
        {
        }
    }

    private sealed class EngineFrames : IFrameCounter
    {
        public int frameCount => Time.frameCount;
    }
}
