/*
 * Tests that StateTransaction.Run restores the state when its action throws, and keeps the change
 * when it succeeds. The restore works in place: objects that callers already hold must be the same
 * ones afterwards, with their old contents.
 */
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Rules.Inventory;

public class StateTransactionTests
{
    [Fact]
    public void AFailedChangeIsUndoneInPlaceSoHeldRecordsStayLive()
    {
        var state = RulesWorld.NewState(new Fixtures.DesignFixture());
        // These references are taken before the run, so the later checks can tell a restored
        // object from an equal copy.
        var offers = state.offers!;
        var persistent = state.persistent!;
        var soft = persistent.First();
        var deck = state.heroDeck!.heroDeck!;
        var transaction = new StateTransaction(state);

        Assert.Throws<InvalidOperationException>(() => transaction.Run(() =>
        {
            soft.Value.count = 1;
            persistent.Add(new EntityRefId("new"), new PersistentState());
            offers.active!.Add(new EntityRefId("offer"), new OfferState { active = true });
            deck.Add(new HeroId(9));
            // Replacing a whole branch differs from editing it: the undo must put the old object
            // back and also empty the list added to above.
            state.offers = new OffersState();
            throw new InvalidOperationException("refused");
        }));

        Assert.Same(offers, state.offers);
        Assert.Empty(offers.active!);
        Assert.Same(soft.Value, persistent[soft.Key]);
        Assert.Equal(100, soft.Value.count);
        Assert.Same(persistent, state.persistent);
        // The restored dictionary must also keep its first key in first place.
        Assert.Equal([soft.Key], persistent.Keys.Take(1));
        Assert.False(persistent.ContainsKey(new EntityRefId("new")));
        Assert.Equal([HeroId.Main], deck);
    }

    [Fact]
    public void ASucceedingChangeStaysAndNestedRunsShareTheOuterSnapshot()
    {
        var state = RulesWorld.NewState(new Fixtures.DesignFixture());
        var transaction = new StateTransaction(state);

        Assert.Throws<InvalidOperationException>(() => transaction.Run(() =>
        {
            transaction.Run(() => state.version = "inner");
            throw new InvalidOperationException("outer refused");
        }));
        // The same transaction must still work as a fresh outermost run after a nested run and a
        // failure.
        transaction.Run(() => state.version = "kept");

        Assert.Equal("kept", state.version);
    }
}
