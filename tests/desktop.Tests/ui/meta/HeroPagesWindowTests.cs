using Orn.DI;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Desktop.Tests.Ui.Meta;

[Collection(WindowCollection.Name)]
public sealed class HeroPagesWindowTests
{
    [WindowFact]
    public void A_new_players_heroes_tab_shows_the_main_hero_and_placeholders()
    {
        using var game = GameWindow.NewPlayer();
        game.SkipStories();

        game.Tap("Tabs/Heroes", () => game.IsShown("HeroesPage/MainPanel"));

        game.AssertLooksLike("heroes_page_new_player");
    }

    [WindowFact]
    public async Task The_squad_window_through_its_opener_with_a_full_squad_dims_the_heroes_outside()
    {
        using var screen = await MetaScopeScreen.Start();
        var rules = screen.Rules;
        foreach (var kind in new[] { "ranger", "ranger", "sorcerer", "dummy", "druid" })
        {
            rules.inventory.Give(new EntityRefId("HeroRef_" + kind), 1);
        }

        // The squad is the main hero, the first ranger and the sorcerer; the second ranger is of a member's kind.
        rules.heroDeck.EquipHero(new HeroId(1));
        rules.heroDeck.EquipHero(new HeroId(3));
        screen.OnMainThread(() => screen.Scope.Resolve<ShowSquadWindow>()(CancellationToken.None));

        screen.Screen.AssertLooksLike("squad_window_full", frames: 30);
    }
}
