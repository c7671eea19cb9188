using System.Reactive.Linq;
using System.Reflection;
using Game.Tests.Fixtures;
using Game.Tests.Meta.Protocol.Offline;
using Game.Tests.Rules;
using Game.Tests.Rules.Session;
using Orn.Portable.Reference;
using Platform.Engine;
using Orn.Platform;
using Platform.Sdk;
using PSK;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Facebook;
using Trn.Kap.Meta.Protocol;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.PSK;
using Trn.Reference;
using Trn.Services;

namespace Game.Tests.Meta.Model;

/// <summary>
/// A meta model over the offline protocol in a headless run time: the session's state as the client's copy, the
/// stand-in publisher SDK, and one log that records the protocol's commands and the change notifications in the order they came.
/// </summary>
public sealed class MetaWorld : IDisposable
{
    public static readonly PskProduct GemsProduct = new("com.example.gems", "$0.99");
    public static readonly PskProduct StarterProduct = new("com.example.starter", "$4.99");

    private readonly IDisposable _sdkScope;
    private IDisposable? _logging;
    private Trn.Ost.UI.Root.RootViewModel? _supportRoot;

    private MetaWorld(SessionData session, OfflineWorld offline)
    {
        Session = session;
        Offline = offline;
        Psk.bank.catalogue.AddRange([GemsProduct, StarterProduct]);
        _sdkScope = PskSdk.Use(Psk);
    }

    public SessionData Session { get; }

    public OfflineWorld Offline { get; }

    public List<string> Log { get; } = [];

    /// <summary>The client copy's JSON as each command was sent.</summary>
    public List<string> StatesAtCommands { get; } = [];

    /// <summary>The publisher SDK the store wrapper talks to.</summary>
    public PskSdk Psk { get; } = new();

    public PskBank Bank => Psk.bank;

    public ServerDataDelegate ServerData { get; private set; } = null!;

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingExceptions Exceptions { get; } = new();

    public IReference Reference { get; private set; } = null!;

    public IRecordedProtocol Protocol { get; private set; } = null!;

    public IPlayRules Rules { get; private set; } = null!;

    public GameState State { get; private set; } = null!;

    public ILocalClientPrefs Prefs { get; private set; } = null!;

    public MetaModel Model { get; private set; } = null!;

    public DesignFixture Fixture => Session.Fixture;

    /// <param name="prepare">Changes the design data before it is loaded.</param>
    /// <param name="reference">Other design data to play on instead of the session's fixture.</param>
    /// <param name="saved">Writes the save the session continues, in the world's data folder.</param>
    /// <remarks>Not async: the run time it creates must stay current in the caller's flow.</remarks>
    public static Task<MetaWorld> Start(
        Action<SessionData>? prepare = null, ServerInfo? serverInfo = null, Func<IReference>? reference = null, Func<OfflineWorld, Task>? saved = null)
    {
        var session = new SessionData();
        prepare?.Invoke(session);
        var world = new MetaWorld(session, new OfflineWorld(session.Fixture, reference));
        return world.Begin(serverInfo ?? new ServerInfo(), saved);
    }

    /// <summary>Records each change notification from now on.</summary>
    public void LogChanges() => _logging = Model.changed.Skip(1).Subscribe(_ => Log.Add("changed"));

    /// <summary>Runs the function on the main thread's context and steps frames until no work is left.</summary>
    public T RunOnMainThread<T>(Func<T> function, int frames = 3)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Offline.Runtime.MainThread);
        try
        {
            return function();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
            Step(frames);
        }
    }

    public void OnMainThread(Action action, int frames = 3) => RunOnMainThread(() =>
    {
        action();
        return 0;
    }, frames);

    public void Step(int frames = 1, float seconds = 0.05f)
    {
        for (var i = 0; i < frames; i++)
        {
            Offline.Runtime.Step(seconds);
        }
    }

    public string Json() => Offline.Json(State);

    public T Get<T>(EntityRef entity) where T : class => Reference.Get<T>(entity.id);

    /// <summary>
    /// Sets the connection the store wrapper reads as the plug-in would, at once: the plug-in's own report comes
    /// through the dispatcher of whichever run time started it, which tests running side by side cannot rely on.
    /// </summary>
    public static void Connect() =>
        typeof(Networking).GetMethod("SetStatus", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, [Networking.InternetConnectionStatus.WiFi]);

    public void Dispose()
    {
        _logging?.Dispose();
        Model?.Dispose();
        ServerData?.Dispose();
        _supportRoot?.Dispose();
        Offline.Dispose();
        _sdkScope.Dispose();
    }

    private async Task<MetaWorld> Begin(ServerInfo serverInfo, Func<OfflineWorld, Task>? saved)
    {
        if (saved is not null)
        {
            await saved(Offline);
        }

        var offline = Offline.NewProtocol();
        var protocol = Protocol = RecordingProtocol.Over(offline, Log, _ => StatesAtCommands.Add(State is null ? "" : Offline.Json(State)));
        State = (await Offline.Run(protocol.StartSession)).data!;
        Reference = Offline.LoadReference();
        Rules = new PlayRules(State, Reference, Offline.Clock, new SilentEcoAnalytics(), Offline.Operations);
        Prefs = new LocalClientPrefs(protocol.playerId!, RulesWorld.Codec());
        Connect();
        var presenters = AdsVideoPresenters.ForPlatform(RuntimePlatform.LinuxPlayer, new TestDeviceMarker(Prefs), protocol.playerId!, "");
        OnMainThread(() => ServerData = new ServerDataDelegate());
        OnMainThread(() => Model = new MetaModel(
            Rules, protocol, Exceptions, Analytics, new FBWrapper_Mock(), Prefs, new ZorvaSupport_Mock(new Game.Tests.Meta.ValueUpgrade.TableLocalization([]), _supportRoot = new(3000)), presenters, serverInfo, Rules.configRef,
            ServerData, new Evaluator()));
        // As the publisher SDK delivers it once initialised.
        OnMainThread(() => ServerData.OnServerDataLoaded(PskService.EmptyServerData));
        Log.Clear();
        StatesAtCommands.Clear();
        return this;
    }
}
