/*
 * Tests the CacheReference hook, which replaces an absent collection with an empty one on certain
 * entity types. The cases name the collection that the hook fills and those it must leave null.
 * One test follows the change through a file, one runs the hook twice, and one checks that
 * collections already present are kept.
 */
using Game.Tests.Design.Battle;
using Game.Tests.ReferenceData;
using Orn.Portable.Reference;
using Trn.Reference;

namespace Game.Tests.Design.Meta;

public class CacheHookTests
{
    // Each case: a loaded entity type, the offset of the count of its collection that the hook fills, the record
    // size, the collection, and the collections the hook leaves as loaded.
    private static readonly Dictionary<string, Case> Cases = new()
    {
        [nameof(CurrencyRef)] = new(() => new CurrencyRef(), 21, 60, e => ((CurrencyRef)e).exchangePrice, _ => []),
        [nameof(InitialRef)] = new(() => new InitialRef(), 20, 28, e => ((InitialRef)e).energyCvaReward, e => [((InitialRef)e).currencies]),
        [nameof(QuestMetaRef)] = new(() => new QuestMetaRef(), 44, 60, e => ((QuestRef)e).rewards, e => [((QuestRef)e).tipsIcons]),
        [nameof(QuestGameplayCompositeRef)] = new(() => new QuestGameplayCompositeRef(), 44, 60, e => ((QuestRef)e).rewards,
            e => [((QuestRef)e).tipsIcons, ((QuestGameplayCompositeRef)e).gameplayTasks]),
        [nameof(EntityWithStatsRef)] = new(() => new EntityWithStatsRef(), 24, 28, e => ((EntityWithStatsRef)e).statsTag,
            e => [((EntityWithStatsRef)e).stats, ((EntityWithStatsRef)e).statsMin, ((EntityWithStatsRef)e).statsMax]),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void AnAbsentCollectionLoadsEmptyAndWritesBackAsCountZeroInARecordOfTheSameSize(string name)
    {
        var hook = Cases[name];
        var entity = hook.Create();
        entity.id = new EntityRefId("e");
        // Shows that the collection starts out absent, stored as count -1, and that CountOffset
        // really points at its count.
        Assert.Equal(-1, EntityRecords.Int32At(EntityRecords.Write(entity), hook.CountOffset));

        // Loading runs the hook, so the collection is no longer null afterwards. The id set above
        // is needed to find the entity again.
        var loaded = ReferenceFiles.Load(ReferenceFiles.Write(entity)).Get<EntityRef>(entity.id);
        var record = EntityRecords.Write(loaded);

        Assert.Empty(Assert.IsAssignableFrom<System.Collections.IEnumerable>(hook.Filled(loaded)));
        // Passes trivially for CurrencyRef, which lists no other collections.
        Assert.All(hook.Untouched(loaded), Assert.Null);
        // Counts -1 and 0 both take four bytes with no items after them. For CurrencyRef the
        // number at offset 21 turns from -1 to 0 while the record stays at 60 bytes.
        Assert.Equal(hook.Size, record.Length);
        Assert.Equal(0, EntityRecords.Int32At(record, hook.CountOffset));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void RunningTheHookAgainKeepsTheSameCollection(string name)
    {
        var hook = Cases[name];
        var entity = hook.Create();

        entity.CacheReference();
        var filled = hook.Filled(entity);
        entity.CacheReference();

        // Without this, a hook that did nothing would pass, since null is the same as null.
        Assert.NotNull(filled);
        Assert.Same(filled, hook.Filled(entity));
    }

    [Fact]
    public void APresentMapStaysTheSameObject()
    {
        // One map is empty and the other has an entry, so a hook that replaced empty maps would be
        // caught too.
        var price = new SerializableDictionary<EntityRefId, long>();
        var reward = new SerializableDictionary<EntityRefId, long> { [new EntityRefId("x")] = 1 };
        var currency = new CurrencyRef { exchangePrice = price };
        var initial = new InitialRef { energyCvaReward = reward };

        currency.CacheReference();
        initial.CacheReference();

        Assert.Same(price, currency.exchangePrice);
        Assert.Same(reward, initial.energyCvaReward);
        Assert.Single(reward);
    }

    /// <summary>
    /// Create returns a new entity on each call, so a hook run in one test cannot affect another.
    /// Filled and Untouched read the collections afresh from the entity they are given.
    /// </summary>
    public sealed record Case(Func<EntityRef> Create, int CountOffset, int Size, Func<EntityRef, object?> Filled, Func<EntityRef, object?[]> Untouched);
}
