/*
 * Checks which absent lists an entity's caching hook replaces with empty ones, and that this
 * leaves the stored record the same length. The theory writes a bare entity, sends it through a
 * reference file and back, then compares the lists in memory and their counts in the bytes. The
 * other test calls CacheReference directly to show that it can be repeated and does not replace
 * lists already present. Cases holds the expected size and offsets for each class.
 */
using Game.Tests.ReferenceData;
using Orn.Portable.Reference;
using Trn.Reference;
using static Game.Tests.Design.Battle.EntityRecords;

namespace Game.Tests.Design.Effects;

public class EffectCacheHookTests
{
    // Each case: an entity stored with every list absent, its record size, the lists the hook fills and the lists
    // it leaves absent, each with the offset of its count in the record.
    private static readonly Dictionary<string, Case> Cases = new()
    {
        [nameof(EffectRef)] = new(() => new EffectRef(), 26, [(18, Tags)], []),
        [nameof(InstantDeathEffectRef)] = new(() => new InstantDeathEffectRef(), 26, [(18, Tags)], []),
        [nameof(SearchPriorityRef)] = new(() => new SearchPriorityRef(), 26, [(18, Tags)], []),
        [nameof(ImmunityEffectRef)] = new(() => new ImmunityEffectRef(), 44, [(36, Tags)],
            [(22, e => ((QueryEffectRef)e).queryIds), (28, e => ((QueryEffectRef)e).queryTags)]),
        [nameof(FilterEffectRef)] = new(() => new FilterEffectRef(), 34, [(26, Tags)], [(18, e => ((FilterEffectRef)e).filters)]),
        [nameof(SetEffectRef)] = new(() => new SetEffectRef(), 30, [(12, e => ((SetEffectRef)e).effectRefs), (22, Tags)], []),
        [nameof(TriggerEffectRef)] = new(() => new TriggerEffectRef(), 46, [(34, Tags)], [(38, e => ((TriggerEffectRef)e).triggers)]),
        [nameof(AggregateEffectConditionRef)] = new(() => new AggregateEffectConditionRef(), 18, [],
            [(14, e => ((AggregateEffectConditionRef)e).subConditions)]),
        [nameof(VariantEffectConditionRef)] = new(() => new VariantEffectConditionRef(), 16, [],
            [(12, e => ((VariantEffectConditionRef)e).conditionVariants)]),
        [nameof(UnitRef)] = new(() => new UnitRef(), 22, [], [(18, e => ((UnitRef)e).tags)]),
        [nameof(SearchFilterGroupSearchFilter)] = new(() => new SearchFilterGroupSearchFilter(), 20, [],
            [(16, e => ((SearchFilterGroupSearchFilter)e).subFilterRefs)]),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void TheHookFillsItsListsAndLeavesTheOthersAbsentInARecordOfTheSameSize(string name)
    {
        var hook = Cases[name];
        var entity = hook.Create();
        // The id is needed to find the entity again once the file is loaded.
        entity.id = new EntityRefId("e");
        var stored = Write(entity);
        // Before loading, each listed count must be -1. This proves that the offsets point at list
        // counts and that writing alone does not fill them.
        Assert.All(hook.Filled.Concat(hook.Kept), list => Assert.Equal(-1, Int32At(stored, list.Offset)));

        // Loading is the step that runs the hook; the fresh entity above has not been through it.
        var loaded = ReferenceFiles.Load(ReferenceFiles.Write(entity)).Get<EntityRef>(entity.id);
        var record = Write(loaded);

        Assert.All(hook.Filled, list => Assert.Empty(Assert.IsAssignableFrom<System.Collections.IEnumerable>(list.Get(loaded))));
        Assert.All(hook.Kept, list => Assert.Null(list.Get(loaded)));
        // An empty list and an absent one both take just a four-byte count, 0 or -1, so filling
        // lists cannot change the length.
        Assert.Equal(hook.Size, record.Length);
        Assert.All(hook.Filled, list => Assert.Equal(0, Int32At(record, list.Offset)));
        Assert.All(hook.Kept, list => Assert.Equal(-1, Int32At(record, list.Offset)));
    }

    [Fact]
    public void RunningTheHookAgainOrOnPresentListsKeepsTheSameLists()
    {
        // Empty but not null, so the hook must keep this very instance; a test for emptiness
        // instead of null would replace it.
        var tags = new List<string>();
        var effects = new List<EffectRef> { new() };
        var set = new SetEffectRef { tags = tags, effectRefs = effects };
        var query = new QueryEffectRef();

        set.CacheReference();
        query.CacheReference();
        var filled = query.tags;
        // The second call must find the list made by the first and leave it alone, so references
        // taken in between stay valid.
        query.CacheReference();

        Assert.Same(tags, set.tags);
        Assert.Same(effects, set.effectRefs);
        Assert.Single(effects);
        Assert.NotNull(filled);
        Assert.Same(filled, query.tags);
        Assert.Null(query.queryTags);
    }

    /// <summary>
    /// Works for rows whose class derives from EffectRef, SearchPriorityRef included; UnitRef
    /// declares its own tags and needs its own accessor.
    /// </summary>
    private static object? Tags(EntityRef entity) => ((EffectRef)entity).tags;

    /// <summary>
    /// Offsets count bytes from the start of the record. Get returns object so that lists with
    /// different element types fit in one table.
    /// </summary>
    public sealed record Case(Func<EntityRef> Create, int Size, (int Offset, Func<EntityRef, object?> Get)[] Filled, (int Offset, Func<EntityRef, object?> Get)[] Kept);
}
