/*
 * Covers counters that regain units over time, with their limits and their behaviour near the
 * largest long. A stored entry holds a count and a start time; reading adds the recovery since
 * that start, while taking writes a new count and may move the start. Tests therefore plant an
 * entry with Hold or Pack, move the clock, and compare the computed count with the stored one.
 * Changing how the start time moves affects every later reading, so several tests check both
 * values.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable;

namespace Game.Tests.Rules.Economy;

public class PersistentRulesTests
{
    private static readonly DateTime T = RulesWorld.Created.AddDays(1);
    private readonly RulesWorld world = new();

    private IPersistentRules Counters => world.Rules.persistent;

    private PersistentRef Stamina => world.Reference.Get<PersistentRef>(world.Fixture.Stamina.id);

    /// <summary>
    /// Returns the raw entry, without the recovery that GetCount adds. The entry must exist, or the
    /// lookup fails.
    /// </summary>
    private PersistentState Stored(PersistentRef item) => world.State.persistent![item.id];

    /// <summary>
    /// Stamina regains 1 every 600 seconds up to 5. From 2, 1799 seconds give two whole steps, so
    /// 4, with 1 second left to the next; at 1800 it is full. A full counter reports the whole
    /// interval of 600 as time left, however long it has been full.
    /// </summary>
    [Theory]
    [InlineData(1799, 4, 1)]
    [InlineData(1800, 5, 600)]
    [InlineData(3 * 3600, 5, 600)]
    [InlineData(0, 2, 600)]
    public void ACounterRegainsOneStepPerIntervalUpToItsLimit(int seconds, long count, long timeLeft)
    {
        Hold(Stamina, 2, T);
        world.SetTime(T.AddSeconds(seconds));

        Assert.Equal(count, Counters.GetCount(Stamina));
        Assert.Equal(timeLeft, Counters.GetTimeLeft(Stamina));
    }

    [Fact]
    public void TakingFromAFullCounterStartsANewCycleNow()
    {
        Hold(Stamina, 2, T);
        world.SetTime(T.AddSeconds(1800));

        // The count has recovered to 5, so the take stores 4 and restarts the clock at the
        // present. Keeping the old start would hand the unit straight back.
        Counters.Take(Stamina, 1);

        Assert.Equal((4, world.Now), (Stored(Stamina).count, Stored(Stamina).startTime));
        world.Advance(TimeSpan.FromSeconds(599));
        Assert.Equal(4, Counters.GetCount(Stamina));
        world.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(5, Counters.GetCount(Stamina));
    }

    [Fact]
    public void TakingFromACounterThatIsNotFullKeepsTheUnfinishedStep()
    {
        Hold(Stamina, 2, T);
        world.SetTime(T.AddSeconds(700));

        Counters.Take(Stamina, 1);

        // At 700 seconds one step is complete: 2 + 1 - 1 = 2. The start moves on by that one step
        // to 600, so the 100 seconds already waited still count and the next unit comes at 1200.
        Assert.Equal((2, T.AddSeconds(600)), (Stored(Stamina).count, Stored(Stamina).startTime));
        world.SetTime(T.AddSeconds(1199));
        Assert.Equal(2, Counters.GetCount(Stamina));
        world.SetTime(T.AddSeconds(1200));
        Assert.Equal(3, Counters.GetCount(Stamina));
    }

    [Fact]
    public void ACounterCountedFromCreationAndFirstTakenWhenFullKeepsItsClockUntilTheNextTake()
    {
        // The entry is stored as full with the minimum start time, which stands for counting from
        // creation.
        Hold(Stamina, 5, world.Operations.MinValue());
        world.SetTime(RulesWorld.Created.AddHours(1));

        Counters.Take(Stamina, 2);
        Assert.Equal((3, world.Operations.MinValue()), (Stored(Stamina).count, Stored(Stamina).startTime));
        // The first take left the start alone, so the hour since creation still counts: 3 plus six
        // steps, cut to the limit of 5.
        Assert.Equal(5, Counters.GetCount(Stamina));

        Counters.Take(Stamina, 1);
        // Now the stored 3 had recovered to full, so this take starts the clock at the present.
        Assert.Equal((4, world.Now), (Stored(Stamina).count, Stored(Stamina).startTime));
    }

    [Fact]
    public void AClaimMaxCounterReadsFullUntilItsFirstTakeStartsItsClock()
    {
        var energy = world.Reference.Get<PersistentRef>(world.Fixture.Energy.id);
        // Without a stored entry the counter reads as its full 30, and the first take has to
        // create the entry.
        world.State.persistent!.Remove(energy.id);

        Assert.Equal(30, Counters.GetCount(energy));
        Counters.Take(energy, 10);

        Assert.Equal((20, world.Now), (Stored(energy).count, Stored(energy).startTime));
    }

    [Fact]
    public void ACounterWaitingForTheTutorialDoesNotGrowBeforeItEnds()
    {
        var counter = new PersistentRef { id = new("wait"), interval = 60, countPerInterval = 1, limit = 5, startRecoveryType = StartRecoveryType.OnTutorialFinished };
        world.SetTime(T);

        Assert.Equal(0, Counters.GetCount(counter));

        // Recovery is counted from the tutorial's finish time: three minutes at 1 per 60 seconds
        // make 3. Until that time is set the count stays at 0.
        world.State.tutorial!.finishTime = T.AddMinutes(-3);
        Assert.Equal(3, Counters.GetCount(counter));
    }

    [Fact]
    public void NoLimitAndNoIntervalMeanNoCapAndNoRecovery()
    {
        // A limit of 0 reads as the largest long rather than as room for nothing, and an interval
        // of 0 turns recovery off, so 30 days add nothing.
        var counter = new PersistentRef { id = new("plain"), limit = 0, interval = 0 };
        Counters.Give(counter, long.MaxValue - 10, new InventoryGiveReporterProbe());
        world.SetTime(T.AddDays(30));

        Assert.Equal(long.MaxValue - 10, Counters.GetCount(counter));
        Assert.Equal(long.MaxValue, Counters.GetLimit(counter));
        Assert.Equal(0, Counters.GetTimeLeft(counter));
    }

    /// <summary>
    /// The reported amount is the net change, not the amount given. From 95, a give of 10 stops at
    /// 100 and reports 5. A count already above the limit is cut back to it: 105 plus 1 becomes
    /// 100, reported as -5.
    /// </summary>
    [Theory]
    [InlineData(95, false, 10, 100, 10 - 5)]
    [InlineData(95, true, 10, 105, 10)]
    [InlineData(105, false, 1, 100, -5)]
    public void AGiveIsClampedToTheLimitUnlessTheCounterMayExceedIt(long held, bool canExceed, long given, long stored, long reported)
    {
        var counter = new PersistentRef { id = new("capped"), limit = 100, canExceedLimit = canExceed };
        Hold(counter, held, world.Operations.MinValue());
        var reporter = new InventoryGiveReporterProbe();

        Counters.Give(counter, given, reporter);

        Assert.Equal(stored, Stored(counter).count);
        Assert.Equal(reported, reporter.Given);
    }

    /// <summary>
    /// The limit is applied without first forming a sum that could wrap. With limit 0 the cap is
    /// the largest long, so a give of 100 onto 10 below it adds 10. With limit 100 and no right to
    /// exceed it, a huge held count drops to 100 and the report is negative. A sum that lands
    /// exactly on the largest long is accepted.
    /// </summary>
    [Theory]
    [InlineData(0, false, long.MaxValue - 10, 100, long.MaxValue, 10)]
    [InlineData(0, false, long.MaxValue, long.MaxValue, long.MaxValue, 0)]
    [InlineData(100, false, long.MaxValue - 1, 5, 100, 100 - (long.MaxValue - 1))]
    [InlineData(100, true, long.MaxValue - 10, 10, long.MaxValue, 10)]
    [InlineData(0, true, 0, long.MaxValue, long.MaxValue, long.MaxValue)]
    public void APackNearTheLargestCountStopsAtTheLimitOrTheLargestCount(int limit, bool canExceed, long held, long given, long stored, long reported)
    {
        var (packs, pack) = Pack(limit, canExceed, held);

        var report = packs.Rules.inventory.Give(pack.id, given);

        Assert.Equal(stored, packs.State.persistent![pack.id].count);
        Assert.Equal(reported, report.AccumulateItems()[pack.id]);
    }

    [Theory]
    [InlineData(long.MaxValue - 10, 11)]
    [InlineData(long.MaxValue, 1)]
    [InlineData(1, long.MaxValue)]
    public void AGiveNoLimitCutsThatWouldPassTheLargestCountIsRefusedAndChangesNothing(long held, long given)
    {
        // The counter may exceed its limit of 100, so nothing trims the give, and a sum past the
        // largest long has to be refused instead.
        var (packs, pack) = Pack(100, true, held);
        var before = packs.Json();

        // The soft currency comes along in the same give to show that a refusal of the pack leaves
        // the other entry unapplied too.
        var error = Assert.Throws<RuleException>(() => packs.Rules.inventory.Give(RulesWorld.Items((packs.Fixture.SoftCurrency, 5), (pack, given))));

        Assert.Contains("would overflow", error.Message, StringComparison.Ordinal);
        Assert.Equal(before, packs.Json());
    }

    [Fact]
    public void ACounterNearTheLargestCountRegainsNoMoreThanItsRoom()
    {
        var counter = new PersistentRef { id = new("steady"), interval = 1, countPerInterval = int.MaxValue, limit = 0 };
        Hold(counter, long.MaxValue - 3, T);
        // 200 years of seconds times int.MaxValue is about 1.4e19, beyond the largest long of
        // about 9.2e18, so the recovery itself would overflow if it were multiplied out before
        // being capped.
        world.SetTime(T.AddYears(200));

        Assert.Equal(long.MaxValue, Counters.GetCount(counter));
    }

    /// <summary>
    /// The second row takes -1 from the largest long, which would amount to adding 1 and wrapping
    /// round. It fails with the same message as taking 3 from 2.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(long.MaxValue, -1)]
    public void ATakeBeyondTheCountOrPastTheLargestCountFailsAndChangesNothing(long held, long taken)
    {
        Hold(Stamina, held, T);
        var before = world.Json();

        var error = Assert.Throws<InvalidOperationException>(() => Counters.Take(Stamina, taken));

        Assert.Equal($"Can't take persistent.stamina in amount of {taken}", error.Message);
        Assert.Equal(before, world.Json());
    }

    /// <summary>Rules over a fixture with one more currency of that limit, holding that count.</summary>
    private static (RulesWorld world, CurrencyRef pack) Pack(int limit, bool canExceed, long held)
    {
        var fixture = new Fixtures.DesignFixture();
        var pack = fixture.Extra(new CurrencyRef { id = new("currency.pack"), limit = limit, canExceedLimit = canExceed });
        // Writes the entry straight into the state, so a test can start from a count above the
        // limit, which a give would have cut.
        var packs = new RulesWorld(fixture, state => state.persistent![pack.id] = new PersistentState { count = held, startTime = new TimeOperations().MinValue() });
        return (packs, pack);
    }

    /// <summary>
    /// Replaces any entry the counter has and bypasses Give, so neither the limit nor a reporter
    /// plays a part in the setup.
    /// </summary>
    private void Hold(PersistentRef item, long count, DateTime start) =>
        world.State.persistent![item.id] = new PersistentState { count = count, startTime = start };

    private sealed class InventoryGiveReporterProbe : IInventoryGiveReporter
    {
        /// <summary>
        /// Nets gives against takes, so a give that is partly cut back shows its real change, which
        /// may be negative.
        /// </summary>
        public long Given { get; private set; }

        public void WillGive(Trn.Reference.EntityRef entityRef, long count) => Given += count;

        public void WillTake(Trn.Reference.EntityRef entityRef, long count) => Given -= count;
    }
}
