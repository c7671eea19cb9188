/*
 * Compares complete records of the effect classes with literal bytes, so that a change in field
 * order, width or encoding is noticed. Each table entry pairs a delegate that writes one entity
 * with the hex text expected from it; EntityCase builds the pair and AssertGolden checks it,
 * including the way back from bytes to entity. The theory passes labels and fetches the pair by
 * label. A separate test writes a plain search filter directly and checks its length as well.
 */
using Game.Tests.Design.Battle;
using Orn.Portable.Reference;
using Trn.Reference;
using static Game.Tests.Design.Battle.EntityRecords;

namespace Game.Tests.Design.Effects;

/// <summary>
/// To read the hex: numbers are little-endian, and a record starts with the type id, its total size
/// including these 8 bytes, and the id. FFFFFFFF is -1 and marks an absent string, list or link,
/// while an empty list has the count 00000000; the QueryEffectRef case shows both. Flags are
/// combined by OR, so IgnoresDispel with ReplaceSame gives 1400, which is 20. List items stand
/// inline after their count and push later fields back: vfxName is at 22 in the first case, but at
/// 30 behind two tags in the second.
/// </summary>
public class EffectRecordTests
{
    // Strings number from 5 (see Records.Context), entities from 0 in order of first use.
    private static readonly Dictionary<string, (Func<Records.Trip> write, string hex)> Cases = new()
    {
        ["EffectRef: phase at 12, flags at 14, mechanic at 16, tags at 18, vfxName at 22"] = (EntityCase(new EffectRef
        {
            id = new("e"), executionWorldPhase = WorldPhase.Completion, flags = EffectFlags.IgnoresDispel | EffectFlags.ReplaceSame,
            mechanic = EffectMechanic.Unknown, vfxName = "fx",
        }), "32000000 1A000000 05000000 0800 1400 0000 FFFFFFFF 06000000"),
        ["EffectRef: vfxName after the last tag"] = (EntityCase(new EffectRef { tags = ["a", "b"], vfxName = "fx" }),
            "32000000 22000000 FFFFFFFF 0000 0000 0000 02000000 05000000 06000000 07000000"),
        ["AddCoinsEffectRef: the amount as text"] = (EntityCase(new AddCoinsEffectRef { amount = "10", tag = "gold" }),
            "03000000 22000000 FFFFFFFF 05000000 0000 0000 0000 06000000 FFFFFFFF FFFFFFFF"),
        ["ChanceEffectRef: failureEffect before successEffect"] = (EntityCase(new ChanceEffectRef
        {
            chance = "0.5", successEffect = new DummyEffectRef(), failureEffect = new InstantDeathEffectRef(),
        }), "16000000 26000000 FFFFFFFF 05000000 0000 00000000 0000 0000 01000000 FFFFFFFF FFFFFFFF"),
        ["ConditionalEffectRef"] = (EntityCase(new ConditionalEffectRef { childEffect = new EffectRef(), condition = new EffectConditionRef() }),
            "17000000 22000000 FFFFFFFF 00000000 01000000 0000 0000 0000 FFFFFFFF FFFFFFFF"),
        ["DummyEffectRef: the duration as Float32"] = (EntityCase(new DummyEffectRef { duration = 1.5f }),
            "2E000000 1E000000 FFFFFFFF 0000C03F 0000 0000 0000 FFFFFFFF FFFFFFFF"),
        ["FilterEffectRef"] = (EntityCase(new FilterEffectRef { filters = [new BaseSearchFilter()] }),
            "3F000000 26000000 FFFFFFFF FFFFFFFF 0000 01000000 00000000 0000 0000 FFFFFFFF FFFFFFFF"),
        ["QueryEffectRef: empty ids, absent tags"] = (EntityCase(new QueryEffectRef { queryMechanics = EffectMechanics.Unknown, queryIds = [] }),
            "6C000000 24000000 FFFFFFFF 0000 0000 0000 00000000 0100 FFFFFFFF FFFFFFFF FFFFFFFF"),
        ["ImmunityEffectRef: the duration as text, query ids as object indices"] = (EntityCase(new ImmunityEffectRef
        {
            duration = "3", resistChance = "0.2", queryMechanics = EffectMechanics.Unknown, queryIds = [new DispelEffectRef()], queryTags = ["t"],
        }), "50000000 34000000 FFFFFFFF 05000000 0000 0000 0000 01000000 00000000 0100 01000000 06000000 07000000 FFFFFFFF FFFFFFFF"),
        ["ModifyUnitBehaviourEffectRef: Immaterial is 2"] = (EntityCase(new ModifyUnitBehaviourEffectRef
        {
            behaviour = UnitBehaviourFlags.Immaterial, duration = 2, variableDuration = "d",
        }), "5F000000 24000000 FFFFFFFF 0200 00000040 0000 0000 0000 FFFFFFFF 05000000 FFFFFFFF"),
        ["ModifyEffectTimeScaleEffectRef"] = (EntityCase(new ModifyEffectTimeScaleEffectRef { effectTag = "slow", timeScaleCoef = 0.5f }),
            "5E000000 2A000000 FFFFFFFF 00000000 05000000 0000 0000 0000 FFFFFFFF 0000003F FFFFFFFF FFFFFFFF"),
        ["PeriodicEffectRef: one byte for startsImmediately"] = (EntityCase(new PeriodicEffectRef
        {
            effectRef = new AddCoinsEffectRef(), interval = "1", periods = "3", startsImmediately = true,
        }), "69000000 27000000 FFFFFFFF 00000000 0000 0000 05000000 0000 06000000 01 FFFFFFFF FFFFFFFF"),
        ["SetEffectRef"] = (EntityCase(new SetEffectRef { effectRefs = [new EffectRef(), new QueryEffectRef()] }),
            "75000000 26000000 FFFFFFFF 02000000 00000000 01000000 0000 0000 0000 FFFFFFFF FFFFFFFF"),
        ["TriggerEffectRef: maxCount as Int32, the rest as text"] = (EntityCase(new TriggerEffectRef
        {
            activationCount = "1", duration = "5", effectRef = new SetEffectRef(), maxCount = 3, triggers = [new OnUnitDeathTriggerRef()],
        }), "80000000 32000000 FFFFFFFF 05000000 06000000 00000000 0000 0000 03000000 0000 FFFFFFFF 01000000 01000000 FFFFFFFF"),
        ["AggregateEffectConditionRef: ALL is 3"] = (EntityCase(new AggregateEffectConditionRef
        {
            mode = AggregateConditionMode.ALL, subConditions = [new EffectConditionRef(), new AggregateEffectConditionRef()],
        }), "04000000 1A000000 FFFFFFFF 0300 02000000 00000000 01000000"),
        ["VariantEffectConditionRef: entries in the order they were added"] = (EntityCase(new VariantEffectConditionRef
        {
            conditionVariants = new() { [new EffectConditionRef()] = 7, [new AggregateEffectConditionRef()] = -2 },
        }), "8F000000 20000000 FFFFFFFF 02000000 00000000 07000000 01000000 FEFFFFFF"),
        ["EffectResolvedOnTargetTriggerRef: a derived query"] = (EntityCase(new EffectResolvedOnTargetTriggerRef
        {
            captureCasterAs = CaptureEventContextOption.Caster, captureTargetAs = CaptureEventContextOption.Target, effectQuery = new ImmunityEffectRef(),
        }), "33000000 14000000 FFFFFFFF 0200 0100 00000000"),
        ["OnUnitDeathTriggerRef: Caster is 2"] = (EntityCase(new OnUnitDeathTriggerRef { captureDeadUnitAs = CaptureEventContextOption.Caster }),
            "66000000 0E000000 FFFFFFFF 0200"),
        ["ContainsEffectMechanicSearchFilter"] = (EntityCase(new ContainsEffectMechanicSearchFilter { isEnabledIfNoMoreTargets = true }),
            "18000000 10000000 FFFFFFFF 0000 00 01"),
        ["ContainsEffectSearchFilter"] = (EntityCase(new ContainsEffectSearchFilter { effectRef = new PeriodicEffectRef(), invert = true }),
            "19000000 12000000 FFFFFFFF 00000000 01 00"),
        ["ContainsEffectTagSearchFilter"] = (EntityCase(new ContainsEffectTagSearchFilter { tag = "burn" }),
            "1A000000 12000000 FFFFFFFF 00 00 05000000"),
        ["ContainsUnitBehaviourSearchFilter"] = (EntityCase(new ContainsUnitBehaviourSearchFilter { behaviourFlag = UnitBehaviourFlags.Immaterial }),
            "1B000000 10000000 FFFFFFFF 0200 00 00"),
        ["ContainsUnitTagsSearchFilter"] = (EntityCase(new ContainsUnitTagsSearchFilter { tags = ["boss"] }),
            "1C000000 16000000 FFFFFFFF 00 00 01000000 05000000"),
        ["ContainsUnitsSearchFilter: unit ids as object indices"] = (EntityCase(new ContainsUnitsSearchFilter { unitIds = [new UnitRef()] }),
            "1D000000 16000000 FFFFFFFF 00 00 01000000 00000000"),
        ["SearchFilterGroupSearchFilter: Or is 1"] = (EntityCase(new SearchFilterGroupSearchFilter
        {
            operation = GroupOperation.Or, subFilterRefs = [new UnitLifetimeSearchFilter()],
        }), "72000000 18000000 FFFFFFFF 00 00 0100 01000000 00000000"),
        ["UnitLifetimeSearchFilter: lifetime before moreThan, 19 bytes"] = (EntityCase(new UnitLifetimeSearchFilter { invert = true, lifetime = 2, moreThan = true }),
            "8B000000 13000000 FFFFFFFF 01 00 00000040 01"),
        ["SearchPriorityRef"] = (EntityCase(new SearchPriorityRef { tags = [], flags = EffectFlags.InvisibleForEnemy }),
            "73000000 1A000000 FFFFFFFF 0000 0800 0000 00000000 FFFFFFFF"),
        ["UnitRef"] = (EntityCase(new UnitRef { innateBehaviours = UnitBehaviourFlags.Immaterial, maxHealth = 100, tags = ["elite"] }),
            "8C000000 1A000000 FFFFFFFF 0200 0000C842 01000000 05000000"),
    };

    /// <summary>
    /// The entities are constructed while the static table is being filled, not when a case runs.
    /// An initializer that throws therefore takes down the whole class and not just its own case.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// Indices are handed out in the order fields are written, not the order in which an
    /// initializer sets them. In the ImmunityEffectRef case resistChance is set before queryTags
    /// but written after it, so the tag gets 6 and resistChance 7. Likewise failureEffect gets
    /// entity 0 and successEffect 1. Reordering fields thus changes the indices as well as the
    /// positions. A linked entity leaves nothing but its index: the ImmunityEffectRef used as
    /// effectQuery shows up as 00000000, with no trace of its class.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void RecordsHaveTheirFixedBytesAndReadBackToTheSameBytes(string name) => AssertGolden(Cases[name]);

    /// <summary>
    /// The 14 bytes are the 8-byte header, 4 for the id and one for each of the two bools. Nothing
    /// rounds the record up to a multiple of 4, so whatever follows it in a file may start at an
    /// unaligned offset.
    /// </summary>
    [Fact]
    public void ASearchFilterIsFourteenBytes()
    {
        // The context is passed in explicitly because it decides the string numbers: the id
        // "filter" is the first string written and so gets 5, the third group of the expected
        // bytes.
        var bytes = Write(new BaseSearchFilter { id = new("filter"), invert = true }, Records.Context());

        // The same length stands inside the record as 0E000000, so the stored size and the real
        // one are both checked.
        Assert.Equal(14, bytes.Length);
        // The 01 at offset 12 is invert, which was set; the 00 at offset 13 is
        // isEnabledIfNoMoreTargets, which was left at its default. Swapping the two bools would
        // keep the length and fail here.
        Assert.Equal(Records.Hex("09000000 0E000000 05000000 01 00"), Records.Hex(bytes));
    }
}
