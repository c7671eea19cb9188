/*
 * Pins the serialized size, type id and field count of the entities behind offers, tutorials,
 * sorters, periods, segmentation, dialogs and behaviour trees. Cases holds the expected numbers,
 * Sizes turns them into theory rows of a name and an item count, and the theory builds the entity,
 * writes it and compares its header. The expected size is a fixed part plus a constant amount per
 * item. A separate test shows that an empty collection costs no more than an absent one. Items,
 * Steps and Map build the collections and return null for a count of 0.
 */
using Orn.Portable.Reference;
using Trn.Reference;
using static Game.Tests.Design.Battle.EntityRecords;

namespace Game.Tests.Design.Meta;

/// <summary>
/// When a stored field is added to one of these classes, both its field count and its base size in
/// Cases have to change. The keys are labels that must be unique: the table is filled through the
/// indexer, so a repeated key would silently replace the earlier case instead of throwing.
/// </summary>
public class FlowRecordSizeTests
{
    // Each case: a new entity with k items in its growing collections (k = 0 leaves them absent, count -1), the
    // type id, the number of fields with the id, the size with k = 0 and the growth per item.
    private static readonly Dictionary<string, Case> Cases = new()
    {
        [nameof(BankItemRef)] = new(_ => new BankItemRef(), 6, 10, 42),
        [nameof(BankScrollConfigRef)] = new(_ => new BankScrollConfigRef(), 7, 3, 20),
        [nameof(OfferMetTimeRef)] = new(_ => new OfferMetTimeRef(), 99, 2, 24),
        [nameof(OfferRef)] = new(k => new OfferRef { conditions = Items(k, i => new EntityRefId($"c{i}")) }, 101, 20, 70, 4),
        [nameof(IapRef)] = new(k => new IapRef { reward = Map(k) }, 79, 5, 32, 12),
        [nameof(OfferPackRef) + ", k in each map"] = new(k => new OfferPackRef { price = Map(k), reward = Map(k) }, 100, 3, 20, 24),
        [nameof(TutorialConfigRef)] = new(_ => new TutorialConfigRef(), 131, 8, 40),
        [nameof(GameplayTutorialStepRef) + ", k in each map"] = new(k => new GameplayTutorialStepRef { rewards = Map(k), hiddenRewards = Map(k) }, 72, 3, 20, 24),
        [nameof(TutorialMetaStepRef)] = new(k => new TutorialMetaStepRef { runWhenFinished = Steps(k) }, 134, 3, 17, 4),
        [nameof(TutorialStartGameplayRef)] = new(k => new TutorialStartGameplayRef { runWhenFinished = Steps(k) }, 138, 3, 17, 4),
        [nameof(TutorialRankUpHeroRef)] = new(k => new TutorialRankUpHeroRef { runWhenFinished = Steps(k) }, 136, 3, 17, 4),
        [nameof(TutorialCreateSquadRef)] = new(k => new TutorialCreateSquadRef { runWhenFinished = Steps(k) }, 132, 3, 17, 4),
        [nameof(TutorialBuyHeroRef)] = new(k => new TutorialBuyHeroRef { runWhenFinished = Steps(k) }, 130, 4, 21, 4),
        [nameof(TutorialEquipHeroRef)] = new(k => new TutorialEquipHeroRef { runWhenFinished = Steps(k) }, 133, 4, 21, 4),
        [nameof(TutorialBuyAbilityRef)] = new(k => new TutorialBuyAbilityRef { runWhenFinished = Steps(k) }, 129, 4, 21, 4),
        [nameof(TutorialReplayOldMissionRef)] = new(k => new TutorialReplayOldMissionRef { runWhenFinished = Steps(k) }, 137, 5, 25, 4),
        [nameof(GameplayTutorialAnalyticsSignalRef)] = new(_ => new GameplayTutorialAnalyticsSignalRef(), 71, 3, 20),
        [nameof(TutorialMissionAnalyticsSignalsRef)] = new(_ => new TutorialMissionAnalyticsSignalsRef(), 135, 3, 20),
        [nameof(EntitySorterRef)] = new(_ => new EntitySorterRef(), 57, 3, 17),
        [nameof(EntitySorterByAlphabetRef)] = new(_ => new EntitySorterByAlphabetRef(), 54, 3, 17),
        [nameof(EntitySorterByRefIdRef)] = new(k => new EntitySorterByRefIdRef { refIdsOrder = Items(k, i => $"r{i}") }, 55, 4, 21, 4),
        [nameof(EntitySorterByTypeRef)] = new(k => new EntitySorterByTypeRef { typesOrder = Items(k, i => $"T{i}") }, 56, 4, 21, 4),
        [nameof(BasePeriodRef)] = new(_ => new BasePeriodRef(), 8, 3, 25),
        [nameof(TimePeriodRef)] = new(_ => new TimePeriodRef(), 122, 5, 49),
        [nameof(TimespanPeriodRef)] = new(_ => new TimespanPeriodRef(), 124, 5, 49),
        [nameof(WeekDayPeriodRef)] = new(_ => new WeekDayPeriodRef(), 144, 6, 37),
        [nameof(MonthDayPeriodRef)] = new(_ => new MonthDayPeriodRef(), 97, 6, 37),
        [nameof(DurationPeriodRef)] = new(_ => new DurationPeriodRef(), 47, 6, 61),
        [nameof(PeriodCompositeAndRef)] = new(k => new PeriodCompositeAndRef { periods = Items<BasePeriodRef>(k, _ => new TimePeriodRef()) }, 103, 4, 29, 4),
        [nameof(PeriodCompositeOrRef)] = new(k => new PeriodCompositeOrRef { periods = Items<BasePeriodRef>(k, _ => new TimePeriodRef()) }, 104, 4, 29, 4),
        [nameof(AveragePaymentsInPeriodRef)] = new(_ => new AveragePaymentsInPeriodRef(), 5, 4, 34),
        [nameof(IsPayerSegmentationRef)] = new(_ => new IsPayerSegmentationRef(), 83, 2, 13),
        [nameof(LosesInRowAndTimeSpanSegmentationRef)] = new(_ => new LosesInRowAndTimeSpanSegmentationRef(), 84, 3, 28),
        [nameof(LosesInRowSegmentationRef)] = new(_ => new LosesInRowSegmentationRef(), 85, 2, 16),
        [nameof(MissionFinishedSegmentationRef)] = new(_ => new MissionFinishedSegmentationRef(), 88, 1, 12),
        [nameof(TimeSpanSinceGameStateCreatedSegmentationRef)] = new(_ => new TimeSpanSinceGameStateCreatedSegmentationRef(), 123, 2, 24),
        [nameof(TotalMatchesLostSegmentationRef)] = new(_ => new TotalMatchesLostSegmentationRef(), 125, 2, 16),
        [nameof(TotalMatchesPlayedSegmentationRef)] = new(_ => new TotalMatchesPlayedSegmentationRef(), 126, 2, 16),
        [nameof(TotalMatchesWonSegmentationRef)] = new(_ => new TotalMatchesWonSegmentationRef(), 127, 2, 16),
        [nameof(WinsInRowSegmentationRef)] = new(_ => new WinsInRowSegmentationRef(), 145, 2, 16),
        [nameof(DialogRef) + ", k conditions, rewards and steps"] = new(k => new DialogRef
        {
            conditions = Items<DialogConditionRef>(k, _ => new DialogConditionMetaRef()), rewards = Map(k), stepRefs = Items(k, _ => new DialogStepRef()),
        }, 43, 7, 34, 20),
        [nameof(DialogStepRef)] = new(_ => new DialogStepRef(), 44, 7, 36),
        [nameof(DialogConditionRef)] = new(_ => new DialogConditionRef(), 42, 1, 12),
        [nameof(DialogConditionGameplayRef)] = new(_ => new DialogConditionGameplayRef(), 38, 1, 12),
        [nameof(DialogConditionMetaRef)] = new(_ => new DialogConditionMetaRef(), 39, 1, 12),
        [nameof(DialogConditionDialogsFinishedRef)] = new(k => new DialogConditionDialogsFinishedRef { dialogs = Items(k, _ => new DialogRef()) }, 37, 2, 16, 4),
        [nameof(DialogConditionPageActiveRef)] = new(_ => new DialogConditionPageActiveRef(), 40, 2, 16),
        [nameof(DialogConditionQuestCompletedRef)] = new(_ => new DialogConditionQuestCompletedRef(), 41, 2, 16),
        [nameof(BehaviourTreeNodeRef)] = new(_ => new BehaviourTreeNodeRef(), 13, 4, 24),
        [nameof(BehaviourTreeAlwaysSuccessNodeRef)] = new(_ => new BehaviourTreeAlwaysSuccessNodeRef(), 10, 4, 24),
        [nameof(BehaviourTreeInverterNodeRef)] = new(_ => new BehaviourTreeInverterNodeRef(), 11, 4, 24),
        [nameof(BehaviourTreeSelectorNodeRef)] = new(_ => new BehaviourTreeSelectorNodeRef(), 17, 4, 24),
        [nameof(BehaviourTreeSequenceNodeRef)] = new(_ => new BehaviourTreeSequenceNodeRef(), 18, 4, 24),
        [nameof(BehaviourTreeMethodBindNodeRef)] = new(k => new BehaviourTreeMethodBindNodeRef { invokeParameters = Items(k, i => $"{i}") }, 12, 7, 36, 4),
        [nameof(BehaviourTreeObservableBindNodeRef)] = new(k => new BehaviourTreeObservableBindNodeRef { methodInvokeParameters = Items(k, i => $"{i}") }, 14, 6, 32, 4),
        [nameof(BehaviourTreeParallelNodeRef)] = new(_ => new BehaviourTreeParallelNodeRef(), 15, 6, 32),
        [nameof(BehaviourTreeResetNodeRef)] = new(_ => new BehaviourTreeResetNodeRef(), 16, 5, 28),
        [nameof(BehaviourTreeUntilSuccessedNodeRef)] = new(_ => new BehaviourTreeUntilSuccessedNodeRef(), 19, 5, 25),
    };

    /// <summary>
    /// Rows carry only the name and the item count. Case is private and so cannot appear in the
    /// signature of a public test method, and plain strings and numbers let xUnit list the rows
    /// separately.
    /// </summary>
    public static TheoryData<string, int> Sizes()
    {
        var data = new TheoryData<string, int>();
        foreach (var (name, sizes) in Cases)
        {
            data.Add(name, 0);
            // A case without a growth figure has no collection to fill, so further counts would
            // only repeat the same row. A new case that does fill a collection needs its PerItem
            // set, or its growth goes unchecked.
            if (sizes.PerItem > 0)
            {
                // One item shows whether a present collection adds anything besides its items, and
                // three show that the growth is linear. OfferRef gives 70, 74 and 82 bytes for 0,
                // 1 and 3 conditions.
                data.Add(name, 1);
                data.Add(name, 3);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryRecordHasItsSizeAndTypeIdInItsHeader(string name, int items)
    {
        var sizes = Cases[name];

        // For three items, DialogRef must have type id 43, 7 fields and 34 + 3 * 20 = 94 bytes.
        // Its 20 per step of k is 4 for a condition, 12 for a reward entry and 4 for a dialog
        // step. Linked entities add only these 4 bytes, not their own record: a DialogStepRef
        // written by itself takes 36.
        AssertRecordHeader(sizes.Create(items), sizes.TypeId, sizes.Fields, sizes.Size + items * sizes.PerItem);
    }

    /// <summary>
    /// The theory above covers absent collections only, since its helpers never return an empty
    /// one; this test adds the empty form.
    /// </summary>
    [Fact]
    public void AnEmptyCollectionTakesAsManyBytesAsAnAbsentOne()
    {
        // The sizes repeat the base sizes from Cases and must be changed along with them.
        Assert.Equal(70, Write(new OfferRef { conditions = [] }).Length);
        Assert.Equal(17, Write(new TutorialMetaStepRef { runWhenFinished = [] }).Length);
        // Both maps are empty at once, so an extra cost in either would show.
        Assert.Equal(20, Write(new GameplayTutorialStepRef { rewards = [], hiddenRewards = [] }).Length);
    }

    /// <summary>
    /// Returns null rather than an empty list for 0, which is what makes the base size that of an
    /// absent collection. Callers name T themselves when the field holds a base class, as with
    /// BasePeriodRef, because a List of TimePeriodRef cannot be assigned to a List of
    /// BasePeriodRef.
    /// </summary>
    private static List<T>? Items<T>(int count, Func<int, T> item) => count == 0 ? null : Enumerable.Range(0, count).Select(item).ToList();

    /// <summary>
    /// The steps have no follow-up steps of their own, so nothing nests further.
    /// </summary>
    private static List<TutorialMetaStepRef>? Steps(int count) => Items(count, _ => new TutorialMetaStepRef());

    /// <summary>
    /// The index goes into the key because ToDictionary throws on duplicates. Map(3) holds item0 to
    /// item2 with the values 0 to 2. An entry adds 12 bytes to the record, so an entity with two
    /// such maps, like OfferPackRef, grows by 24 per k.
    /// </summary>
    private static Dictionary<EntityRefId, long>? Map(int count) =>
        count == 0 ? null : Enumerable.Range(0, count).ToDictionary(i => new EntityRefId($"item{i}"), i => (long)i);

    /// <summary>
    /// Create receives the item count, and cases without collections ignore it. Fields counts the
    /// id as well, so an entity that stores nothing else has 1. Size applies to a count of 0, and
    /// PerItem is the growth of all the filled collections together.
    /// </summary>
    private sealed record Case(Func<int, EntityRef> Create, int TypeId, int Fields, int Size, int PerItem = 0);
}
