/*
 * Tests the segment conditions that decide whether a player belongs to a group. Shared cases
 * supply a condition, the facts about a player, a time and the expected answer. Each case's
 * condition is copied into a fresh fixture and its facts into a fresh state, and then the checker
 * is asked by id.
 */
using Game.Tests.Design.Meta.Cases;
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Rules.Periods;

public class ConditionCheckerTests
{
    [Theory]
    [MemberData(nameof(SegmentCases.Names), MemberType = typeof(SegmentCases))]
    public void EverySegmentHoldsAsItsCaseSays(string name)
    {
        var segment = SegmentCases.Cases[name];
        var fixture = new Fixtures.DesignFixture();
        // A case without a condition keeps the null id, so the checker's answer for "no condition"
        // is tested as well.
        var id = EntityRefId.Null;
        if (segment.Condition is not null)
        {
            id = new EntityRefId("segment.case");
            // The case is shared between tests, so a copy gets the new id and the original stays
            // unchanged.
            fixture.Extra(Copy(segment.Condition, id));
        }

        var world = new RulesWorld(fixture, state => Apply(state, segment.Player));
        world.SetTime(segment.Now);

        Assert.Equal(segment.Holds, world.Rules.conditionChecker.CheckConditionByRef(id));
    }

    [Fact]
    public void AnUnknownConditionFailsInTheDataSetLookup() =>
        Assert.ThrowsAny<Exception>(() => new RulesWorld().Rules.conditionChecker.CheckConditionByRef(SegmentCases.UnknownConditionId));

    /// <summary>
    /// One loss is recorded, so a plain "at least value losses" comparison would hold for 0 and for
    /// -2; the checker must still say no.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void ALossRunOfLessThanOneLossNeverHolds(int value)
    {
        var fixture = new Fixtures.DesignFixture();
        fixture.Extra(new LosesInRowAndTimeSpanSegmentationRef { id = new("segment.run"), value = value, period = TimeSpan.FromHours(1) });
        var world = new RulesWorld(fixture, state => state.playerGameplay!.losesInRowDateTimes = [RulesWorld.Created]);

        Assert.False(world.Rules.conditionChecker.CheckConditionByRef(new EntityRefId("segment.run")));
    }

    /// <summary>
    /// A shallow copy of the public fields into a new object of the same runtime type, which needs
    /// a parameterless constructor. The id is set after the loop, because the loop would overwrite
    /// it.
    /// </summary>
    private static EntityRef Copy(EntityRef condition, EntityRefId id)
    {
        var copy = (EntityRef)Activator.CreateInstance(condition.GetType())!;
        foreach (var field in condition.GetType().GetFields())
        {
            field.SetValue(copy, field.GetValue(condition));
        }

        copy.id = id;
        return copy;
    }

    private static void Apply(GameState state, PlayerFacts player)
    {
        state.creationTime = player.CreationTime;
        // A null payment list stays null and does not become an empty one, so cases can tell the
        // two apart.
        state.payments = player.Payments?.Select(p => new PaymentData { paymentDate = p.PaymentDate, amountMils = p.AmountMils }).ToList();
        var gameplay = state.playerGameplay!;
        (gameplay.totalWinCount, gameplay.totalLoseCount, gameplay.matchNum, gameplay.winsInRow) =
            (player.TotalWinCount, player.TotalLoseCount, player.MatchNum, player.WinsInRow);
        gameplay.losesInRowDateTimes = [.. player.LosesInRowDateTimes];
    }
}
