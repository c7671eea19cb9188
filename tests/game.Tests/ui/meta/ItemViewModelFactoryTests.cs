/*
 * Checks how the item factory turns an entity id into an item view model. An id is looked up in
 * the reference data, the type of the entity found selects a registered creator, and any amount is
 * handed to the new item. Types registered as system types are reported as ones to skip, a
 * question separate from whether they can be created. Each test gets a fresh factory over three
 * entities, and the nested Item double records the count streams it receives.
 */
using Game.Tests.Fixtures;
using Orn.Portable.Reference;
using Platform.Engine;
using Platform.Reactive;
using Trn.Ost.Portable;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta;

public sealed class ItemViewModelFactoryTests
{
    private static readonly CurrencyRef Gold = new() { id = new EntityRefId("currency.gold") };
    private static readonly DailyItemRef Daily = new() { id = new EntityRefId("daily.chest") };
    private static readonly EntityRef Plain = new() { id = new EntityRefId("plain.thing") };

    private readonly ItemViewModelFactory _factory;

    public ItemViewModelFactoryTests()
    {
        // Runs before the Reference below is built from the entities.
        ReferenceInitializer.Init();
        _factory = new ItemViewModelFactory(new Reference(
            new Dictionary<EntityRefId, EntityRef> { [Gold.id] = Gold, [Daily.id] = Daily, [Plain.id] = Plain }, "items"));
        // Only CurrencyRef gets a creator. Gold is therefore both creatable and skippable, Daily
        // is skippable only, and Plain is neither.
        _factory.RegisterSystemType<PersistentRef>();
        _factory.Register<CurrencyRef>(currency => new Item(currency));
    }

    [Fact]
    public void A_registered_type_is_made_with_the_pair_amount_as_fixed_count_and_total()
    {
        var item = (Item)_factory.Create(new KeyValuePair<EntityRefId, long>(Gold.id, 5));

        Assert.Same(Gold, item.itemRef);
        // A pair carries one amount, so 5 arrives through both SetCount and SetTotalCount.
        Assert.Equal((5L, 5L), (Observed.Latest(item.explicitCount!), Observed.Latest(item.explicitTotal!)));
        Assert.True(_factory.CanHandle(Gold.id));
        // Skipping is advice to callers that build lists; Create above made the item regardless.
        Assert.True(_factory.ShouldSkip(Gold.id));
        Assert.False(_factory.ShouldSkip(Plain.id));
    }

    [Fact]
    public void An_unregistered_type_fails_with_the_skip_or_the_missing_factory_message()
    {
        Assert.False(_factory.CanHandle(Daily.id));
        // Without a creator, the message depends on whether the type counts as a system type:
        // Daily does, Plain does not.
        Assert.Equal("DailyItemRef 'daily.chest' must be skipped", Assert.Throws<ArgumentException>(() => _factory.Create(Daily.id)).Message);
        Assert.Equal("Item factory is not registered for type: 'EntityRef'", Assert.Throws<ArgumentException>(() => _factory.Create(Plain.id)).Message);
        // A second creator for the same type is refused rather than replacing the first.
        Assert.Throws<ArgumentException>(() => _factory.Register<CurrencyRef>(currency => new Item(currency)));
    }

    [Fact]
    public void A_factory_without_design_data_cannot_look_items_up() =>
        Assert.Equal(ItemViewModelFactory.NoReferenceData, Assert.Throws<InvalidOperationException>(() => new ItemViewModelFactory(null).Create(Gold.id)).Message);

    private sealed class Item(EntityRef itemRef) : IItemViewModel
    {
        /// <summary>
        /// Stays null until the factory calls SetCount, so a test can tell an explicit amount from
        /// the default count.
        /// </summary>
        public IObservable<long>? explicitCount;
        public IObservable<long>? explicitTotal;

        public EntityRef itemRef { get; } = itemRef;

        public IReadOnlyReactiveProperty<long> count { get; } = new ReactiveProperty<long>();

        public IReadOnlyReactiveProperty<long> totalCount { get; } = new ReactiveProperty<long>();

        public IObservable<long> defaultCount => count;

        public IObservable<long> defaultTotalCount => totalCount;

        public ReactiveCommand tap { get; } = new();

        public IReactiveProperty<bool> tapEnabled { get; } = new ReactiveProperty<bool>(true);

        public ReactiveCommand redirect { get; } = new();

        public IReactiveProperty<bool> redirectEnabled { get; } = new ReactiveProperty<bool>(true);

        public IInventoryGiveInfo? giveInfo { get; set; }

        public string iconPath => string.Empty;

        public void SetCount(IObservable<long> count) => explicitCount = count;

        public void SetTotalCount(IObservable<long> totalCount) => explicitTotal = totalCount;

        public void SetDisplayCountRange(bool? displayCountRange)
        {
        }

        public void SetCountColor(Color color)
        {
        }

        public void Dispose()
        {
        }
    }
}
