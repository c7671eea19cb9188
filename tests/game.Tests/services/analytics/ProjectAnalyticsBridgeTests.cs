/*
 * These tests run a ProjectAnalyticsBridge over a started MetaWorld and read back what it adds to
 * tracked events, how it resolves inventory items, and what it reports about the device and
 * settings. The Bridge helper builds the bridge and the GameAnalytics it is given. Events logged
 * through that GameAnalytics, or sent by the bridge on pause and disposal, land in the world's PSK
 * tracker, which Tracked reads. The helper first copies the shipped quality tables into the
 * world's content folder, because construction fails without them.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.Model;
using Game.Tests.Rules;
using Platform.Sdk;
using Trn.Analytics;
using Trn.Facebook;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta;
using Trn.Ost.Portable;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Game.Tests.Services.Analytics;

public sealed class ProjectAnalyticsBridgeTests
{
    /// <summary>
    /// The order matters: the first test compares the whole key sequence of an event, with these
    /// names between "v" and "eventName".
    /// </summary>
    private static readonly string[] Columns =
        ["build", "env", "ab_test", "player_id", "installation_date", "sid", "totrev", "heroes", "tig", "mid", "roster", "currency_balance"];

    [Fact]
    public async Task Every_event_carries_the_twelve_columns_and_the_installation_date_stays_with_the_bridge()
    {
        using var world = await MetaWorld.Start(Meta.Model.Analytics.AnalyticsMetaModelTests.WithRankStats);
        using var bridge = Bridge(world, out var analytics, () => true);
        var created = world.State.creationTime;

        analytics.LogCva("shop", "", "start");
        // Moving the creation time back three days between the two events shows whether the bridge
        // reads it again. The second event must still carry the first date.
        world.State.creationTime = created.AddDays(-3);
        analytics.LogCva("shop", "", "finish");

        var events = Tracked(world);
        // Comparing the keys as a sequence pins their order as well as their presence, so a new,
        // missing or moved column fails here.
        Assert.Equal(["st1", "st2", "st3", "st4", "st5", "v", .. Columns, "eventName", "eventTime"], events[0].Keys);
        // The creation time is cast to long before it becomes text, so the column is expected as a
        // whole number.
        Assert.Equal(
            ["prod", "ref-7", world.Protocol.playerId, ((long)created.ToUnixTime()).ToString(), world.Model.analytics.sessionStartTime.ToString()],
            new[] { "env", "ab_test", "player_id", "installation_date", "sid" }.Select(key => events[0][key]));
        Assert.Equal(events[0]["installation_date"], events[1]["installation_date"]);
        // Parse throws on malformed JSON, so the parsing is itself the check. Dispose only
        // releases the parsed document.
        Assert.All(new[] { "heroes", "roster", "currency_balance" }, key => System.Text.Json.JsonDocument.Parse((string)events[0][key]!).Dispose());
        Assert.Contains("\"stats\":{\"stat.attack\":2}", (string)events[0]["heroes"]!);
        Assert.Contains("\"currency.soft\":100", (string)events[0]["currency_balance"]!);
    }

    [Fact]
    public async Task Items_resolve_to_their_entity_ids_categories_and_grouping_keys()
    {
        using var world = await MetaWorld.Start(Meta.Model.Analytics.AnalyticsMetaModelTests.WithRankStats);
        using var bridge = Bridge(world, out _, () => true);
        var hero = world.Model.heroes.GetListOfHeroIds().First();
        var heroRef = world.Model.heroes.GetRef(hero);
        // Equipment has to be owned before it can be resolved, so a sword is dropped from its
        // reference and given to the player. Give returns the owned item used below.
        var equipment = world.Rules.equipment.Give(world.Session.Drop(world.Get<EquipmentRef>(world.Session.Sword)));
        var category = world.Rules.equipment.GetEquipmentCategory(equipment);
        var gold = world.Get<Orn.Portable.Reference.CurrencyRef>(world.Fixture.Gold);
        var ability = world.Get<AbilityRef>(world.Fixture.Ability);
        // An item of a type the bridge does not handle. Its category falls back to "unknown",
        // while asking for its id throws.
        var stranger = new TestItem("x");

        Assert.Equal(
            ["HERO", "HERO", "EQP", "CUR", "ABIL", "unknown"],
            new IInventoryItem[] { hero, heroRef, equipment, gold, ability, stranger }.Select(bridge.ResolveItemCategory));
        Assert.Equal([heroRef.id.id, "equipment.sword", "currency.gold"], new IInventoryItem[] { hero, equipment, gold }.Select(bridge.ResolveItemId));
        // An owned hero is grouped by its current rank and level, whereas a bare hero reference
        // uses its initial rank and level 1. Equipment takes its category id as a suffix, and a
        // currency has no grouping key.
        Assert.Equal(
            [$"{heroRef.id}_{world.Model.heroes.GetRank(hero)}_{world.Model.heroes.GetLevel(hero)}", $"{heroRef.id}_{heroRef.initialRank}_1", $"equipment.sword_{category.id}", null],
            new IInventoryItem[] { hero, heroRef, equipment, gold }.Select(bridge.ResolveItemGroupingKey));
        Assert.Null(bridge.ResolveItemParams(equipment));
        // The text ends with the record's own ToString. The exact match also requires that the
        // exception names no parameter, since .NET would append that name to Message.
        Assert.Equal("Can't get id from " + stranger, Assert.Throws<ArgumentOutOfRangeException>(() => bridge.ResolveItemId(stranger)).Message);
    }

    [Fact]
    public async Task The_inventory_lists_the_heroes_the_bought_abilities_only_then_the_equipment()
    {
        using var world = await MetaWorld.Start(Meta.Model.Analytics.AnalyticsMetaModelTests.WithRankStats);
        using var bridge = Bridge(world, out _, () => true);
        var equipment = world.Rules.equipment.Give(world.Session.Drop(world.Get<EquipmentRef>(world.Session.Sword)));
        var abilities = world.Model.abilities.rules;
        // Flattened category by category. The comparison below keeps this order, so the bridge
        // must list abilities in it too.
        var all = abilities.GetCategories().SelectMany(abilities.GetAbilities).ToList();

        var items = bridge.GetInventoryItems().ToList();

        Assert.Equal(world.Model.heroes.GetListOfHeroIds(), items.OfType<HeroId>());
        Assert.Equal(all.Where(abilities.IsBought), items.OfType<AbilityRef>());
        // Guards the check above: if the player had bought all abilities, a bridge that skipped
        // the filter would still pass.
        Assert.Contains(all, ability => !abilities.IsBought(ability));
        Assert.Equal(equipment, items[^1]);
    }

    [Fact]
    public async Task Pause_and_the_end_report_sessions_only_once_the_meta_has_started()
    {
        using var world = await MetaWorld.Start(Meta.Model.Analytics.AnalyticsMetaModelTests.WithRankStats);
        // The lambda captures this variable, so setting it later changes what the bridge sees
        // without building it again.
        var started = false;
        // There is no using here because Dispose is called by hand, and the event it sends is part
        // of the result.
        var bridge = Bridge(world, out _, () => started);
        var application = world.Offline.Runtime.Application;

        // A full pause and resume before the meta has started must leave no event behind.
        application.SetPause(true);
        application.SetPause(false);
        world.Step();
        started = true;
        application.SetPause(true);
        world.Step();
        bridge.Dispose();

        // One stop belongs to the pause after the start and one to Dispose. The game is still
        // paused when the bridge ends, and that does not suppress the second.
        Assert.Equal(["session_stop", "session_stop"], Tracked(world).Select(e => e["eventName"]));
    }

    [Fact]
    public async Task The_device_is_measured_by_the_shipped_tier_tables_and_the_settings_read_now()
    {
        using var world = await MetaWorld.Start(Meta.Model.Analytics.AnalyticsMetaModelTests.WithRankStats);
        var info = world.Offline.Runtime.SystemInfo;
        (info.deviceModel, info.graphicsDeviceVendor, info.graphicsDeviceName, info.processorCount, info.systemMemorySize) =
            ("Plain Phone", "ARM", "Mali-G76 MP10", 8, 6000);
        var settings = new PersistentSettings();
        using var bridge = Bridge(world, out _, () => true, settings);
        // Changed after the bridge was built, so a copy of the settings taken in the constructor
        // would fail the last assertion.
        settings.music.Value = false;

        Assert.Equal(5, bridge.GetDeviceTier());
        Assert.Equal(new Dictionary<string, object> { ["sound"] = settings.sound.Value, ["music"] = false }, bridge.GetAppSettings());
    }

    [Fact]
    public async Task Without_the_tier_tables_the_bridge_cannot_be_built()
    {
        using var world = await MetaWorld.Start(Meta.Model.Analytics.AnalyticsMetaModelTests.WithRankStats);

        // With withTables false the helper skips its own File.Copy, so the exception cannot come
        // from a missing source file there.
        Assert.Throws<FileNotFoundException>(() => Bridge(world, out _, () => true, withTables: false));
    }

    private static List<IReadOnlyDictionary<string, object?>> Tracked(MetaWorld world) => world.Psk.tracker.events.Select(e => e.parameters).ToList();

    /// <summary>
    /// Pass withTables as false only to test the missing file. When settings is null a new
    /// PersistentSettings is used, which the caller cannot reach.
    /// </summary>
    private static ProjectAnalyticsBridge Bridge(
        MetaWorld world, out GameAnalytics analytics, Func<bool> isMetaStarted, PersistentSettings? settings = null, bool withTables = true)
    {
        if (withTables)
        {
            var tables = Path.Combine(world.Offline.Runtime.Resources.ContentFolder, "Conf", "qualitySettings.json");
            Directory.CreateDirectory(Path.GetDirectoryName(tables)!);
            File.Copy(Path.Combine(ContentRuntime.ShippedContent, "Conf", "qualitySettings.json"), tables, overwrite: true);
        }

        var json = RulesWorld.Codec();
        // The Firebase side is silenced because these tests read events from the PSK tracker
        // alone.
        analytics = new GameAnalytics(new SharedAnalytics(), new FBWrapper_Mock(), new SilentAnalytics(), world.Prefs, json);
        return new ProjectAnalyticsBridge(
            json, analytics, world.Model, new Evaluator(), new EnvironmentState(), "ref-7", world.Protocol.playerId!, 0f, isMetaStarted,
            settings ?? new PersistentSettings());
    }

}
