using System.Numerics;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Analytics;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Services;

namespace Game.Tests.Services.Analytics;

public sealed class GameAnalyticsTests
{
    private static readonly IapRef Gems = new() { id = new EntityRefId("iap.gems"), productId = "com.example.gems", defaultPriceMils = 4990 };

    private static readonly DamageDescriptor Wolves = new() { mobType = "mob.wolf", mobFaction = "beast", mobCount = 3, damage = 12.5f };

    private const string WolvesJson = "[{\"mt\":\"mob.wolf\",\"mf\":\"beast\",\"cnt\":3,\"dmg\":12.5}]";

    public static TheoryData<string, Action<GameAnalytics>, string?[], string[]> Catalogue => new()
    {
        { "ad_clicked", a => a.LogCva("shop", "gems", "start"), ["shop", "gems", "start", "", "", ""], [] },
        { "tutorial_step_start", a => a.LogTutorialStep(new TutorialStepInfo("step-1", "intro")), ["step-1", "", "intro", "", "", ""], [] },
        { "iap_clicked", a => a.LogIapPurchaseClicked(Gems, AnalyticIAPType.Pack), ["com.example.gems", "Pack", "iap.gems", "", "", "499"], [] },
        {
            "iap_fail", a => a.LogIapFailed("t-1", "pack-1", Gems, AnalyticIAPType.OTO, "E42"),
            ["com.example.gems", "OTO", "iap.gems", "E42", "", "499"], ["iap_pack", "transaction_id"]
        },
        {
            "iap_success", a => a.LogIapSuccess("t-1", "pack-1", Gems, AnalyticIAPType.LTO),
            ["com.example.gems", "LTO", "iap.gems", "", "499", ""], ["iap_pack", "transaction_id"]
        },
        { "mission_start", a => a.StartLevelAnalytics(new AnalyticsLevelData("run-1")).LogGameStarted(200.5f), ["", "", "", "", "run-1", "200.5"], [] },
        { "ability_start", a => a.StartLevelAnalytics(new AnalyticsLevelData("run-1")).LogAbilityStarted("abil.fire", 150), ["abil.fire", "", "", "", "run-1", "150"], [] },
        {
            "ability_end", a => a.StartLevelAnalytics(new AnalyticsLevelData("run-1")).LogAbilityFinished("abil.fire", 150, new Vector2(0.25f, 0.5f), [Wolves]),
            ["abil.fire", "0.25,0.5", "", WolvesJson, "run-1", "150"], []
        },
        {
            "mission_end", a => a.StartLevelAnalytics(new AnalyticsLevelData("run-1")).LogGameFinished("kill", 0, [], [Wolves], new GamePerformanceValue(60, 30, 90)),
            ["kill", "{\"median\":60,\"min\":30,\"max\":90}", WolvesJson, "[]", "run-1", "0"], []
        },
    };

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Every_event_carries_the_slots_then_the_permanent_columns_then_its_fields(
        string name, Action<GameAnalytics> log, string?[] slots, string[] extraKeys)
    {
        using var world = new AnalyticsWorld();
        var counter = 0;
        world.Analytics.AddPermanentAnalyticsColumn("build", () => "b-1");
        world.Analytics.AddPermanentAnalyticsColumn("tig", () => (long)++counter);
        world.Analytics.AddPermanentAnalyticsColumn("mid", () => null);

        log(world.Analytics);
        log(world.Analytics);

        var (sent, fields) = world.Events[^1];
        Assert.Equal(name, sent);
        Assert.Equal(["st1", "st2", "st3", "st4", "st5", "v", "build", "tig", "mid", .. extraKeys], fields.Keys);
        Assert.Equal(slots, AnalyticsWorld.Slots(fields));
        Assert.Equal(["b-1", "2", null], new[] { fields["build"], fields["tig"], fields["mid"] });
    }

    [Fact]
    public void A_successful_purchase_is_also_a_social_purchase_in_dollars()
    {
        using var world = new AnalyticsWorld();

        world.Analytics.LogIapSuccess("t-1", "", Gems, AnalyticIAPType.Pack);
        world.Analytics.LogIapSuccess("t-2", "", null, AnalyticIAPType.Pack);

        var purchase = Assert.Single(world.Sdk.Facebook.purchases);
        Assert.Equal(("USD", 4.99f), (purchase.name, purchase.valueToSum));
        Assert.Equal(new Dictionary<string, object> { ["fb_content_id"] = "com.example.gems", ["fb_currency"] = "USD", ["fb_num_items"] = 1 }, purchase.parameters);
        Assert.Equal(["", "Pack", "", "", "", ""], AnalyticsWorld.Slots(world.Events[^1].Fields));
    }

    [Theory]
    [InlineData(10f, "abc", false)]
    [InlineData(10f, "player-4", true)]
    [InlineData(100f, "abc", true)]
    [InlineData(30f, "player-0", true)]
    [InlineData(30f, "player-1", false)]
    [InlineData(12.5f, "player-6", true)]
    [InlineData(12.5f, "player-0", false)]
    [InlineData(40f, "player-0", true)]
    [InlineData(40f, "player-1", false)]
    [InlineData(200f, "abc", false)]
    [InlineData(0f, "abc", false)]
    public void Heartbeats_keep_the_players_whose_absolute_hash_the_rounded_divisor_divides(float percent, string playerId, bool sampled)
    {
        using var world = new AnalyticsWorld();

        world.Analytics.SetupHeartbeat(percent, playerId);
        world.Analytics.LogHeartBeatEvent();

        Assert.Equal(sampled, world.Analytics.shouldSendHeartbeatEvents);
        Assert.Equal(sampled ? ["hb"] : Array.Empty<string>(), world.Names);
    }

    [Fact]
    public void The_heartbeat_carries_the_truncated_percentage_and_zero_percent_hashes_nothing()
    {
        using var world = new AnalyticsWorld();

        world.Analytics.SetupHeartbeat(12.5f, "player-6");
        world.Analytics.LogHeartBeatEvent();
        world.Analytics.SetupHeartbeat(0f, null!);

        Assert.Equal("12", world.Events.Single().Fields["v"]);
        Assert.False(world.Analytics.shouldSendHeartbeatEvents);
        Assert.Throws<ArgumentNullException>(() => world.Analytics.SetupHeartbeat(10f, null!));
    }

    [Fact]
    public void A_start_without_a_stop_reports_a_crash_and_a_pause_stops_the_session()
    {
        using var world = new AnalyticsWorld();

        world.Analytics.LogSessionStart();
        world.Analytics.LogSessionStart();
        world.Analytics.OnApplicationPause(true);
        world.Analytics.OnApplicationPause(false);
        world.Analytics.OnApplicationQuit();

        Assert.Equal(["session_start", "app_crash", "session_start", "session_stop", "session_start", "session_stop"], world.Names);
        Assert.False(world.Prefs.HasKey(GameAnalytics.PREFS_SESSION_STARTED_FLAG));
    }

    [Fact]
    public void The_technical_details_nest_the_settings_json_as_a_string()
    {
        using var world = new AnalyticsWorld();
        world.Sdk.Runtime.SystemInfo.deviceModel = "Orbit X";
        world.Sdk.Runtime.SystemInfo.operatingSystem = "Linux 6";
        world.Sdk.Runtime.SystemInfo.processorType = "Core";
        world.Sdk.Runtime.SystemInfo.graphicsDeviceName = "Mesa";
        world.Sdk.Runtime.SystemInfo.processorCount = 8;
        using var analytics = new GameAnalytics(new SharedAnalytics(), new Trn.Facebook.FBWrapper_Mock(), new SilentAnalytics(), world.Prefs, world.Json);

        analytics.LogSessionStop();
        analytics.SetAppSettingsProvider(new Settings());
        analytics.LogSessionStop();

        Assert.Equal("{\"os_version\":\"Linux 6\",\"device_version\":\"Orbit X#Core#Mesa#8\",\"settings\":null}", world.Events[0].Fields["st5"]);
        Assert.Equal(
            "{\"os_version\":\"Linux 6\",\"device_version\":\"Orbit X#Core#Mesa#8\",\"settings\":\"{\\\"sound\\\":true}\"}", world.Events[1].Fields["st5"]);
    }

    [Fact]
    public void The_device_event_lists_the_system_facts_and_the_providers_tier()
    {
        using var world = new AnalyticsWorld();
        var info = world.Sdk.Runtime.SystemInfo;
        info.graphicsDeviceType = GraphicsDeviceType.OpenGLCore;
        info.graphicsMemorySize = 2048;
        info.graphicsShaderLevel = 33;
        info.npotSupport = NPOTSupport.Full;
        info.supportsComputeShaders = true;

        world.Analytics.LogAndroidDev();
        world.Analytics.SetDeviceParamsProvider(new Settings());
        world.Analytics.LogAndroidDev();

        var (name, fields) = world.Events[0];
        Assert.Equal("android_dev", name);
        Assert.Equal(
            ["deviceModel", "graphicsDeviceVendor", "graphicsDeviceName", "graphicsDeviceType", "graphicsMemorySize", "graphicsDeviceVersion",
                "graphicsShaderLevel", "maxTextureSize", "npotSupport", "operatingSystem", "processorCount", "processorFrequency", "processorType",
                "supportsComputeShaders", "systemMemorySize", "usesReversedZBuffer", "tierFallback", "deviceTier", "systemOnChip"],
            fields.Keys.Skip(6));
        Assert.Equal(["OpenGLCore", "2048", "33", "Full", "True", "False", "", null, null],
            new[] { "graphicsDeviceType", "graphicsMemorySize", "graphicsShaderLevel", "npotSupport", "supportsComputeShaders", "usesReversedZBuffer", "tierFallback", "deviceTier", "systemOnChip" }
                .Select(key => fields[key]));
        Assert.Equal(Graphics.maxTextureSize.ToString(), fields["maxTextureSize"]);
        Assert.Equal(("4", "soc-9"), (world.Events[1].Fields["deviceTier"], world.Events[1].Fields["systemOnChip"]));
    }

    [Fact]
    public void Milestones_first_gameplay_and_the_tutorial_reach_the_metrics_and_the_social_sdk()
    {
        using var world = new AnalyticsWorld();

        world.Analytics.LogMilestoneEvent("tig_5");
        world.Analytics.LogFirstGameplay();
        world.Analytics.LogTutorialComplete();
        world.Sdk.Step(3);

        Assert.Equal(["tig_5", null, "tutorial_complete"], world.Sdk.Psk.metrics.added.Select(m => m.code));
        Assert.Equal(1150, world.Sdk.Psk.metrics.added[1].id);
        Assert.Equal(["tig_5", "first_gameplay", "fb_mobile_tutorial_completion"], world.Sdk.Facebook.appEvents.Select(e => e.name).Skip(1));
        Assert.Equal("TUTORIAL_COMPLETE", Assert.Single(world.Sdk.Firebase.Analytics.events).Item1);
        Assert.Empty(world.Events);
    }

    private sealed class Settings : IAppSettingsProvider, IDeviceParamsProvider
    {
        public object GetAppSettings() => new Dictionary<string, object> { ["sound"] = true };

        public int GetDeviceTier() => 4;

        public string GetSystemChip() => "soc-9";
    }

}
