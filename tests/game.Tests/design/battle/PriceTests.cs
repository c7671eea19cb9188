/*
 * Checks how a price keyed by entities becomes a map keyed by entity ids, and how such ids are
 * turned back into inventory items through a reference store. Price.Unwrap caches its first
 * result, while the Unwrap extension on a plain dictionary builds a new map on each call. The
 * three static entities are shared by the tests and by the store that Store builds.
 */
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Design.Battle;

public class PriceTests
{
    private static readonly HeroRef Knight = new() { id = new EntityRefId("knight") };
    private static readonly AbilityRef Fireball = new() { id = new EntityRefId("fireball") };
    private static readonly StatRef Attack = new() { id = new EntityRefId("attack") };

    /// <summary>
    /// Attack is registered too, so a test can tell an id that is missing from the store from one
    /// whose entity has the wrong kind.
    /// </summary>
    private static Reference Store()
    {
        ReferenceInitializer.Init();
        return new Reference(new Dictionary<EntityRefId, EntityRef> { [Knight.id] = Knight, [Fireball.id] = Fireball, [Attack.id] = Attack }, "store");
    }

    [Fact]
    public void UnwrapKeysTheAmountsByIdAndKeepsTheFirstMap()
    {
        var price = new Price { items = new() { [Knight] = 100, [Fireball] = 5 } };

        var unwrapped = price.Unwrap();
        // Added after the first Unwrap, so the cached map must still hold two entries; a map
        // computed anew would hold three.
        price.items.Add(Attack, 1);

        Assert.Equal(new Dictionary<EntityRefId, long> { [Knight.id] = 100, [Fireball.id] = 5 }, unwrapped);
        Assert.Same(unwrapped, price.Unwrap());
    }

    [Fact]
    public void AnEmptyPriceUnwrapsToAnEmptyMap() => Assert.Empty(new Price { items = [] }.Unwrap());

    [Fact]
    public void APriceWithoutItemsFailsAndStaysUncached()
    {
        var price = new Price();

        // Items is still null here. The failure must leave nothing in the cache, or the price of 3
        // set next would not be seen.
        Assert.Throws<ArgumentException>(price.Unwrap);
        price.items = new() { [Knight] = 3 };

        Assert.Equal(3, price.Unwrap()[Knight.id]);
    }

    [Fact]
    public void TheUncachedUnwrapMakesANewMapEveryTime()
    {
        IDictionary<EntityRef, long> items = new Dictionary<EntityRef, long> { [Fireball] = 2 };

        var first = items.Unwrap();

        Assert.Equal(new Dictionary<EntityRefId, long> { [Fireball.id] = 2 }, first);
        Assert.NotSame(first, items.Unwrap());
    }

    [Fact]
    public void IdsResolveToTheirInventoryItemsInOrder()
    {
        var items = new Dictionary<EntityRefId, long> { [Fireball.id] = 1, [Knight.id] = 2 };

        var resolved = items.ResolveInventoryItems(Store());

        // Fireball comes first because the amounts list it first; the store registers Knight
        // before it, so the order follows the amounts.
        Assert.Equal([new KeyValuePair<IInventoryItem, long>(Fireball, 1), new KeyValuePair<IInventoryItem, long>(Knight, 2)], resolved);
    }

    [Fact]
    public void AnUnknownIdOrAnEntityThatIsNoInventoryItemFails()
    {
        var store = Store();

        Assert.Throws<KeyNotFoundException>(() => new Dictionary<EntityRefId, long> { [new EntityRefId("gone")] = 1 }.ResolveInventoryItems(store));
        // Knight resolves, but Attack is found and is no IInventoryItem, so the whole call fails.
        // The message names the class and id of the offending entity.
        var error = Assert.Throws<ArgumentException>(() => new Dictionary<EntityRefId, long> { [Knight.id] = 1, [Attack.id] = 1 }.ResolveInventoryItems(store));
        Assert.Contains("StatRef(attack)", error.Message);
    }
}
