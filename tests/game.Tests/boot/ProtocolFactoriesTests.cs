/*
 * Resolves the online and offline protocol factories from a container and runs what they build.
 * InitializeAsync starts a test server, registers the factories with their settings and doubles,
 * and opens the root scope; DisposeAsync takes this down again. The maintenance and error
 * processors are recorders held in fields, so a test can tell which of the two received a failure.
 * The server's address enters through the EnvironmentState given to the resolved factory, not
 * through a registration.
 */
using Game.TestServer;
using Game.Tests.Meta.Protocol.Online;
using Game.Tests.Meta.ValueUpgrade;
using Game.Tests.Rules;
using Game.Tests.Transport;
using Orn.DI;
using Orn.Localization;
using Trn.JSON;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Protocol;
using Trn.NewTransport;
using Trn.Ost;
using Trn.Ost.Portable;

namespace Game.Tests.Boot;

public sealed class ProtocolFactoriesTests : IAsyncLifetime
{
    private readonly EngineLoop loop = new();
    private readonly RecordingMaintenance maintenance = new();
    private readonly OnlineWorld.RecordingErrors errors = new();
    /// <summary>
    /// Set in InitializeAsync, which xUnit awaits before each test; the constructor cannot await
    /// the server's start.
    /// </summary>
    private TestGameServer server = null!;
    private IConfigurableScope scope = null!;

    public async Task InitializeAsync()
    {
        server = await TestGameServer.StartAsync();
        var container = new Container();
        var root = container.Scope("root");
        root.Register<Trn.NewTransport.IHttpAgent>(_ => new HttpClientAgent());
        root.Register<IJSON>(_ => RulesWorld.Codec());
        root.Register<IMoxTokenContainer>(s => new MoxTokenContainer(s.Resolve<IJSON>()));
        root.Register(TransportSettings.AuthenticateTimeoutKey, _ => EngineLoop.RequestLimit);
        root.Register(TransportSettings.RequestTimeoutKey, _ => EngineLoop.RequestLimit);
        // A short pause keeps the test quick although the failing command goes through all its
        // attempts.
        root.Register(TransportSettings.PauseBeforeRetryKey, _ => TimeSpan.FromMilliseconds(20));
        // The 503 test scripts one answer for each of these attempts, so the two numbers have to
        // change together.
        root.Register(TransportSettings.RequestAttemptsKey, _ => 3);
        root.Register(OnlineProtocolFactories.HeartBeatIntervalKey, _ => 270);
        root.Register<IAdvertismentIdentifier>(_ => new OnlineWorld.FixedAdvertising());
        root.Register<IMoxNotifier>(_ => new MoxNotifierMock());
        root.Register<ITimeOperations>(_ => new TimeOperations());
        root.Register(_ => new TimeContextWrapper(new OfflineRequestTimeContext(RulesWorld.Created)));
        root.Register<ILocalization>(_ => new TableLocalization([]));
        // The field's instance is handed out instead of a new one, so the test reads the very list
        // that the resolved services write to.
        root.Register<IRootExceptionProcessor>(_ => errors);
        root.Register<IRootMaintenanceProcessor>(_ => maintenance);
        root.Register<ISocialId>(_ => new MockSocialId());
        root.Register<IPlatformInfo>(_ => new PlatformInfo(new TableLocalization([])));
        root.Register(OnlineProtocolFactories.ServerProtocol);
        root.Register(OnlineProtocolFactories.MoxServerProtocol);
        root.Register(OnlineProtocolFactories.MoxAuthenticator);
        root.Register(OnlineProtocolFactories.MoxMessenger);
        root.Register(OnlineProtocolFactories.MaintenanceHandler);
        root.Register(OfflineProtocolFactories.PlayRulesKey, OfflineProtocolFactories.PlayRules);
        // Opened after all registrations and on the loop's main thread, where the tests also
        // resolve from it.
        scope = loop.OnMain(() => container.OpenScope("root"));
    }

    public async Task DisposeAsync()
    {
        // The scope goes first, because its disposal needs the loop's main thread; the server goes
        // last, after its clients. The returned value is ignored.
        loop.OnMain(() =>
        {
            scope.Dispose();
            return true;
        });
        loop.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public async Task TheOnlineProtocolTalksToTheEnvironmentsServerAndHandsA503ToTheMaintenanceDialog()
    {
        var environment = new EnvironmentState { moxUrl = server.BaseUrl.AbsoluteUri, message = "Back soon", forcedUpdateIOSUrl = "ios" };
        var protocol = (MoxServerProtocol)loop.OnMain(() => scope.Resolve<ServerProtocolFactory>()(environment));
        // Three answers for three attempts: with fewer, a later attempt would get an answer that
        // is not scripted here and might succeed.
        server.Script("checkOneTimeOffer", ScriptedAnswer.WithStatus(503), ScriptedAnswer.WithStatus(503), ScriptedAnswer.WithStatus(503));

        // Runs before the command so that the player id is set; the assertion on playerId below
        // compares it with the server's default player.
        await loop.Run(protocol.Authenticate);
        await Assert.ThrowsAsync<MoxCommandFailedException>(() => loop.Run(protocol.CheckOneTimeOffer));

        Assert.Equal(TestGameServer.DefaultPlayerId, protocol.playerId);
        var shown = Assert.Single(maintenance.Shown);
        // A 503 carries none of these texts. Message and iOS address come from the environment
        // given to the factory, and the Android address, left unset there, arrives as an empty
        // string.
        Assert.Equal((true, false, "Back soon", "ios", ""), (shown.maintenance, shown.forcedUpdate, shown.message, shown.forcedUpdateIOSUrl, shown.forcedUpdateAndroidUrl));
        // The failure goes to the maintenance processor alone and must not also be reported as an
        // error.
        Assert.Empty(errors.Shown);
    }

    [Fact]
    public void TheOfflineRulesSeeTheRequestTimeFrozen()
    {
        var requestTime = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        var world = new RulesWorld();

        var rules = loop.OnMain(() => scope.Resolve<PlayRulesFactory>(OfflineProtocolFactories.PlayRulesKey)(world.State, requestTime, world.Reference));
        // Lets frames pass, so a clock that advanced with the loop would no longer equal the
        // request time.
        loop.Step(3);

        Assert.Equal(requestTime, rules.timeContext.utcTime);
    }

    private sealed class RecordingMaintenance : IRootMaintenanceProcessor
    {
        public List<MaintenanceException> Shown { get; } = [];

        public void ProcessMaintenanceException(MaintenanceException me) => Shown.Add(me);
    }
}
