/*
 * Covers the item view model of a currency: its count and total, their formatted texts, the gain
 * effects and the recovery timer, and also the collections that hold such items. Most tests create
 * the item through the factory of a MenuWorld; an amount given there is fixed, while without one
 * the item follows the player's quantity. The recovery test uses a MetaWorld with a currency of
 * its own and constructs the item directly. Streams are read through their latest value, or
 * collected in lists where the sequence matters.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.Model;
using Game.Tests.Meta.ValueUpgrade;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta;

public sealed class ItemViewModelTests
{
    private static readonly EntityRefId Soft = new("CurrencyRef_soft");
    /// <summary>
    /// The tags that follow the number in every count text expected here; nothing stands between
    /// them because these amounts have no suffix.
    /// </summary>
    private const string NoSuffix = "<SIZE=85%><SIZE=100%>";

    [Fact]
    public async Task A_fixed_count_shows_as_count_and_total_without_a_range()
    {
        using var world = await MenuWorld.Start();

        using var item = world.OnMainThread(() => (CurrencyItemViewModel)world.ItemFactory.Create(Soft, 5));

        Assert.Equal((5L, 5L), (item.count.Value, item.totalCount.Value));
        Assert.False(Observed.Latest(item.displayCountRange));
        Assert.Equal("5" + NoSuffix, Observed.Latest(item.countStr));
        Assert.Equal(Observed.Latest(item.totalCountStr), Observed.Latest(item.countStr));
        // The default text still shows the 200 the player owns, untouched by the fixed 5.
        Assert.Equal("200" + NoSuffix, Observed.Latest(item.defaultCountStr));
    }

    [Fact]
    public async Task Different_counts_show_as_a_range_unless_the_caller_says_otherwise()
    {
        using var world = await MenuWorld.Start();
        using var item = world.OnMainThread(() => (CurrencyItemViewModel)world.ItemFactory.Create(Soft, 3, 10));

        // 3 and 10 differ, so a range is shown by default; equal amounts, as in the test above,
        // give none.
        Assert.True(Observed.Latest(item.displayCountRange));
        item.SetDisplayCountRange(false);
        Assert.False(Observed.Latest(item.displayCountRange));
        // Null removes the caller's choice, and the comparison of the two counts decides again.
        item.SetDisplayCountRange(null);
        Assert.True(Observed.Latest(item.displayCountRange));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, "{0}")]
    [InlineData(1f, 0f, 0f, 0.01f, "{0}")]
    [InlineData(1f, 0f, 0f, 1f, "<color=#FF0000>{0}</color>")]
    [InlineData(0f, 1f, 0f, 0.5f, "<color=#00FF00>{0}</color>")]
    public async Task A_count_colour_tints_the_count_text_only_when_visible(float r, float g, float b, float a, string expected)
    {
        using var world = await MenuWorld.Start();
        using var item = world.OnMainThread(() => (CurrencyItemViewModel)world.ItemFactory.Create(Soft, 1250));

        item.SetCountColor(new Color(r, g, b, a));

        Assert.Equal(expected.Replace("{0}", "1 250" + NoSuffix, StringComparison.Ordinal), Observed.Latest(item.countStr));
        // The colour applies to the count alone; the total built from the same 1250 stays plain.
        Assert.Equal("1 250" + NoSuffix, Observed.Latest(item.totalCountStr));
    }

    [Fact]
    public async Task A_currency_without_an_explicit_count_follows_the_players_quantity_within_the_change()
    {
        using var world = await MenuWorld.Start();
        using var item = world.OnMainThread(() => (CurrencyItemViewModel)world.ItemFactory.Create(world.Model.configRef.currencyHc!));
        var counts = new List<long>();
        var gained = new List<bool>();
        var sounds = new List<bool>();
        using var watchCount = item.count.Subscribe(counts.Add);
        using var watchGain = item.playVfxWhenGained.Subscribe(gained.Add);
        using var watchSound = item.playSfxWhenChanged.Subscribe(sounds.Add);

        // Finishing this dialog gives 10 hard currency, taking the quantity from 120 to 130.
        world.Model.dialogs.Finish(world.Meta.Get<DialogRef>(new DialogRef { id = new EntityRefId("DialogRef_welcome") }));
        Assert.Equal([120L, 130L], counts);
        // Steps 25 frames of 0.1 s, 2.5 s in all, so that delayed effects can show up while the
        // count must not emit again.
        world.Step(25, 0.1f);

        Assert.Equal([120L, 130L], counts);
        // The gain stream starts with a value on subscription, the sound stream does not: it emits
        // only for the change.
        Assert.Equal([false, true], gained);
        Assert.Equal([true], sounds);
        Assert.Equal(long.MaxValue, item.totalCount.Value);
    }

    [Theory]
    [InlineData(0, false, "00:00")]
    [InlineData(245, true, "04:05")]
    [InlineData(3900, true, "05:00")]
    public async Task A_recovering_currency_below_its_limit_shows_minutes_and_seconds_to_the_next_step(int interval, bool shown, string timer)
    {
        var currency = new CurrencyRef
        {
            id = new EntityRefId("currency.recovering"), interval = interval, countPerInterval = 1, limit = 5, startRecoveryType = StartRecoveryType.OnCreation,
        };
        using var world = await MetaWorld.Start(session => session.Fixture.Extra(currency));
        // The item is constructed directly rather than through OnMainThread, so the run time has
        // to be made current by hand.
        world.Offline.Runtime.MakeCurrent();
        using var item = new CurrencyItemViewModel(world.Model, world.Get<CurrencyRef>(currency), new TableLocalization([]));

        Assert.Equal(shown, Observed.Latest(item.showRecoverTimer));
        Assert.Equal(timer, Observed.Latest(item.timeUntilNextRecoverMMSS));
        // The player starts with none, below the limit of 5, and that limit serves as the total.
        Assert.Equal((0L, 5L), (item.count.Value, item.totalCount.Value));
    }

    [Fact]
    public async Task A_price_body_lists_one_item_per_entry_and_disposes_them_with_itself()
    {
        using var world = await MenuWorld.Start();
        var body = world.OnMainThread(() => new GenericDialogBodyPriceItems(new Dictionary<EntityRefId, long> { [Soft] = 50, [new("CurrencyRef_hard")] = 3 }, world.ItemFactory));
        // Copied to a list before the body is disposed, so the items can still be inspected
        // afterwards.
        var items = body.items.Cast<CurrencyItemViewModel>().ToList();

        Assert.Equal([(50L, 50L), (3L, 3L)], items.Select(item => (item.count.Value, item.totalCount.Value)));
        body.Dispose();
        Assert.All(items, item => Assert.True(item.IsDisposed));
    }

    [Fact]
    public async Task A_followed_list_leaves_out_items_of_system_types()
    {
        using var world = await MenuWorld.Start();
        var source = new System.Reactive.Subjects.BehaviorSubject<IEnumerable<KeyValuePair<EntityRefId, long>>>([new(Soft, 5)]);

        using var list = source.ToSelectionCollection(world.ItemFactory);

        // MenuWorld registers PersistentRef as a system type and soft currency falls under it, so
        // the only entry is dropped although the factory could create it.
        Assert.Empty(list);
    }
}
