/*
 * Runs random inventory, exchange and item operations against one RulesWorld and checks that an
 * operation which throws leaves the encoded state identical. The seed fixes the whole sequence, so
 * a failing run can be repeated.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Rules;

public class RefusedOperationTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ARefusedOperationLeavesTheStateAsItWas(int seed)
    {
        var world = new RulesWorld();
        var random = new System.Random(seed);
        var items = new EntityRef[]
        {
            world.Fixture.SoftCurrency, world.Fixture.HardCurrency, world.Fixture.Gems, world.Fixture.Gold, world.Fixture.Energy,
            world.Fixture.Stamina, world.Fixture.DoubleRewards, world.Fixture.Vip, world.Fixture.Ability, world.Fixture.Hero,
        };
        var operations = new Action[]
        {
            () => world.Rules.inventory.Give(Map(random, items, 1, 40)),
            () => world.Rules.inventory.Take(Map(random, items, 1, 60)),
            () => world.Rules.inventory.Apply(Map(random, items, -60, 40)),
            () => world.Rules.exchange.Exchange(Map(random, items, 1, 30)),
            () => world.Rules.dailyItems.Consume(world.Reference.Get<DailyItemRef>(world.Fixture.DoubleRewards.id), random.Next(1, 4)),
            () => world.Rules.persistent.Take(world.Reference.Get<PersistentRef>(world.Fixture.Stamina.id), random.Next(1, 4)),
        };
        var (refused, done) = (0, 0);

        for (var step = 0; step < 300; step++)
        {
            // Time moves by 0 to 239 minutes between operations, so that time-dependent items take
            // part as well.
            world.Advance(TimeSpan.FromMinutes(random.Next(0, 240)));
            var before = world.Json();
            try
            {
                operations[random.Next(operations.Length)]();
                done++;
            }
            catch (InvalidOperationException)
            {
                refused++;
                Assert.Equal(before, world.Json());
            }
        }

        // Guards against an empty proof: the run must contain more than 30 refusals and more than
        // 30 successes out of 300 steps.
        Assert.True(refused > 30 && done > 30, $"refused {refused}, done {done}");
    }

    /// <summary>
    /// Draws one to three entries. An item drawn twice keeps its last amount, so the map may be
    /// smaller, and max itself is never drawn.
    /// </summary>
    private static Dictionary<EntityRefId, long> Map(System.Random random, EntityRef[] items, int min, int max)
    {
        var map = new Dictionary<EntityRefId, long>();
        for (var i = random.Next(1, 4); i > 0; i--)
        {
            map[items[random.Next(items.Length)].id] = random.Next(min, max);
        }

        return map;
    }
}
