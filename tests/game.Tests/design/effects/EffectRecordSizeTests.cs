/*
 * Fixes the binary footprint of the effect, condition, trigger and filter classes: type id, number
 * of fields and record size. The first theory measures instances fresh from their formatters,
 * whose collections hold nothing; the second adds the bytes that items cost on top of those sizes.
 * The last two tests compare field tables, first between classes with equal layouts and then
 * against literal indices. A field added, removed or retyped shows up here as a changed count or
 * size.
 */
using Orn.Portable.Reference;
using Trn.Reference;
using static Game.Tests.Design.Battle.EntityRecords;

namespace Game.Tests.Design.Effects;

public class EffectRecordSizeTests
{
    /// <summary>
    /// The numbers are type id, field count and size in bytes. The size counts an 8-byte header
    /// (type id and size) and then the fields without padding. EffectRef: 8 + 4 for the id + 3 × 2
    /// for the enums + 4 for the tag count + 4 for vfxName = 26. A bool takes one byte, which is
    /// how PeriodicEffectRef comes to the odd size of 39.
    /// </summary>
    [Theory]
    [InlineData(typeof(EffectRef), 50, 6, 26)]
    [InlineData(typeof(AddCoinsEffectRef), 3, 8, 34)]
    [InlineData(typeof(ChanceEffectRef), 22, 9, 38)]
    [InlineData(typeof(ConditionalEffectRef), 23, 8, 34)]
    [InlineData(typeof(DummyEffectRef), 46, 7, 30)]
    [InlineData(typeof(FilterEffectRef), 63, 8, 34)]
    [InlineData(typeof(InstantDeathEffectRef), 82, 6, 26)]
    [InlineData(typeof(QueryEffectRef), 108, 9, 36)]
    [InlineData(typeof(DispelEffectRef), 45, 9, 36)]
    [InlineData(typeof(ImmunityEffectRef), 80, 11, 44)]
    [InlineData(typeof(ModifierEffectRef), 92, 8, 34)]
    [InlineData(typeof(ModifyUnitStatEffectRef), 96, 8, 34)]
    [InlineData(typeof(ModifyUnitBehaviourEffectRef), 95, 9, 36)]
    [InlineData(typeof(ModifyEffectStatEffectRef), 93, 9, 38)]
    [InlineData(typeof(ModifyEffectTimeScaleEffectRef), 94, 10, 42)]
    [InlineData(typeof(PeriodicEffectRef), 105, 10, 39)]
    [InlineData(typeof(SetEffectRef), 117, 7, 30)]
    [InlineData(typeof(TriggerEffectRef), 128, 11, 46)]
    [InlineData(typeof(EffectConditionRef), 48, 1, 12)]
    [InlineData(typeof(AggregateEffectConditionRef), 4, 3, 18)]
    [InlineData(typeof(VariantEffectConditionRef), 143, 2, 16)]
    [InlineData(typeof(EffectTriggerRef), 52, 1, 12)]
    [InlineData(typeof(EffectResolvedOnTargetTriggerRef), 51, 4, 20)]
    [InlineData(typeof(OnUnitDeathTriggerRef), 102, 2, 14)]
    [InlineData(typeof(BaseSearchFilter), 9, 3, 14)]
    [InlineData(typeof(ContainsEffectMechanicSearchFilter), 24, 4, 16)]
    [InlineData(typeof(ContainsEffectSearchFilter), 25, 4, 18)]
    [InlineData(typeof(ContainsEffectTagSearchFilter), 26, 4, 18)]
    [InlineData(typeof(ContainsUnitBehaviourSearchFilter), 27, 4, 16)]
    [InlineData(typeof(ContainsUnitTagsSearchFilter), 28, 4, 18)]
    [InlineData(typeof(ContainsUnitsSearchFilter), 29, 4, 18)]
    [InlineData(typeof(SearchFilterGroupSearchFilter), 114, 5, 20)]
    [InlineData(typeof(UnitLifetimeSearchFilter), 139, 5, 19)]
    [InlineData(typeof(SearchPriorityRef), 115, 6, 26)]
    [InlineData(typeof(UnitRef), 140, 4, 22)]
    public void TheSmallestRecordOfEachClassHasItsTypeIdAndSize(Type type, int typeId, int fields, int size)
    {
        var entity = FormatterOf(type).CreateInstance();

        // Compares the exact runtime type, so a formatter that created a base or derived class
        // would fail even if the header matched.
        Assert.Equal(type, entity.GetType());
        AssertRecordHeader(entity, typeId, fields, size);
    }

    // Each case: an entity with collection items, and its smallest record size.
    private static readonly Dictionary<string, (Func<EntityRef> create, int smallest, int items)> Grown = new()
    {
        ["EffectRef: two tags"] = (() => new EffectRef { tags = ["a", "b"] }, 26, 8),
        ["QueryEffectRef: a query id and a query tag"] = (() => new QueryEffectRef { queryIds = [new EffectRef()], queryTags = ["t"] }, 36, 8),
        ["ImmunityEffectRef: a tag, a query id and a query tag"] = (() => new ImmunityEffectRef { tags = ["a"], queryIds = [new EffectRef()], queryTags = ["t"] }, 44, 12),
        ["FilterEffectRef: a filter"] = (() => new FilterEffectRef { filters = [new BaseSearchFilter()] }, 34, 4),
        ["SetEffectRef: three effects"] = (() => new SetEffectRef { effectRefs = [new EffectRef(), new EffectRef(), new EffectRef()] }, 30, 12),
        ["TriggerEffectRef: a trigger"] = (() => new TriggerEffectRef { triggers = [new EffectTriggerRef()] }, 46, 4),
        ["AggregateEffectConditionRef: two sub-conditions"] = (() => new AggregateEffectConditionRef { subConditions = [new EffectConditionRef(), new EffectConditionRef()] }, 18, 8),
        ["VariantEffectConditionRef: two entries"] = (() => new VariantEffectConditionRef { conditionVariants = new() { [new EffectConditionRef()] = 1, [new EffectConditionRef()] = 2 } }, 16, 16),
        ["ContainsUnitsSearchFilter: a unit"] = (() => new ContainsUnitsSearchFilter { unitIds = [new UnitRef()] }, 18, 4),
        ["SearchFilterGroupSearchFilter: two sub-filters"] = (() => new SearchFilterGroupSearchFilter { subFilterRefs = [new BaseSearchFilter(), new BaseSearchFilter()] }, 20, 8),
        ["UnitRef: a tag"] = (() => new UnitRef { tags = ["elite"] }, 22, 4),
    };

    /// <summary>
    /// The labels stand in for the cases because the delegates that build the entities stay in the
    /// table; each run looks its case up again by label.
    /// </summary>
    public static TheoryData<string> GrownNames => new(Grown.Keys);

    /// <summary>
    /// A list item costs 4 bytes whether it is a string or an entity, since the record holds an
    /// index and not the content. A map entry costs 4 for the key's index and 4 for the Int32
    /// value, so two entries take VariantEffectConditionRef from 16 to 32 bytes. Its two keys have
    /// no id and must still count as different, or the second would replace the first and the size
    /// would be 24.
    /// </summary>
    [Theory]
    [MemberData(nameof(GrownNames))]
    public void EachListItemAddsFourBytesAndEachMapEntryEight(string name)
    {
        var (create, smallest, items) = Grown[name];

        Assert.Equal(smallest + items, Write(create()).Length);
    }

    [Theory]
    [InlineData(typeof(ModifierEffectRef), typeof(ModifyUnitStatEffectRef))]
    [InlineData(typeof(EffectConditionRef), typeof(EffectTriggerRef))]
    [InlineData(typeof(EffectRef), typeof(InstantDeathEffectRef))]
    [InlineData(typeof(EffectRef), typeof(SearchPriorityRef))]
    [InlineData(typeof(QueryEffectRef), typeof(DispelEffectRef))]
    public void ClassesWithTheSameFieldsHaveRecordsThatDifferOnlyInTheTypeId(Type first, Type second)
    {
        var records = new[] { first, second }.Select(type =>
        {
            // Both entities get the same id, so the id field cannot be what makes the records
            // differ.
            var entity = FormatterOf(type).CreateInstance();
            entity.id = new EntityRefId("same");
            return Write(entity);
        }).ToList();

        Assert.NotEqual(Int32At(records[0], 0), Int32At(records[1], 0));
        // Skips just the 4 bytes of the type id; the size at offset 4 is still compared along with
        // the fields.
        Assert.Equal(records[0][4..], records[1][4..]);
        Assert.Equal(FormatterOf(first).fieldnameToInt, FormatterOf(second).fieldnameToInt);
    }

    [Fact]
    public void FieldIndicesFollowTheRecordTables()
    {
        var immunity = FormatterOf(typeof(ImmunityEffectRef)).fieldnameToInt;

        // ImmunityEffectRef has 11 fields numbered from 0, so 10 is its last index.
        Assert.Equal(8, immunity["resistChance"]);
        Assert.Equal(10, immunity["vfxName"]);
        Assert.Equal(4, FormatterOf(typeof(UnitLifetimeSearchFilter)).fieldnameToInt["moreThan"]);
        // Sorting the names by index gives the order in which the fields are written: the id
        // first, then the rest alphabetically. Renaming a field can therefore move it and shift
        // the bytes of its neighbours.
        Assert.Equal(
            ["id", "executionWorldPhase", "flags", "mechanic", "tags", "vfxName"],
            FormatterOf(typeof(InstantDeathEffectRef)).fieldnameToInt.OrderBy(pair => pair.Value).Select(pair => pair.Key));
    }
}
