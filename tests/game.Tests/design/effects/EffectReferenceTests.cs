/*
 * Checks links between entities across a whole written and loaded file, where a record holds an
 * index in place of the entity it points to. Valid data must come back as one connected graph of
 * shared instances. For broken data, a test writes a good file, finds a record by its header with
 * RecordAt, overwrites four bytes with WriteInt32 and expects the load to throw. Further tests
 * cover the condition map of VariantEffectConditionRef, as bytes, as text and in comparisons, and
 * the search effect type that has no record form.
 */
using Game.Tests.ReferenceData;
using Orn.Portable.Reference;
using Trn.Reference;
using static Game.Tests.Design.Battle.EntityRecords;

namespace Game.Tests.Design.Effects;

public class EffectReferenceTests
{
    /// <summary>
    /// Index of conditionVariants in the formatter's field table, directly after the id at 0.
    /// </summary>
    private const int VariantField = 1;

    [Fact]
    public void LinksResolveToTheLoadedEntitiesWhereverTheyAreStored()
    {
        // The set holds the entities as they were before writing. Loaded uses one of them just for
        // its id and returns the instance that the store made from the file.
        var set = new EffectDataSet();
        var store = ReferenceFiles.Load(ReferenceFiles.Write([.. set.Entities]));
        T Loaded<T>(T entity) where T : EntityRef => store.Get<T>(entity.id);

        var both = Loaded(set.Both);
        Assert.Equal([Loaded(set.Always), Loaded(set.Variant)], both.subConditions!);
        // Both lists Variant as a sub-condition while Variant uses Both as a key. The links form a
        // cycle, so the loader has to hand out instances whose own fields may not be filled yet.
        Assert.Equal([(Loaded(set.Both) as EffectConditionRef, 2), (Loaded(set.Always), 1)],
            Loaded(set.Variant).conditionVariants!.Select(pair => (pair.Key, pair.Value)));
        Assert.Same(Loaded(set.Boss), Assert.Single(Loaded(set.BossFilter).unitIds!));
        Assert.Same(Loaded(set.BossFilter), Loaded(set.Group).subFilterRefs![^1]);
        Assert.Same(Loaded(set.Group), Assert.Single(Loaded(set.Cull).filters!));
        Assert.Same(both, Loaded(set.Execute).condition);
        Assert.Same(Loaded(set.FireWard), Loaded(set.Warded).effectQuery);
        Assert.Equal([Loaded(set.Burn), Loaded(set.Weaken)], Loaded(set.Cleanse).queryIds!);
        var revenge = Loaded(set.Revenge);
        Assert.Same(Loaded(set.Combo), revenge.effectRef);
        // The list must have the declared element type although its items are of derived classes.
        Assert.IsType<List<EffectTriggerRef>>(revenge.triggers);
        Assert.Equal([Loaded(set.Warded), Loaded(set.UnitDied), Loaded(set.AnyEvent)], revenge.triggers!);
        Assert.Same(Loaded(set.Weakest), Loaded(set.Combo).effectRefs![^1]);
        Assert.Same(Loaded(set.Flash), Loaded(set.Burn).effectRef);
    }

    // Each case: a holder, and the header (type id, size) of the record it links to, which the file is then made to
    // carry under the type id of another class of the same layout.
    public static TheoryData<string, int, int, int> WrongClasses => new()
    {
        { "trigger's query", 108, 36, 95 },
        { "conditional effect's condition", 48, 12, 52 },
        { "filter effect's filter", 9, 14, 102 },
    };

    /// <summary>
    /// The replacement type has a record of the same size (36, 12 or 14 bytes), so the altered
    /// record can still be read. What fails is putting the resulting object into a field of an
    /// unrelated class.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongClasses))]
    public void ALinkToAnEntityOfAnotherClassFailsTheLoad(string link, int typeId, int size, int otherTypeId)
    {
        EntityRef holder = link switch
        {
            "trigger's query" => new EffectResolvedOnTargetTriggerRef { id = new("h"), effectQuery = new QueryEffectRef { id = new("t") } },
            "conditional effect's condition" => new ConditionalEffectRef { id = new("h"), condition = new EffectConditionRef { id = new("t") } },
            _ => new FilterEffectRef { id = new("h"), filters = [new BaseSearchFilter { id = new("t") }] },
        };
        var file = ReferenceFiles.Write(holder);
        // Loading the untouched file first proves it valid, so the later exception can come from
        // nothing but the changed type id.
        ReferenceFiles.Load(file);

        WriteInt32(file, RecordAt(file, typeId, size), otherTypeId);

        Assert.Throws<InvalidCastException>(() => ReferenceFiles.Load(file));
    }

    /// <summary>
    /// The second key becomes either 1, the index the first key already has, or -1, which stands
    /// for no entity. A repeated key must raise an error and not quietly replace the first entry.
    /// </summary>
    [Theory]
    [InlineData(1, typeof(ArgumentException))]
    [InlineData(-1, typeof(ReferenceFormatException))]
    public void AConditionMapWithARepeatedOrAbsentKeyFailsTheLoad(int secondKey, Type error)
    {
        var variant = new VariantEffectConditionRef
        {
            id = new("v"),
            conditionVariants = new() { [new EffectConditionRef { id = new("a") }] = 1, [new EffectConditionRef { id = new("b") }] = 2 },
        };
        var file = ReferenceFiles.Write(variant);
        // The 32 bytes are header 0–7, id at 8, count at 12, then key and value pairs at 16/20 and
        // 24/28.
        var record = RecordAt(file, 143, 32);
        // The duplicate case relies on the first key having index 1; if numbering changed, this
        // fails before the test can mislead.
        Assert.Equal(1, Int32At(file, record + 16));

        WriteInt32(file, record + 24, secondKey);

        Assert.Throws(error, () => ReferenceFiles.Load(file));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void AnEmptyOrAbsentConditionMapWritesBackAsItWasReadAndHasTheEmptyText(int count)
    {
        var formatter = FormatterOf(typeof(VariantEffectConditionRef));
        var variant = new VariantEffectConditionRef { id = new("v"), conditionVariants = count == 0 ? new() : null };

        var loaded = ReferenceFiles.Load(ReferenceFiles.Write(variant)).Get<VariantEffectConditionRef>(variant.id);

        // Offset 12 holds the count: 0 for an empty map, -1 for null. The binary form keeps the
        // two apart.
        Assert.Equal(count, Int32At(Write(loaded), 12));
        Assert.Equal("", formatter.SerializeFieldToString(loaded, VariantField));
        // Text cannot tell them apart: both are written as "", which reads back as an empty map,
        // so a null map turns into an empty one here.
        formatter.DeserializeFieldFromString(loaded, VariantField, "", new TableContext());
        Assert.Empty(loaded.conditionVariants!);
    }

    [Fact]
    public void AConditionMapReadsFromTheTextOfItsConditionIds()
    {
        var formatter = FormatterOf(typeof(VariantEffectConditionRef));
        var context = new TableContext();
        context.Objects.AddRange([new EffectConditionRef { id = new("a") }, new AggregateEffectConditionRef { id = new("b") }]);
        var variant = new VariantEffectConditionRef();

        // Ids are looked up among the context's objects. The text names b before a, against their
        // order in the context, to show that the entries follow the text.
        formatter.DeserializeFieldFromString(variant, VariantField, "b=2,a=-1", context);

        Assert.Equal([(context.Objects[1], 2), (context.Objects[0], -1)], variant.conditionVariants!.Select(pair => ((EntityRef)pair.Key, pair.Value)));
        Assert.Equal("b=2,a=-1", formatter.SerializeFieldToString(variant, VariantField));
    }

    [Fact]
    public void MapKeysCompareAsEntitiesWhileListItemsCompareById()
    {
        // Two loads of equal data give equal ids on separate instances, which is what separates
        // comparing by id from comparing by entity.
        var first = ReferenceFiles.Load(ReferenceFiles.Write([.. new EffectDataSet().Entities]));
        var second = ReferenceFiles.Load(ReferenceFiles.Write([.. new EffectDataSet().Entities]));
        var variants = FormatterOf(typeof(VariantEffectConditionRef));
        var aggregates = FormatterOf(typeof(AggregateEffectConditionRef));
        var variant = first.Get<VariantEffectConditionRef>(new("condition.variant"));
        var reordered = new VariantEffectConditionRef
        {
            id = variant.id,
            conditionVariants = variant.conditionVariants!.Reverse().ToDictionary(pair => pair.Key, pair => pair.Value),
        };

        // The same key instances in reverse order are still equal, so the order of entries plays
        // no part; the next check fails on keys that differ just as instances.
        Assert.True(variants.AreEqual(variant, reordered));
        Assert.False(variants.AreEqual(variant, second.Get<VariantEffectConditionRef>(variant.id)));
        Assert.True(aggregates.AreEqual(first.Get<AggregateEffectConditionRef>(new("condition.both")), second.Get<AggregateEffectConditionRef>(new("condition.both"))));
        Assert.True(variants.AreEqual(new VariantEffectConditionRef { conditionVariants = [] }, new VariantEffectConditionRef { conditionVariants = [] }));
    }

    [Fact]
    public void NoSearchEffectRecordIsWrittenOrRead()
    {
        // Init comes first because the checks below read the static caches directly.
        ReferenceInitializer.Init();
        Assert.Null(StaticCaches.classFormattersByTypeId[113]);
        Assert.False(StaticCaches.classFormattersByType.ContainsKey(typeof(SearchEffectBaseRef)));
        Assert.NotNull(StaticCaches.GetFormatter<SearchEffectBaseRef>());
        var stream = new MemoryStream();
        var search = new Search { id = new("s"), searchPriority = new SearchPriorityRef() };

        Assert.Throws<ReferenceException>(() => ReferenceSerializer.Serialize(new Dictionary<EntityRefId, EntityRef> { [search.id] = search }, stream, 1, 0));
        // The refusal comes before any output, so the stream is not left with half a file.
        Assert.Equal(0, stream.Length);

        var file = ReferenceFiles.Write(new EffectRef { id = new("e") });
        // Gives a valid 26-byte EffectRef record the type id that has no formatter; the error must
        // name that id.
        WriteInt32(file, RecordAt(file, 50, 26), 113);
        var error = Assert.Throws<ReferenceFormatException>(() => ReferenceFiles.Load(file));
        Assert.Contains("type id 113", error.Message);
    }

    /// <summary>The offset of the one record in the file that starts with this header.</summary>
    private static int RecordAt(byte[] file, int typeId, int size)
    {
        var header = ReferenceFiles.Int32(typeId, size);
        var offsets = Enumerable.Range(0, file.Length - header.Length).Where(offset => file.AsSpan(offset, header.Length).SequenceEqual(header)).ToList();
        // Fails on no match and on several, so a chance repetition of the 8 header bytes cannot
        // lead a test to change the wrong place.
        return Assert.Single(offsets);
    }

    private static void WriteInt32(byte[] file, int offset, int value) => ReferenceFiles.Int32(value).CopyTo(file, offset);

    private sealed class Search : SearchEffectBaseRef;
}
