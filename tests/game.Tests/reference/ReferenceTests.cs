/*
 * Checks the in-memory store apart from file loading. Store builds a Reference straight from
 * entities, and the tests then look them up by id, by type and by index. Two orders exist side by
 * side: the entity map keeps the order given, while GetAll and the indexes use ordinal id order.
 */
using Trn.Reference;

namespace Game.Tests.ReferenceData;

public class ReferenceTests
{
    private sealed class OtherEntity : EntityRef
    {
    }

    public ReferenceTests() => TestFormatters.Register();

    private static Reference Store(params EntityRef[] entities) =>
        new(entities.ToDictionary(e => e.id), "digest");

    [Fact]
    public void EmptyStoreHasNothing()
    {
        var store = Store();

        Assert.Equal(0, store.Count());
        Assert.Empty(store.GetAll<EntityRef>());
        // Get throws for a missing id, while Find answers with null.
        Assert.Throws<KeyNotFoundException>(() => store.Get<EntityRef>(new EntityRefId("a")));
        Assert.Null(store.Find<EntityRef>(new EntityRefId("a")));
    }

    [Fact]
    public void GetAllListsEntitiesInOrdinalIdOrderAndCachesTheList()
    {
        var store = Store(new TestEntity("a"), new OtherEntity { id = new EntityRefId("c") }, new TestEntity("B"));

        var all = store.GetAll<EntityRef>();

        // Upper case B (0x42) sorts before a (0x61), so the indexes are B 0, a 1 and c 2.
        Assert.Equal(["B", "a", "c"], all.Select(e => e.id.id));
        Assert.Same(all, store.GetAll<EntityRef>());
        Assert.Equal(["B", "a"], store.GetAll<TestEntity>().Select(e => e.id.id));
        Assert.Equal(1, store.GetEntityRefAtIndex(new EntityRefId("a")));
        // Index 1 is valid but holds a TestEntity, so the typed lookup gives null. Only an index
        // outside 0 to 2 throws.
        Assert.Null(store.GetEntityRefAtIndex<OtherEntity>(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => store.GetEntityRefAtIndex<EntityRef>(3));
    }

    [Fact]
    public void ManyEntitiesSortInUtf16OrdinalOrderWithTheAbsentIdFirst()
    {
        // A fixed seed repeats the same ids and shuffle on each run, so a failure can be
        // reproduced.
        var random = new Random(7);
        // A surrogate pair sorts before U+E000 by code unit, though after it by code point.
        var ids = Enumerable.Range(0, 300).Select(i => $"{(char)random.Next('0', 'z')}{i}")
            .Concat(["\uD83D\uDE00", "\uE000", "", "a0", "a00"])
            .Distinct()
            .OrderBy(_ => random.Next())
            .Prepend(null)
            .ToList();
        var store = Store([.. ids.Select(id => new EntityRef { id = new EntityRefId(id) })]);

        Assert.Equal(ids.Order(StringComparer.Ordinal), store.GetAll<EntityRef>().Select(e => e.id.id));
    }

    [Fact]
    public void GetOfTheWrongTypeFailsWhileFindGivesNull()
    {
        var store = Store(new OtherEntity { id = new EntityRefId("x") });

        // The id exists here, so Get fails on the cast and not on the lookup.
        Assert.Throws<InvalidCastException>(() => store.Get<TestEntity>(new EntityRefId("x")));
        Assert.Null(store.Find<TestEntity>(new EntityRefId("x")));
        Assert.IsType<OtherEntity>(store.Find<EntityRef>(new EntityRefId("x")));
    }

    [Fact]
    public void EntitiesKeepLoadOrderAndCacheReferenceRunsOnEach()
    {
        var second = new TestEntity("a");
        var first = new TestEntity("z");
        var store = Store(first, second);

        Assert.Equal(["z", "a"], store.GetEntities().Keys.Select(k => k.id));
        // Building the store must not run CacheReference on the entities. It happens only on the
        // explicit call.
        Assert.Equal(0, first.cacheCalls);
        store.CacheReference();
        Assert.Equal(1, first.cacheCalls);
        Assert.Equal(1, second.cacheCalls);
    }

    [Fact]
    public void TwoEntitiesWithTheSameIdFailTheStore()
    {
        // The map keys differ, but both entities carry the id "same". The store indexes by the
        // entity's own id, so it rejects them.
        var map = new Dictionary<EntityRefId, EntityRef>
        {
            [new EntityRefId("a")] = new TestEntity("same"),
            [new EntityRefId("b")] = new TestEntity("same"),
        };

        Assert.Throws<ArgumentException>(() => new Reference(map, "digest"));
    }
}
