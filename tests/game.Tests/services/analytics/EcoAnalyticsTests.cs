using Trn.Analytics;
using Trn.Ost.Portable;

namespace Game.Tests.Services.Analytics;

public sealed class EcoAnalyticsTests
{
    private static readonly TestItem Gold = new("cur.gold", "CUR");
    private static readonly TestItem Sword = new("eqp.sword", "EQP");
    private static readonly TestItem Hero = new("hero.knight", "HERO");

    [Fact]
    public void One_call_sends_one_event_per_item_with_the_summed_amount_and_none_for_a_sum_of_zero()
    {
        using var world = new AnalyticsWorld();
        Resolve(world.Analytics, new TestItems());
        var transaction = (EcoTransaction)world.Analytics.StartEcoTransaction(EcoSource.HeroShop);

        transaction.LogItemsReceived([(Gold, 5), (Sword, 2), (Gold, 7), (Sword, -2)], null);

        var (name, fields) = Assert.Single(world.Events);
        Assert.Equal("eco_source", name);
        Assert.Equal(["cur.gold", "CUR", "shop", "GAME", transaction.transactionId, "12"], AnalyticsWorld.Slots(fields));
        Assert.Matches("^[0-9a-f]{32}$", transaction.transactionId);
    }

    [Fact]
    public void A_sink_shows_the_target_item_in_st3_unless_the_caller_gives_st3_and_the_callers_fields_follow()
    {
        using var world = new AnalyticsWorld();
        Resolve(world.Analytics, new TestItems());
        var transaction = world.Analytics.StartEcoTransaction(EcoSource.Fuse);

        transaction.LogItemsSpent(Hero, [(Gold, 30)], null);
        transaction.LogItemsSpent(Hero, [(Gold, 30)], new Dictionary<string, string> { ["st3"] = "custom", ["note"] = "x" });
        transaction.LogItemReceived(Hero, 1, null);

        Assert.Equal(["eco_sink", "eco_sink", "eco_source"], world.Names);
        Assert.Equal("hero.knight", world.Events[0].Fields["st3"]);
        Assert.Equal(("custom", "x"), (world.Events[1].Fields["st3"], world.Events[1].Fields["note"]));
        Assert.Equal(["hero.knight", "HERO", "fuse", "FUSE"], AnalyticsWorld.Slots(world.Events[2].Fields).Take(4));
        Assert.Single(world.Events.Select(e => e.Fields["st5"]).Distinct());
    }

    [Fact]
    public void Without_a_category_resolver_eco_events_have_an_empty_category_and_the_inventory_unknown()
    {
        using var world = new AnalyticsWorld();
        var items = new TestItems(Hero with { Group = "knight_1_1", Params = new Dictionary<string, int> { ["lvl"] = 1 } }, Hero with { Group = "knight_1_1" }, Gold);
        world.Analytics.SetItemIdResolver(items);
        world.Analytics.SetItemGroupingKeyResolver(items);
        world.Analytics.SetItemParamsResolver(items);
        world.Analytics.SetInventoryProvider(items);

        world.Analytics.StartEcoTransaction(EcoSource.GameSession).LogItemReceived(Gold, 3, null);
        world.Analytics.LogSessionStart();

        Assert.Equal("", world.Events[0].Fields["st2"]);
        Assert.Equal(["eco_source", "session_start", "eco_inventory", "eco_inventory"], world.Names);
        Assert.Equal(["hero.knight", "unknown", "{\"lvl\":1}", "", "", "2"], AnalyticsWorld.Slots(world.Events[2].Fields));
        Assert.Equal(["cur.gold", "unknown", "", "", "", "1"], AnalyticsWorld.Slots(world.Events[3].Fields));
    }

    [Fact]
    public void A_battles_items_are_received_for_the_battle_with_its_run_id()
    {
        using var world = new AnalyticsWorld();
        Resolve(world.Analytics, new TestItems());

        world.Analytics.StartLevelAnalytics(new Trn.Services.AnalyticsLevelData("run-7")).LogItemsReceived([(Gold, 40)]);

        Assert.Equal(["cur.gold", "CUR", "run-7", "GAME", world.Events[0].Fields["st5"], "40"], AnalyticsWorld.Slots(world.Events[0].Fields));
    }

    [Fact]
    public void Transactions_and_the_inventory_need_an_id_resolver()
    {
        using var world = new AnalyticsWorld();
        var items = new TestItems();

        var missing = Assert.Throws<NullReferenceException>(() => world.Analytics.StartEcoTransaction(EcoSource.LvlUp));
        var early = Assert.Throws<InvalidOperationException>(() => world.Analytics.SetInventoryProvider(items));

        Assert.Equal("IItemIdResolver is required", missing.Message);
        Assert.Equal("IInventoryItemIdResolver is required by IInventoryProvider", early.Message);
        Assert.Throws<ArgumentException>(() =>
        {
            world.Analytics.AddPermanentAnalyticsColumn("env", () => "prod");
            world.Analytics.AddPermanentAnalyticsColumn("env", () => "dev");
        });
    }

    private static void Resolve(GameAnalytics analytics, TestItems items)
    {
        analytics.SetItemCategoryResolver(items);
        analytics.SetItemIdResolver(items);
        analytics.SetItemGroupingKeyResolver(items);
    }
}
