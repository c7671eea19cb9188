/*
 * Follows the loading sequence of the game from the environment request to the main menu, using
 * the progress texts as its trace. The constructor swaps in recording analytics and a recording
 * main menu before any load begins. world.Load returns the scope, the error and the texts, so a
 * test can inspect a failed start, while world.Start is used where only the scope matters. Tests
 * change the environment, AB testing values or player id on the world beforehand, then compare
 * texts, SDK calls and disposals.
 */
using Game.Tests.Meta.Model;
using Orn.DI;
using Platform.Engine;
using Trn.Kap.Meta;
using Trn.Ost;
using Trn.Services;

namespace Game.Tests.Boot.Meta;

[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class MetaFactoryAsyncTests : IDisposable
{
    /// <summary>
    /// Compared as a whole sequence, so a step that is added, dropped or moved in the start must be
    /// changed here too. Two other tests reuse it, one of them without "Check IDFA".
    /// </summary>
    private static readonly string[] OfflineStart =
    [
        "Getting Environment.config", "Creating IServerProtocol", "Authenticate", "Resolving ABTesting", "Updating Crashlytics player id",
        "Updating shared analytics player id", "Check IDFA", "Logging in into PSK", "Retrieving Reference", "Initialize DLC",
        "Requesting StartSession", "Opening Scope", "Starting Meta", "Load resources", "Showing Main Menu", "Meta loading complete", "completed",
    ];

    private readonly MetaStartWorld world = new();
    private readonly RecordingMetrics analytics = new();
    private readonly List<int> menus = [];
    private readonly List<int> preparedMenus = [];

    public MetaFactoryAsyncTests()
    {
        // One recorder serves every scope of the test, which lets the restart test count metrics
        // over both starts.
        world.Template.Register<IGameAnalytics>(_ => analytics).ReuseScope().ExternallyOwned();
        // Preparing and showing are two separate moments. The outer delegate notes the frame in
        // which the menu is prepared, and the action it returns notes the frame in which it is
        // shown.
        world.Template.Register<PrepareMainMenu>(_ => () =>
        {
            preparedMenus.Add(Time.frameCount);
            return () => menus.Add(Time.frameCount);
        }).ReuseScope();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public async Task AnOfflineStartWalksEveryStepInOrderAndShowsTheMainMenuOneFrameAfterSayingSo()
    {
        var (scope, error, texts) = await world.Load();

        Assert.Null(error);
        Assert.NotNull(scope);
        Assert.Equal(OfflineStart, texts);
        // Preparation shares the frame of the progress text and the showing must come later: with
        // the text in frame 12, preparedMenus holds 12 and menus holds 13 or more.
        Assert.True(Assert.Single(menus) > world.ProgressFrames["Showing Main Menu"], "The main menu came in the frame of its progress text");
        Assert.Equal(world.ProgressFrames["Showing Main Menu"], Assert.Single(preparedMenus));
        var player = world.LastProtocol!.playerId;
        Assert.Equal(
            [$"crash user {player}", "psk idfa", $"psk login {player} internal", $"support {{\"playerId\":\"{player}\"}}", "fb app_start", "fb mobile_app_install"],
            world.Sdk.Calls);
        Assert.Equal(["first_open"], analytics.Metrics);
    }

    /// <summary>
    /// The second id contains a quote, a backslash and a brace. Pasted unescaped between quotes it
    /// would break the JSON, so it passes only when the id is properly encoded.
    /// </summary>
    [Theory]
    [InlineData("player-7f3a")]
    [InlineData("a\"b\\c}")]
    public async Task TheSupportWidgetGetsThePlayerIdAsAJsonString(string playerId)
    {
        world.PlayerId = playerId;

        await world.Load();

        var param = Assert.Single(world.Sdk.Calls, call => call.StartsWith("support ", StringComparison.Ordinal))["support ".Length..];
        using var json = System.Text.Json.JsonDocument.Parse(param);
        Assert.Equal(playerId, json.RootElement.GetProperty("playerId").GetString());
        Assert.Single(json.RootElement.EnumerateObject());
    }

    [Fact]
    public async Task AnEnvironmentThatIgnoresTheIdfaCheckSkipsItsTextAndItsCall()
    {
        world.Environment = new EnvironmentState { ignorePskIdfa = true };

        var (_, _, texts) = await world.Load();

        Assert.Equal(OfflineStart.Where(text => text != "Check IDFA"), texts);
        Assert.DoesNotContain("psk idfa", world.Sdk.Calls);
    }

    /// <summary>
    /// Each flag is tried alone, which shows that either one is enough to stop the start.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task MaintenanceOrAForcedUpdateStopsAfterTheEnvironmentWithTheIgnorePatternInForce(bool maintenance, bool forcedUpdate)
    {
        world.Environment = new EnvironmentState
        {
            maintenance = maintenance, forcedUpdate = forcedUpdate, message = "Back soon", forcedUpdateAndroidUrl = "market", regexpIgnoreExceptions = "Ignored",
        };
        world.Tokens.token.Value = "old token";

        var (scope, error, texts) = await world.Load();

        Assert.Null(scope);
        var stop = Assert.IsType<MaintenanceException>(error);
        Assert.Equal((maintenance, forcedUpdate, "Back soon", "", "market"),
            (stop.maintenance, stop.forcedUpdate, stop.message, stop.forcedUpdateIOSUrl, stop.forcedUpdateAndroidUrl));
        Assert.Equal(["Getting Environment.config", "error: " + stop.Message], texts);
        // The ignore pattern is applied although the start stops, so it must be set before the
        // maintenance check throws. The null protocol and the kept token show that nothing later
        // ran.
        Assert.Equal("Ignored", world.Exceptions.IgnorePattern);
        Assert.Null(world.LastProtocol);
        Assert.Equal("old token", world.Tokens.token.Value);
    }

    [Fact]
    public async Task TheSkipMaintenanceMarkerLetsTheStartGoOnAndClearsTheToken()
    {
        world.Environment = new EnvironmentState { maintenance = true, forcedUpdate = true };
        // The marker must exist before the load. Both stop flags are set, so the full list of
        // texts proves that it overrides the two together.
        SkipConstants.WriteText(SkipConstants.SkipMaintenance, "");
        world.Tokens.token.Value = "old token";

        var (scope, error, texts) = await world.Load();

        Assert.Null(error);
        Assert.NotNull(scope);
        Assert.Equal(OfflineStart, texts);
        Assert.NotEqual("old token", world.Tokens.token.Value);
    }

    [Fact]
    public async Task AnABTestingWithoutReplaysCdnFailsWhileOpeningTheScopeAndDisposesTheProtocol()
    {
        // Takes out a single key after the AB testing values are made. The lookup happens only
        // when the scope opens, by which time a protocol exists and has to be released.
        world.ChangeABTesting = values => values.Remove(MetaFactoryAsync.ReplaysCdnKey);

        var (scope, error, texts) = await world.Load();

        Assert.Null(scope);
        Assert.IsType<KeyNotFoundException>(error);
        Assert.Equal(["Opening Scope", "error: " + error!.Message], texts.TakeLast(2));
        Assert.True(world.LastProtocol!.disposals > 0);
    }

    [Fact]
    public async Task ASoftRestartStartsANewScopeWithoutAppStartOrInstallEventsAndLeavesTheRootServicesAlone()
    {
        var first = await world.Start();
        // LastProtocol is replaced by the next start, so the first protocol is kept here to check
        // its disposal afterwards.
        var firstProtocol = world.LastProtocol!;
        var firstModel = first.Resolve<Trn.Kap.Meta.Model.IMetaModel>();
        // The old scope is disposed before the second start, as in a soft restart. The root view
        // model must survive this, since the new scope resolves the same one.
        first.Dispose();
        var second = await world.Start();

        Assert.NotSame(firstModel, second.Resolve<Trn.Kap.Meta.Model.IMetaModel>());
        Assert.True(firstProtocol.disposals > 0);
        Assert.Equal(0, world.LastProtocol!.disposals);
        Assert.False(world.Root.IsDisposed);
        Assert.Same(world.Root, second.Resolve<Trn.Ost.UI.Root.IRootViewModel>());
        Assert.Single(world.Sdk.Calls, "fb app_start");
        Assert.Single(world.Sdk.Calls, "fb mobile_app_install");
        Assert.Equal(["first_open"], analytics.Metrics);
        Assert.Equal(2, menus.Count);
    }

    /// <summary>Keeps the game analytics' metrics.</summary>
    private sealed class RecordingMetrics : Trn.Analytics.GameAnalyticsDummy
    {
        public List<string> Metrics { get; } = [];

        public override void AddMetric(string name) => Metrics.Add(name);
    }
}
