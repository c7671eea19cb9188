/*
 * Holds a table of named examples that pair a segmentation condition with a player's state and the
 * expected answer. Player states start from Newcomer and change just the counters or lists a case
 * is about, while small factory methods build the conditions that carry a period. Now fixes the
 * clock, so cases can sit exactly on a boundary or one millisecond beside it. Static fields
 * initialize in textual order: Now must stay above Newcomer, and both above the fixtures and
 * Cases, which read them while the class initializes.
 */
using Orn.Portable.Reference;
using Trn.Reference;

namespace Game.Tests.Design.Meta.Cases;

/// <summary>
/// Worked examples of the player segmentation conditions, for the condition checker: each case gives a condition,
/// the player's state, the current instant and whether the condition holds. All instants are UTC.
/// </summary>
public static class SegmentCases
{
    /// <summary>The current instant of every case.</summary>
    public static readonly DateTime Now = new(2025, 6, 15, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A condition id that names no entity: the test fails with the data set's lookup error.</summary>
    public static readonly EntityRefId UnknownConditionId = new("segment.unknown");

    /// <summary>A player created two weeks ago, without payments or battles.</summary>
    public static readonly PlayerFacts Newcomer = new(Now.AddDays(-14), null, 0, 0, 0, 0, []);

    /// <summary>
    /// One win followed by a loss an hour ago. The counters agree with each other (1 + 1 = 2
    /// matches), and WinsInRow stays 0 from Newcomer because the loss came last.
    /// </summary>
    private static readonly PlayerFacts OneLossSinceAWin = Newcomer with { TotalWinCount = 1, TotalLoseCount = 1, MatchNum = 2, LosesInRowDateTimes = [Now.AddHours(-1)] };
    /// <summary>
    /// The same player one match later. The win empties the loss list and starts a winning streak
    /// of 1, while TotalLoseCount keeps its 1, so the pair separates streak conditions from
    /// lifetime totals.
    /// </summary>
    private static readonly PlayerFacts AfterTheNextWin = OneLossSinceAWin with { TotalWinCount = 2, MatchNum = 3, WinsInRow = 1, LosesInRowDateTimes = [] };
    /// <summary>
    /// One payment on each side of the 7-day period used by Average: 9990 lies outside it and 4990
    /// inside. An expected figure of exactly 4990 therefore shows that the older payment was left
    /// out.
    /// </summary>
    private static readonly PlayerFacts RecentPayer = Paid((-20, 9990), (-2, 4990));
    /// <summary>
    /// The payment is 8 days old, one day outside the 7-day period. The player still counts as a
    /// payer for IsPayer, but has nothing to compare in the period conditions.
    /// </summary>
    private static readonly PlayerFacts OldPayer = Paid((-8, 4990));

    /// <summary>
    /// The key states the rule under test and is also how a case is looked up, so it must be
    /// unique: an indexer entry with a repeated key replaces the earlier one without an error.
    /// Boundaries differ by condition. A payment exactly 7 days old is out, whereas an age of
    /// exactly 3 days and a loss run of exactly one hour are in. Loss runs look at the latest
    /// three: 10:00 to 11:20 spans 80 minutes and fails, but a fourth loss at 11:30 makes the run
    /// 10:50 to 11:30, 40 minutes, which holds.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, SegmentCase> Cases = new Dictionary<string, SegmentCase>
    {
        ["the empty condition id holds"] = new(null, Newcomer, Now, true),
        ["IsPayer false without a payment list holds"] = new(new IsPayerSegmentationRef { value = false }, Newcomer, Now, true),
        ["IsPayer true without a payment list does not hold"] = new(new IsPayerSegmentationRef { value = true }, Newcomer, Now, false),
        ["IsPayer false with an empty payment list holds"] = new(new IsPayerSegmentationRef { value = false }, Newcomer with { Payments = [] }, Now, true),
        ["IsPayer true after a payment holds"] = new(new IsPayerSegmentationRef { value = true }, OldPayer, Now, true),
        ["7 days at least 4990, after 9990 twenty days ago and 4990 two days ago: the total is 4990, holds"] = new(
            Average(CompareOperation.GreaterOrEqualTo, 4990), RecentPayer, Now, true),
        ["7 days more than 4990, after the same payments: does not hold"] = new(Average(CompareOperation.Greater, 4990), RecentPayer, Now, false),
        ["7 days less than 4990, the only payment 8 days back: an empty period is never compared"] = new(
            Average(CompareOperation.Less, 4990), OldPayer, Now, false),
        ["7 days at most 4990, the only payment 8 days back: does not hold"] = new(Average(CompareOperation.LessOrEqualTo, 4990), OldPayer, Now, false),
        ["7 days at least 0, without a payment list: does not hold"] = new(Average(CompareOperation.GreaterOrEqualTo, 0), Newcomer, Now, false),
        ["a payment exactly the period before now does not count"] = new(
            Average(CompareOperation.GreaterOrEqualTo, 1), Newcomer with { Payments = [new(Now.AddDays(-7), 990)] }, Now, false),
        ["a payment a millisecond later counts"] = new(
            Average(CompareOperation.GreaterOrEqualTo, 1), Newcomer with { Payments = [new(Now.AddDays(-7).AddMilliseconds(1), 990)] }, Now, true),
        ["an operation outside the enumeration compares like Equal"] = new(Average((CompareOperation)7, 4990), RecentPayer, Now, true),
        ["3 losses within an hour, at 10:00, 10:50 and 11:20: does not hold"] = new(LossRun(), Losses((10, 0), (10, 50), (11, 20)), Now, false),
        ["3 losses within an hour, after a fourth at 11:30: holds"] = new(LossRun(), Losses((10, 0), (10, 50), (11, 20), (11, 30)), Now, true),
        ["3 losses within an hour, the last exactly one hour after the first: holds"] = new(LossRun(), Losses((10, 0), (10, 30), (11, 0)), Now, true),
        ["LosesInRow 1 with a loss since the last win holds"] = new(new LosesInRowSegmentationRef { value = 1 }, OneLossSinceAWin, Now, true),
        ["LosesInRow 1 after the next win does not hold"] = new(new LosesInRowSegmentationRef { value = 1 }, AfterTheNextWin, Now, false),
        ["WinsInRow 1 with a loss since the last win does not hold"] = new(new WinsInRowSegmentationRef { value = 1 }, OneLossSinceAWin, Now, false),
        ["WinsInRow 1 after the next win holds"] = new(new WinsInRowSegmentationRef { value = 1 }, AfterTheNextWin, Now, true),
        ["3 days since creation, at exactly three days: holds"] = new(Age(3), Newcomer with { CreationTime = Now.AddDays(-3) }, Now, true),
        ["3 days since creation, a millisecond before: does not hold"] = new(Age(3), Newcomer with { CreationTime = Now.AddDays(-3).AddMilliseconds(1) }, Now, false),
        ["TotalMatchesWon 5 with 5 wins holds: thresholds are inclusive"] = new(new TotalMatchesWonSegmentationRef { value = 5 }, Newcomer with { TotalWinCount = 5 }, Now, true),
        ["TotalMatchesWon 5 with 4 wins does not hold"] = new(new TotalMatchesWonSegmentationRef { value = 5 }, Newcomer with { TotalWinCount = 4 }, Now, false),
        ["TotalMatchesLost 2 with 2 losses holds"] = new(new TotalMatchesLostSegmentationRef { value = 2 }, Newcomer with { TotalLoseCount = 2 }, Now, true),
        ["TotalMatchesPlayed 3 counts matchNum, not wins and losses"] = new(
            new TotalMatchesPlayedSegmentationRef { value = 3 }, Newcomer with { TotalWinCount = 3, TotalLoseCount = 2, MatchNum = 2 }, Now, false),
        ["TotalMatchesPlayed 3 with matchNum 3 holds"] = new(new TotalMatchesPlayedSegmentationRef { value = 3 }, Newcomer with { MatchNum = 3 }, Now, true),
        ["MissionFinished never holds"] = new(new MissionFinishedSegmentationRef(), AfterTheNextWin with { MatchNum = 100, TotalWinCount = 100 }, Now, false),
    };

    /// <summary>
    /// Offers the keys alone, so that a theory row is a plain string and the case itself is fetched
    /// from Cases. It is derived from the dictionary, so a new entry needs no second registration.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// The period is fixed at 7 days, and the case names and payment offsets rely on it: changing
    /// it here would move the boundary that Now.AddDays(-7) and the 8-day-old payment are placed
    /// against.
    /// </summary>
    private static AveragePaymentsInPeriodRef Average(CompareOperation operation, long mils) =>
        new() { period = TimeSpan.FromDays(7), operation = operation, avgPaymentMils = mils };

    /// <summary>
    /// Asks for three losses within one hour. The times passed to Losses are chosen around these
    /// two numbers.
    /// </summary>
    private static LosesInRowAndTimeSpanSegmentationRef LossRun() => new() { value = 3, period = TimeSpan.FromHours(1) };

    /// <summary>
    /// Turns whole days into the required age, so Age(3) is met from the instant Now.AddDays(-3)
    /// plus three days onward.
    /// </summary>
    private static TimeSpanSinceGameStateCreatedSegmentationRef Age(int days) => new() { value = TimeSpan.FromDays(days) };

    /// <summary>
    /// Days are offsets from Now and must be negative for a past payment: (-8, 4990) becomes 4990
    /// paid on 7 June at 12:00. The payments keep the order of the arguments, which the callers
    /// give oldest first.
    /// </summary>
    private static PlayerFacts Paid(params (int days, long mils)[] payments) =>
        Newcomer with { Payments = payments.Select(payment => new PaymentFact(Now.AddDays(payment.days), payment.mils)).ToList() };

    /// <summary>A losing streak on the day of the cases, at the given hours and minutes.</summary>
    private static PlayerFacts Losses(params (int hour, int minute)[] times) => Newcomer with
    {
        TotalLoseCount = times.Length,
        MatchNum = times.Length,
        LosesInRowDateTimes = times.Select(time => Now.Date.AddHours(time.hour).AddMinutes(time.minute)).ToList(),
    };
}
