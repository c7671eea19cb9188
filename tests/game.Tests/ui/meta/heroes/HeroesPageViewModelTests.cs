/*
 * Checks the heroes page view model over a HeroWorld whose heroes are given before the page is
 * made. The tests read the cards in page.items, subscribe to the page's streams, run the cards'
 * commands, and compare the results with the model and the navigator. Changes to the model made
 * while a page is open have to reach that page's list and cards.
 */
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Heroes;

public sealed class HeroesPageViewModelTests
{
    [Fact]
    public async Task With_only_the_main_hero_the_list_is_empty_and_the_hint_shows()
    {
        using var world = await HeroWorld.Start();
        using var page = world.Page();
        var counts = new List<int>();
        var acquired = new List<bool>();
        using var count = page.collectionChanged.Subscribe(counts.Add);
        using var any = page.hasAcquiredHeroes.Subscribe(acquired.Add);

        Assert.Empty(page.items);
        // Subscribing delivers the current value at once, so one entry of 0 means the count was
        // known and no further change followed.
        Assert.Equal([0], counts);
        Assert.Equal([false], acquired);
        Assert.Equal(HeroId.Main, page.mainHero.heroId);
    }

    [Fact]
    public async Task Cards_follow_the_models_order_never_hold_the_main_hero_and_follow_the_page_enabled_flag()
    {
        using var world = await HeroWorld.Start();
        var dummy = world.Give("dummy")[0];
        var knight = world.Give("knight")[0];
        var ranger = world.Give("ranger")[0];
        world.SetRank(ranger, 2);
        using var page = world.Page();

        // The ranger leads through its rank 2, and the knight precedes the dummy although it was
        // given later, so the order is not that of arrival.
        Assert.Equal([ranger, knight, dummy], page.items.Select(card => card.heroId));
        Assert.Equal(world.Model.heroes.GetAcquiredHeroIdsSorted(world.Evaluator), page.items.Select(card => card.heroId));
        var gate = new List<bool>();
        using var watch = ((HeroWorld.TestCard)page.items[0]).isUpdateEnabled.Subscribe(gate.Add);
        page.TrySetEnabled(true);
        page.TrySetEnabled(false);
        Assert.Equal([false, true, false], gate);
    }

    [Fact]
    public async Task A_card_opens_its_heroes_info_and_marks_it_selected_until_another_is_tapped()
    {
        using var world = await HeroWorld.Start();
        var (first, second) = (world.Give("dummy")[0], world.Give("knight")[0]);
        using var page = world.Page();
        var byId = page.items.ToDictionary(card => card.heroId);

        byId[first].select.Execute();
        Assert.True(world.Menu.Navigator.IsElementSelected(UIElementIdFactory.HeroListItem(first.id)));
        byId[second].select.Execute();
        // Tapping the main hero opens "info 0" but moves no selection mark, so the second card
        // stays selected below.
        page.onMainHeroTap.Execute();

        Assert.Equal([$"info {first.id}", $"info {second.id}", "info 0"], world.Opened);
        Assert.False(world.Menu.Navigator.IsElementSelected(UIElementIdFactory.HeroListItem(first.id)));
        Assert.True(world.Menu.Navigator.IsElementSelected(UIElementIdFactory.HeroListItem(second.id)));
        page.Dispose();
        Assert.False(world.Menu.Navigator.IsElementSelected(UIElementIdFactory.HeroListItem(second.id)));
    }

    [Fact]
    public async Task A_sacrificed_hero_leaves_the_list_and_its_card_is_disposed()
    {
        using var world = await HeroWorld.Start();
        var dummy = world.Give("dummy")[0];
        using var page = world.Page();
        // The card is held before the sacrifice, because afterwards the list no longer leads to
        // it.
        var card = (HeroWorld.TestCard)page.items.Single();

        world.Menu.OnMainThread(() =>
        {
            world.Model.heroes.Sacrifice(HeroId.Main, [dummy]);
            return 0;
        });

        Assert.Empty(page.items);
        Assert.True(card.disposed);
    }
}
