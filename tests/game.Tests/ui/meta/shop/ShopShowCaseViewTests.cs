/*
 * Checks which hero templates the shipped shop page places for a given drop table. One world and
 * one content runtime serve the whole test; for seeds 0 to 7, Show loads a fresh page, binds it to
 * a model over the table, reads the placed template names and destroys the page. Table builds
 * small drop tables by hand, to force repeated dummies and a list shorter than the five
 * placements.
 */
using Game.Tests.Fixtures;
using Orn.Portable.Reference.HeroShop;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Game;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Shop;

/// <summary>The shipped shop page's showcase: five heroes of the drop table, each entry once, at most one dummy.</summary>
public sealed class ShopShowCaseViewTests
{
    private const string Dummy = "models/ui/dummy";

    static ShopShowCaseViewTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    [Fact]
    public async Task The_showcase_places_different_heroes_with_at_most_one_dummy_and_leaves_placements_empty_when_the_list_runs_out()
    {
        using var world = await MenuWorld.Start();
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        var shipped = world.Model.configRef.heroShop!.purchasedItem;
        // Six entries, but three share the dummy template, so at most four names can appear: one
        // dummy and three heroes, which leaves the fifth placement empty.
        var threeDummies = Table(Dummy, Dummy, Dummy, "models/ui/knight", "models/ui/ranger", "models/ui/druid");
        var two = Table("models/ui/knight", "models/ui/ranger");

        for (var seed = 0; seed < 8; seed++)
        {
            var all = Show(world, content, shipped, seed);
            Assert.Equal(5, all.Count);
            Assert.Equal(5, all.Distinct().Count());

            var dummies = Show(world, content, threeDummies, seed);
            // Order sorts the names, so the check does not depend on which placement a hero landed
            // in.
            Assert.Equal(["models/ui/druid", Dummy, "models/ui/knight", "models/ui/ranger"], dummies.Order());

            Assert.Equal(["models/ui/knight", "models/ui/ranger"], Show(world, content, two, seed).Order());
        }
    }

    // The template names shown on the placements after binding a page over the drop table.
    private static List<string?> Show(MenuWorld world, ContentRuntime content, HeroShopDropItemBaseRef? table, int seed)
    {
        content.Runtime.MakeCurrent();
        var page = content.Runtime.Resources.Load<ObjectTemplate>("HeroShopPage")!.Instantiate(null);
        var view = page.GetComponent<ShopShowCaseView>()!;
        using var model = world.OnMainThread(() => new HeroShopPageViewModel(
            world.Model, world.Navigator, (_, _, _, _, _) => new IdlePriceButton(), (_, _, _) => Task.CompletedTask, (_, _, _) => Task.CompletedTask,
            (_, _) => Task.CompletedTask, new HeroShopConfigRef { purchasedItem = table }), 0);
        // Seeded just before Bind, so random draws made while binding repeat for the same seed.
        content.Runtime.Random.InitState(seed);
        view.Bind(model, new TypedBinder(), []);
        // ToList reads the names now, before the page they come from is destroyed.
        var shown = view._image!.objects.Select(slot => slot.Template?.name).ToList();
        EngineObject.Destroy(page);
        return shown;
    }

    private static HeroShopDropItemGroupRef Table(params string[] models) => new()
    {
        items = [.. models.Select(model => new HeroShopDropItemGroupRef.HeroGroupItem
        {
            Key = new HeroShopDropItemRef { item = new HeroRef { modelUI = model, isDummy = model == Dummy } },
            Value = 1,
        })],
    };
}
