/*
 * Checks the quantity, limit and waiting times of a currency that refills over time, using a
 * design entry and a stored state made for each case.
 */
using Game.Tests.Rules;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable;

namespace Game.Tests.Meta.Model;

public sealed class CurrencyMetaModelTests
{
    /// <summary>
    /// In the first row 1799 seconds hold 2 full steps of 600, with 599 left over, so the next unit
    /// is 1 second away; the limit of 5 then needs 2 more steps, 1 + 2 * 600 = 1201. At the limit,
    /// or with an interval of 0, both times are zero.
    /// </summary>
    [Theory]
    [InlineData(600, 0, 1799, 2, 1, 1201)]
    [InlineData(600, 5, 1799, 5, 0, 0)]
    [InlineData(600, 0, 0, 0, 600, 3000)]
    [InlineData(0, 2, 1799, 2, 0, 0)]
    public void RecoveryTimesCountFromTheCurrentStep(int interval, long stored, int secondsPassed, long quantity, int nextSeconds, int fullSeconds)
    {
        var fixture = new Fixtures.DesignFixture();
        var currency = fixture.Extra(new CurrencyRef { id = new("currency.test"), interval = interval, countPerInterval = 1, limit = 5 });
        var world = new RulesWorld(fixture, state =>
            state.persistent![currency.id] = new PersistentState { count = stored, startTime = RulesWorld.Created.AddSeconds(-secondsPassed) });
        var model = new CurrencyMetaModel(world.Rules);
        var design = world.Reference.Get<CurrencyRef>(currency.id);

        Assert.Equal(quantity, model.GetQuantity(design));
        Assert.Equal(5, model.GetLimit(design));
        Assert.Equal(TimeSpan.FromSeconds(nextSeconds), model.GetTimeUntilNextRecover(design));
        Assert.Equal(TimeSpan.FromSeconds(fullSeconds), model.GetTimeUntilFullRecover(design));
    }
}
