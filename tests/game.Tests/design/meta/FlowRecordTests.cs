/*
 * Pins the binary form of the offer, period, segmentation, sorter, tutorial, dialog and behaviour
 * tree records. Each entry of the case table pairs a delegate that writes one value with the hex
 * expected for it, and a theory hands the pair to the shared golden check by name. Separate tests
 * cover what those bytes leave open: the index each field name maps to, and how the two
 * enumerations read from text and from raw numbers. The table is static and only read, so cases
 * may run in any order.
 */
using Game.Tests.Design.Battle;
using Orn.Portable.Reference;
using Trn.Reference;
using static Game.Tests.Design.Battle.Records;
using static Game.Tests.Design.Battle.EntityRecords;

namespace Game.Tests.Design.Meta;

/// <summary>
/// Entity hex is little-endian and starts with the number of the record's kind, then its total
/// length in bytes, both included. Next comes the id, then the fields. FFFFFFFF marks an absent
/// string, entity or list, and a referenced entity appears only as its number. Example:
/// BehaviourTreeUntilSuccessedNodeRef has length 19000000, hex 19 = 25, made of 8 header bytes, id
/// 05000000, the single byte 01 for isSavable, order 2, an absent parent and treeId 06000000: 8 + 4
/// + 1 + 4 + 4 + 4 = 25. Spans and instants take 8 bytes of seconds and 4 of nanoseconds, so 1.5 s
/// is 1 and 500,000,000.
/// </summary>
public class FlowRecordTests
{
    // Strings number from 5 (see Records.Context), entities from 0 in order of first use.
    private static readonly Dictionary<string, (Func<Records.Trip> write, string hex)> Cases = new()
    {
        ["OfferRef: template after periodPurchaseLimit, confirmCloseTemplate after conditions"] = (EntityCase(new OfferRef
        {
            id = new("o"), activityPeriod = new TimePeriodRef(), benefitPercents = 50, conditions = [new("c1")], order = 4,
            periodPurchaseLimit = 2, template = "t", purchaseLimit = 3, showTimer = true, storeItem = new("iap"),
        }), "65000000 4A000000 05000000 00000000 FFFFFFFF 32000000 01000000 06000000 FFFFFFFF FFFFFFFF 00 FFFFFFFF"
            + " FFFFFFFF 04000000 02000000 07000000 03000000 00 00 00 00 01 08000000"),
        ["BankItemRef: template last"] = (EntityCase(new BankItemRef
        {
            background = "bg", iapRef = new IapRef(), isBest = true, lidName = "n", order = 7, template = "t",
        }), "06000000 2A000000 FFFFFFFF 05000000 00000000 FFFFFFFF 01 00 06000000 FFFFFFFF 07000000 07000000"),
        ["IapRef"] = (EntityCase(new IapRef
        {
            defaultPriceMils = 990, productId = "p", reward = new() { [new EntityRefId("gem")] = 5 }, rewardsSorterRef = new EntitySorterByAlphabetRef(),
        }), "4F000000 2C000000 FFFFFFFF DE03000000000000 05000000 01000000 06000000 0500000000000000 00000000"),
        ["OfferMetTimeRef: a 12-byte instant"] = (EntityCase(new OfferMetTimeRef { value = new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc) }),
            "63000000 18000000 FFFFFFFF 8085746700000000 00000000"),
        ["DurationPeriodRef: 12-byte spans and instant, cooldown first"] = (EntityCase(new DurationPeriodRef
        {
            cooldown = TimeSpan.FromDays(5), duration = TimeSpan.FromSeconds(1.5), durationOverflow = true,
            periodDuration = TimeSpan.FromDays(2), startTime = new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        }), "2F000000 3D000000 FFFFFFFF 8097060000000000 00000000 0100000000000000 0065CD1D 01"
            + " 00A3020000000000 00000000 8085746700000000 00000000"),
        ["TimespanPeriodRef 22:00 to 02:00"] = (EntityCase(new TimespanPeriodRef { startTime = TimeSpan.FromHours(22), endTime = TimeSpan.FromHours(2) }),
            "7C000000 31000000 FFFFFFFF 0000000000000000 00000000 00 201C000000000000 00000000 6035010000000000 00000000"),
        ["WeekDayPeriodRef with a time of day"] = (EntityCase(new WeekDayPeriodRef { startWeekDay = 6, endWeekDay = 1, timespanPeriod = new TimespanPeriodRef() }),
            "90000000 25000000 FFFFFFFF 0000000000000000 00000000 00 01000000 06000000 00000000"),
        ["PeriodCompositeOrRef with a missing member"] = (EntityCase(new PeriodCompositeOrRef { periods = [new TimePeriodRef(), null!] }),
            "68000000 25000000 FFFFFFFF 0000000000000000 00000000 00 02000000 00000000 FFFFFFFF"),
        ["AveragePaymentsInPeriodRef: operation as Int16"] = (EntityCase(new AveragePaymentsInPeriodRef
        {
            avgPaymentMils = 4990, operation = CompareOperation.LessOrEqualTo, period = TimeSpan.FromDays(7),
        }), "05000000 22000000 FFFFFFFF 7E13000000000000 0400 803A090000000000 00000000"),
        ["LosesInRowAndTimeSpanSegmentationRef: period before value"] = (EntityCase(new LosesInRowAndTimeSpanSegmentationRef { value = 3, period = TimeSpan.FromHours(2) }),
            "54000000 1C000000 FFFFFFFF 201C000000000000 00000000 03000000"),
        ["EntitySorterByRefIdRef"] = (EntityCase(new EntitySorterByRefIdRef { isDescending = true, nextSorter = new EntitySorterByTypeRef(), refIdsOrder = ["b", "a"] }),
            "37000000 1D000000 FFFFFFFF 01 00000000 02000000 05000000 06000000"),
        ["TutorialReplayOldMissionRef: own fields between enabled and runWhenFinished"] = (EntityCase(new TutorialReplayOldMissionRef
        {
            enabled = true, losesInRow = 3, message = "m", runWhenFinished = [new TutorialMetaStepRef(), null!],
        }), "89000000 21000000 FFFFFFFF 01 03000000 05000000 02000000 00000000 FFFFFFFF"),
        ["TutorialConfigRef: steps in name order"] = (EntityCase(new TutorialConfigRef
        {
            tutorialStartGameplayRef = new TutorialStartGameplayRef(), tutorialBuyAbilityRef = new TutorialBuyAbilityRef(),
        }), "83000000 28000000 FFFFFFFF 00000000 FFFFFFFF FFFFFFFF FFFFFFFF FFFFFFFF FFFFFFFF 01000000"),
        ["TutorialMissionAnalyticsSignalsRef: endSignal before startSignal"] = (EntityCase(new TutorialMissionAnalyticsSignalsRef
        {
            endSignal = new GameplayTutorialAnalyticsSignalRef(),
        }), "87000000 14000000 FFFFFFFF 00000000 FFFFFFFF"),
        ["GameplayTutorialStepRef: hiddenRewards first"] = (EntityCase(new GameplayTutorialStepRef { rewards = new() { [new EntityRefId("sc")] = 50 } }),
            "48000000 20000000 FFFFFFFF FFFFFFFF 01000000 05000000 3200000000000000"),
        ["DialogRef"] = (EntityCase(new DialogRef
        {
            conditions = [new DialogConditionPageActiveRef()], delayMils = 1500, dialogType = DialogTypes.Meta, order = 3,
            rewards = new() { [new EntityRefId("x")] = 100 }, stepRefs = [new DialogStepRef()],
        }), "2B000000 36000000 FFFFFFFF 01000000 00000000 DC050000 0100 03000000 01000000 05000000 6400000000000000 01000000 01000000"),
        ["DialogStepRef"] = (EntityCase(new DialogStepRef { description = "d", leftIcon = "clear", order = 2, parent = new DialogRef(), title = "t" }),
            "2C000000 24000000 FFFFFFFF 05000000 06000000 02000000 00000000 FFFFFFFF 07000000"),
        ["BehaviourTreeUntilSuccessedNodeRef: isSavable byte 1 at field 1, no parent"] = (EntityCase(new BehaviourTreeUntilSuccessedNodeRef
        {
            id = new("a.B"), isSavable = true, order = 2, treeId = "Meta",
        }), "13000000 19000000 05000000 01 02000000 FFFFFFFF 06000000"),
        ["BehaviourTreeMethodBindNodeRef"] = (EntityCase(new BehaviourTreeMethodBindNodeRef
        {
            invokeParameters = ["1", "x"], methodName = "MetaNavigator.Go", order = 1, parrentRef = new BehaviourTreeSequenceNodeRef(),
            returnParameter = "True", treeId = "Meta",
        }), "0C000000 2C000000 FFFFFFFF 02000000 05000000 06000000 07000000 01000000 00000000 08000000 09000000"),
        ["BehaviourTreeParallelNodeRef: failures before successes"] = (EntityCase(new BehaviourTreeParallelNodeRef { failedChildrenCount = 1, successedChildrenCount = 2 }),
            "0F000000 20000000 FFFFFFFF 01000000 00000000 FFFFFFFF 02000000 FFFFFFFF"),
        ["BehaviourTreeResetNodeRef"] = (EntityCase(new BehaviourTreeResetNodeRef { resetNodeRef = new BehaviourTreeSelectorNodeRef() }),
            "10000000 1C000000 FFFFFFFF 00000000 FFFFFFFF 00000000 FFFFFFFF"),
        ["CompareOperation"] = (ValueCase(CompareOperation.GreaterOrEqualTo), "0100"),
        ["DialogTypes"] = (ValueCase(DialogTypes.Gameplay), "0200"),
    };

    /// <summary>
    /// Only the key travels through the theory data, because a delegate has no readable or
    /// serializable form for a test runner; the test looks the pair up again. The table is filled
    /// through the indexer, so a second entry under an existing key silently replaces the first
    /// instead of failing.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// When a record gains a field, its length word changes along with the bytes at the field's
    /// place, so both parts of the expected hex need updating.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void RecordsHaveTheirFixedBytesAndReadBackToTheSameBytes(string name) => AssertGolden(Cases[name]);

    /// <summary>
    /// The index counts a record's fields from 0 in the order they are written, and the id takes 0.
    /// In the BankItemRef case the bytes after the header run id, background, iapRef, an unset
    /// reference, isBest, an unset flag, lidName, another unset reference, order and template,
    /// which puts template at 9. Inserting a field shifts the index of those after it.
    /// </summary>
    [Theory]
    [InlineData(typeof(OfferRef), "template", 12)]
    [InlineData(typeof(OfferRef), "confirmCloseTemplate", 5)]
    [InlineData(typeof(BankItemRef), "template", 9)]
    [InlineData(typeof(TutorialMissionAnalyticsSignalsRef), "endSignal", 1)]
    [InlineData(typeof(TutorialReplayOldMissionRef), "runWhenFinished", 4)]
    [InlineData(typeof(BehaviourTreeUntilSuccessedNodeRef), "isSavable", 1)]
    public void FieldsAreNumberedInRecordOrder(Type type, string field, int index)
    {
        // The indexer throws for a name the formatter does not know, so a renamed field fails here
        // as well as a moved one.
        Assert.Equal(index, FormatterOf(type).fieldnameToInt[field]);
    }

    /// <summary>
    /// Null and empty text are both accepted and give the member numbered 0. Named members must
    /// give the same number that the binary form stores: LessOrEqualTo is 4 here and 0400 in the
    /// AveragePaymentsInPeriodRef case.
    /// </summary>
    [Theory]
    [InlineData(typeof(CompareOperation), "", 0)]
    [InlineData(typeof(CompareOperation), null, 0)]
    [InlineData(typeof(CompareOperation), "LessOrEqualTo", 4)]
    [InlineData(typeof(DialogTypes), "", 0)]
    [InlineData(typeof(DialogTypes), "Meta", 1)]
    public void EnumerationsReadFromTheirNamesAndAnEmptyTextAsTheirFirstMember(Type type, string? text, int value)
    {
        // The type argument has to be known at compile time, so the runtime type selects between
        // two generic calls. Any type other than DialogTypes falls through to CompareOperation; a
        // row for a third enumeration needs its own branch.
        Assert.Equal(value, type == typeof(DialogTypes) ? (int)Text<DialogTypes>(text) : (int)Text<CompareOperation>(text));
    }

    /// <summary>
    /// Binary and text input follow different rules: a number is taken as it is, while a text has
    /// to match a member's name.
    /// </summary>
    [Fact]
    public void ASignedOperationReadsBackAsItsNumberAndADialogKindOfNoNameIsRefused()
    {
        // The two bytes FFFF are read as a signed 16-bit number and give -1; an unsigned reading
        // would give 65535.
        Assert.Equal((CompareOperation)(-1), ReadAny<CompareOperation>("FFFF"));
        // The text differs from the member Meta only in its first letter, so this fixes that names
        // are matched with case. Throws accepts exactly ArgumentException, not a type derived from
        // it.
        Assert.Throws<ArgumentException>(() => Text<DialogTypes>("meta"));
    }

    /// <summary>
    /// Each call takes its own context, so nothing numbered during one read can affect the next.
    /// </summary>
    private static T Text<T>(string? text) => Formatter<T>().DeserializeFromString(text, Context())!;
}
