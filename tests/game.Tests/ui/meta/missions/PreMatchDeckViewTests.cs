/*
 * Binds the shipped MissionPrepareWindow template to a real prepare view model and watches its 3D
 * deck image. Squad changes go through the hero deck model of a PrematchWorld, and the slots of
 * the image are compared with the view model's cards. The content runtime is stepped by hand, so
 * views are examined only after a step.
 */
using Game.Tests.Fixtures;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Game;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Missions;

/// <summary>The shipped prepare window's 3D squad: the deck image follows the squad and goes with the window.</summary>
public sealed class PreMatchDeckViewTests
{
    /// <summary>
    /// Runs once before the first test, so the component types are registered before a template
    /// that uses them is instantiated.
    /// </summary>
    static PreMatchDeckViewTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    [Fact]
    public async Task The_deck_image_shows_each_members_ui_model_on_binding_and_each_squad_change_and_goes_with_the_window()
    {
        using var world = await PrematchWorld.Start();
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        var window = content.Runtime.Resources.Load<ObjectTemplate>("MissionPrepareWindow")!.Instantiate(null);
        var view = window.GetComponent<PreMatchDeckView>()!;
        var deck = view._image!;
        using var prepare = world.PrepareWindow(world.Mission(0), world.Difficulties[0]);
        var bindings = new List<IDisposable>();
        // A slot without a template prints as "-", which keeps emptied slots visible in the
        // comparison.
        string Shown() => string.Join(", ", deck.objects.Select(slot => slot.Template?.name ?? "-"));
        string Squad() => string.Join(", ", prepare.deckItems.Select(card => card.heroRef.modelUI));

        view.Bind(prepare, new TypedBinder(), bindings);
        content.Runtime.Step(0.05f);
        Assert.Equal("models/ui/knight", Shown());
        Assert.Equal("Knight", deck.objects[0].View!.name);

        var sorcerer = Give(world, "sorcerer");
        Equip(world, heroes => heroes.EquipHero(sorcerer));
        Assert.Equal(Squad(), Shown());
        Assert.Equal(2, prepare.deckItems.Count);
        Equip(world, heroes => heroes.UnequipHero(sorcerer));
        // The second slot stays in the list after its hero leaves; only its template is removed.
        Assert.Equal("models/ui/knight, -", Shown());

        content.Runtime.Step(0.05f);
        // Taken while the window is alive, to ask after its destruction whether they went with it.
        var scene = deck.scene!.sceneObject;
        var knight = deck.objects[0].View!;
        // With the bindings gone, equipping the hero again must leave the image as it was.
        bindings.ForEach(binding => binding.Dispose());
        Equip(world, heroes => heroes.EquipHero(sorcerer));
        Assert.Equal("models/ui/knight, -", Shown());

        EngineObject.Destroy(window);
        content.Runtime.Step(0.05f);
        Assert.True(scene.IsDestroyed);
        Assert.True(knight.IsDestroyed);
    }

    private static HeroId Give(PrematchWorld world, string kind)
    {
        // Predicts the id of the next hero from the counter, so it must be read before Give: a
        // counter of 1 gives id 2.
        var id = new HeroId((int)world.World.Meta.State.heroes!.addCounter + 1);
        world.World.Meta.Rules.inventory.Give(new EntityRefId("HeroRef_" + kind), 1);
        return id;
    }

    private static void Equip(PrematchWorld world, Action<global::Meta.Model.IHeroDeckModel> change) =>
        world.World.OnMainThread(() =>
        {
            change(world.World.Model.heroDeck);
            return 0;
        });
}
