/*
 * Tests three small rule groups over one world: country lookup by code, doubling of the last match
 * rewards, and the play time kept for analytics. Each test starts with a fresh world, prepares the
 * state directly or through the rules, and reads the result from the rules or the state.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using static Game.Tests.Rules.RulesWorld;

namespace Game.Tests.Rules.Country;

public class CountryCvaAnalyticsTests
{
    private readonly RulesWorld world;

    public CountryCvaAnalyticsTests()
    {
        var fixture = new Fixtures.DesignFixture();
        // The country must be added before the world is built, as the world loads the fixture. The
        // mixed-case code "De" makes both "de" and "DE" test case-insensitive matching.
        fixture.Extra(new CountryCodeRef { id = new("country.de"), code = "De" });
        world = new RulesWorld(fixture);
    }

    [Theory]
    [InlineData("de", "country.de")]
    [InlineData("DE", "country.de")]
    [InlineData("zz", "country.default")]
    [InlineData("", "country.default")]
    [InlineData(null, "country.default")]
    [InlineData("o1", "country.default")]
    public void ACountryIsFoundInAnyLetterCaseElseTheDefault(string? code, string id) =>
        Assert.Equal(id, world.Rules.country.GetCountryByCode(code)!.id.id);

    [Fact]
    public void TheLastMatchRewardsAreDoubledOnceWithinTheDailyAllowance()
    {
        Assert.False(world.Rules.cva.CanDoubleLastMatchRewards());
        // Doubling needs both an allowance, given here as one DoubleRewards item, and remembered
        // rewards, set on the next line.
        world.Rules.inventory.Give(Items((world.Fixture.DoubleRewards, 1)));
        world.State.matchRewards!.lastReceivedRewards = Items((world.Fixture.SoftCurrency, 20));

        var report = world.Rules.cva.DoubleLastMatchRewards();

        Assert.Equal(Items((world.Fixture.SoftCurrency, 20)), report.rewards);
        // The 20 were only remembered, not paid out, so 120 is the starting 100 plus the 20 that
        // doubling adds.
        Assert.Equal(120, world.Rules.currencyRules.GetQuantity(world.Reference.Get<CurrencyRef>(world.Fixture.SoftCurrency.id)));
        // Clearing the remembered rewards keeps the same match from being doubled again.
        Assert.Null(world.State.matchRewards.lastReceivedRewards);
        Assert.False(world.Rules.cva.CanDoubleLastMatchRewards());
    }

    [Fact]
    public void DoublingWithoutAllowanceFailsAndChangesNothing()
    {
        // Rewards are there to double, but no DoubleRewards item was given, so the allowance alone
        // causes the refusal.
        world.State.matchRewards!.lastReceivedRewards = Items((world.Fixture.SoftCurrency, 20));
        var before = world.Json();

        var error = Assert.Throws<InvalidOperationException>(() => world.Rules.cva.DoubleLastMatchRewards());

        Assert.Equal("Can't double last match rewards", error.Message);
        Assert.Equal(before, world.Json());
    }

    [Fact]
    public void PlayTimeIsSummedOverRequestsAndPauses()
    {
        var analytics = world.Rules.analyticsRules;

        analytics.SaveTotalTimeInGame(Created.AddSeconds(90));
        // Saving the same moment again adds nothing: the total stays at 90 seconds.
        analytics.SaveTotalTimeInGame(Created.AddSeconds(90));
        Assert.Equal(90, analytics.GetTotalTimeInGame());

        world.SetTime(Created.AddSeconds(100));
        analytics.HandleSuspendResume(true);
        analytics.HandleSuspendResume(true);
        Assert.Equal(90 + 20, analytics.GetTotalTimeInGame());

        // Resuming opens a new session at the world's current time, so its length is 0 and its
        // start is that time in Unix milliseconds.
        analytics.HandleSuspendResume(false);
        Assert.Equal(0, analytics.GetCurrentSessionTime());
        Assert.Equal(world.Operations.MillisecondsOfUnixEpoch(world.Now), analytics.GetSessionStartTime());
    }

    [Fact]
    public void ItemsResolveToInventoryItemsOrNothing()
    {
        var resolved = world.Rules.analyticsRules
            .ResolveInventoryItems([(world.Fixture.Gems.id, 3L), (world.Fixture.Vip.id, 1L)])
            .ToList();

        Assert.IsType<CurrencyRef>(resolved[0].Item1);
        // An item that is no inventory item keeps its place in the result with a null reference,
        // so positions still match the input.
        Assert.Null(resolved[1].Item1);
    }
}
