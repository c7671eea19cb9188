using Game.Tests.Rules;
using Game.Tests.Ui.Meta;
using Orn.DI;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Ost.Portable;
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
    public void A_saved_player_with_spare_heroes_sees_them_before_the_dummies()
    {
        Dictionary<string, byte[]> saved;
        using (var first = GameWindow.NewPlayer())
        {
            first.SkipStories();
            saved = first.SavedData();
        }

        using var game = GameWindow.Continue(Prepared(saved));
        game.Tap("Tabs/Heroes", () => game.IsShown("HeroesPage/Grid/Viewport/Content/Card(Clone)"));

        game.AssertLooksLike("heroes_page_saved_player");
    }

    /// <summary>
    /// The saved game with two dummies, a second knight, a ranger at the maximum level of its rank and a sword, given
    /// by the game's own rules; the data folder's other files stay as they were.
    /// </summary>
    private static Dictionary<string, byte[]> Prepared(Dictionary<string, byte[]> saved)
    {
        var codec = RulesWorld.Codec();
        var name = saved.Keys.Single(file => file.StartsWith("offlineGameState_", StringComparison.Ordinal));
        var state = codec.Decode<GameState>(System.Text.Encoding.UTF8.GetString(saved[name]))!;
        var reference = ShippedDesign.Load();
        var rules = new PlayRules(state, reference, new TimeContextWrapper(new OfflineRequestTimeContext(DateTime.UtcNow)), new SilentEcoAnalytics(),
            new TimeOperations());
        foreach (var (item, count) in new[] { ("HeroRef_dummy", 2), ("HeroRef_knight", 1), ("HeroRef_ranger", 1) })
        {
            rules.inventory.Give(new EntityRefId(item), count);
        }

        rules.equipment.Give(new EquipmentDrop
        {
            equipment = reference.Get<EquipmentRef>(new EntityRefId("EquipmentRef_sword")),
            categoryChances = [new SerializableTuple<EquipmentCategoryRef, long> { key = reference.Get<EquipmentCategoryRef>(new EntityRefId("EquipmentCategoryRef_common")), value = 1 }],
        });

        rules.heroes.AddXp(new HeroId(4), 1_000_000);
        return new Dictionary<string, byte[]>(saved) { [name] = System.Text.Encoding.UTF8.GetBytes(codec.Encode(state, null)) };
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
