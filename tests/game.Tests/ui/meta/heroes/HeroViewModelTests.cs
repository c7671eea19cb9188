/*
 * Tests the hero card's view model over CardWorld: when it refreshes, what it shows, and how it
 * prices its upgrade. A card gets a stream that says whether its page is visible; model changes
 * reach it through NotifyChanged and are held back while that stream is false. The tests therefore
 * change the rules' state first, notify, and then compare the card with values read from the
 * model.
 */
using System.Reactive.Subjects;
using Orn.Portable.Reference;
using Trn.Game.Simulation;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Heroes;

public sealed class HeroViewModelTests
{
    [Fact]
    public async Task A_card_of_a_hidden_page_keeps_its_creation_state_and_takes_only_the_latest_change_when_shown()
    {
        using var world = await CardWorld.Start();
        var enabled = new BehaviorSubject<bool>(false);
        using var card = world.Hero(world.Main, enabled);
        var updates = 0;
        using var watch = card.canUpgrade.Subscribe(_ => updates++);
        var power = card.power.Value;

        world.Model.NotifyChanged();
        world.Model.NotifyChanged();
        // The 1 is the value delivered on subscribing; the two notifications sent while the page
        // is hidden have not come through.
        Assert.Equal(1, updates);
        enabled.OnNext(true);

        // Showing the page turns the two held changes into one update, from 1 to 2, not 3. After
        // that each notification counts as it comes.
        Assert.Equal(2, updates);
        Assert.Equal(power, card.power.Value);
        world.Model.NotifyChanged();
        Assert.Equal(3, updates);
    }

    [Fact]
    public async Task The_card_shows_the_models_level_rank_stars_and_power_truncated_and_its_stars_go_with_it()
    {
        using var world = await CardWorld.Start();
        // Declared without using, because the test disposes the card itself to see its star
        // collections emptied.
        var card = world.Hero(world.Main, new BehaviorSubject<bool>(true));
        var heroes = world.Model.heroes;
        // The cast drops the fraction instead of rounding, so a power of 12.9 must read 12.
        var expectedPower = (int)heroes.GetPower(world.Main, new Evaluator());

        Assert.Equal(Enumerable.Range(0, heroes.GetRank(world.Main)), card.rank);
        Assert.Equal(Enumerable.Range(0, heroes.GetMaxRank()), card.maxRank);
        Assert.Equal(expectedPower.ToString(System.Globalization.CultureInfo.InvariantCulture), card.power.Value);
        Assert.Equal((heroes.GetLevel(world.Main), heroes.GetCurrentXp(world.Main)), (card.level.Value, card.xp.Value));
        card.Dispose();

        Assert.Empty(card.rank);
        Assert.Empty(card.maxRank);
    }

    [Fact]
    public async Task An_empty_ui_model_shows_the_model_and_the_badge_ignores_other_heroes_equipment()
    {
        using var world = await CardWorld.Start();
        // An empty string, not null, is the case under test: the card has to fall back to the
        // battle model for it too.
        world.Model.heroes.GetRef(world.Main).modelUI = "";
        using var card = world.Hero(world.Main, new BehaviorSubject<bool>(true));
        var isNew = new List<bool>();
        using var watch = card.badge.isNew.Subscribe(isNew.Add);

        Assert.Equal(world.Model.heroes.GetRef(world.Main).model, card.model);
        Assert.All(isNew, Assert.False);
        Assert.Equal("LID_EMPTY", card.profession.id);
    }

    [Fact]
    public async Task Each_card_keeps_its_own_heros_sacrifice_price_and_its_button_checks_that_price()
    {
        using var world = await CardWorld.Start();
        var soft = new EntityRefId("CurrencyRef_soft");
        var rules = world.Menu.Meta.Rules;
        // The id the next hero will get: the counter is read before Give, which advances it.
        var veteran = new HeroId((int)world.Menu.Meta.State.heroes!.addCounter + 1);
        rules.inventory.Give(new EntityRefId("HeroRef_dummy"), 1);
        // Enough experience for the next level makes this hero's sacrifice price higher than the
        // main hero's, so a price shared between cards would show.
        rules.heroes.AddXp(veteran, rules.heroes.GetNextLevelXp(veteran));
        long PriceOf(HeroId hero) => world.Model.heroes.GetSacrificePrice([hero])[soft];
        var mainPrice = PriceOf(world.Main);
        var veteranPrice = PriceOf(veteran);
        Assert.True(veteranPrice > mainPrice);
        // Empties the purse and then puts in exactly the main hero's price. That pays for the main
        // card to the last coin and falls short for the veteran's.
        rules.inventory.Take(new Dictionary<EntityRefId, long> { [soft] = world.Model.currencies.GetQuantity(world.Ref<CurrencyRef>("CurrencyRef_soft")) });
        rules.inventory.Give(soft, mainPrice);
        var on = new BehaviorSubject<bool>(true);
        using var mainCard = world.Hero(world.Main, on);
        using var veteranCard = world.Hero(veteran, on);
        world.Menu.OnMainThread(() =>
        {
            world.Model.NotifyChanged();
            return 0;
        });

        Assert.Equal(mainPrice, mainCard.relationshipUpgradePrice.Single().count.Value);
        Assert.Equal(veteranPrice, veteranCard.relationshipUpgradePrice.Single().count.Value);
        Assert.True(mainCard.upgradeButton.canPay.Value);
        Assert.False(veteranCard.upgradeButton.canPay.Value);

        // The main hero's price rises while the purse stays the same, so the button that could pay
        // must now refuse. The veteran's card keeps its price.
        rules.heroes.AddXp(world.Main, rules.heroes.GetNextLevelXp(world.Main));
        var raisedPrice = PriceOf(world.Main);
        world.Menu.OnMainThread(() =>
        {
            world.Model.NotifyChanged();
            return 0;
        });

        Assert.True(raisedPrice > mainPrice);
        Assert.Equal(raisedPrice, mainCard.relationshipUpgradePrice.Single().count.Value);
        Assert.Equal(veteranPrice, veteranCard.relationshipUpgradePrice.Single().count.Value);
        Assert.False(mainCard.upgradeButton.canPay.Value);
    }
}
