/*
 * Checks the server-side rules on a fresh world: the unique form of a nickname, the admin's
 * listing and dispensing of counters, and the readers for testing and client events. Expected
 * values come from the world's fixture and loaded reference data, so changing the fixture's
 * starting balances can break them.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using Trn.Ost.Portable.ClientEvents;

namespace Game.Tests.Rules.Server;

public class ServerRulesTests
{
    private readonly RulesWorld world = new();

    [Fact]
    public void TheUniqueFormOfANicknameIsItsLowerCase() =>
        Assert.Equal("mixed_case-42!", world.Rules.server.ToUniqueNickname("MiXeD_Case-42!"));

    [Fact]
    public void DispensablesListCurrenciesFirstThenTheOtherCounters()
    {
        var dispensables = world.Rules.server.Admin().GetDispensables();
        var currencies = world.Reference.GetAll<CurrencyRef>().Count;

        Assert.All(dispensables.Take(currencies), d => Assert.Equal(Dispensable.DispensableType.Currency, d.GetDispensableType()));
        // The test sorts the tail itself, so its order is left open; what is fixed is that the
        // currencies come before it.
        Assert.Equal(
            [world.Fixture.DoubleRewards.id.id, world.Fixture.Stamina.id.id],
            dispensables.Skip(currencies).Select(d => d.GetId()).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ADispenseAppliesASignedAmountOnlyWhenItCan()
    {
        var soft = new Dispensable(Dispensable.DispensableType.Currency, world.Fixture.SoftCurrency.id.id);

        // From a balance of 100, -40 leaves 60, so -61 is refused with false and takes nothing,
        // not even a part.
        Assert.True(world.Rules.server.Admin().Dispense(soft, -40));
        Assert.False(world.Rules.server.Admin().Dispense(soft, -61));
        Assert.Equal(60, world.State.persistent![world.Fixture.SoftCurrency.id].count);
    }

    [Fact]
    public void TestingAndClientEventRulesReadTheirFields()
    {
        // The pack's reward is given directly, not bought, so the money spent must still read 0.
        world.Rules.inventory.Give(world.Fixture.Flow.GemPack.reward!);
        var aborted = new MatchAbortedEvent("eu", AbortReason.Disconnected, "lost", "10.0.0.1");
        var events = world.Rules.server.ClientEvents();

        Assert.Equal(("eu", AbortReason.Disconnected, "lost", "10.0.0.1"), (events.GetRegion(aborted), events.GetAbortCode(aborted), events.GetAbortReason(aborted), events.GetAbortGameplayAddress(aborted)));
        Assert.Equal((0L, 0), (world.Rules.server.Testing().GetTotalMoneySpentMils(), world.Rules.server.Testing().GetCvaCount()));
    }
}
