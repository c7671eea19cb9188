/*
 * Binds the view models built by CardWorld to the shipped templates and clicks their buttons, to
 * prove that template and view model fit together. Bind makes a fresh TypedBinder for each view
 * and turns a binding failure into one readable message, while Click finds a button by its path
 * and sends it a left click. The results are read from the model, from the dialogs CardWorld
 * records and from the content's log, which must stay empty.
 */
using System.Reactive.Subjects;
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Game;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Heroes;

/// <summary>The shipped card and equipment templates bind their view models; their buttons reach them as the pointer would.</summary>
public sealed class CardTemplatesTests
{
    /// <summary>
    /// Runs once before the first test of the class, so the component types are registered before a
    /// template is bound.
    /// </summary>
    static CardTemplatesTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    [Fact]
    public async Task The_equipment_list_binds_its_items_and_an_items_equip_button_equips_it_then_shows_disabled_on_the_worn_item()
    {
        using var world = await CardWorld.Start();
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        var weapon = world.Ref<EquipmentSlotRef>("EquipmentSlotRef_weapon");
        var sword = world.Give("EquipmentRef_sword");
        var list = world.List(world.Main, weapon);
        using var view = Bind(content, list);

        var equip = view.sceneObject.transform.Find("Panel/Items/EquippableItem/Equip")!.sceneObject.GetComponent<Button>()!;
        Assert.True(equip.IsInteractable());
        Click(view, "Panel/Items/EquippableItem/Equip");

        Assert.True(world.Model.equipment.equipmentRules.IsEquippedByHero(sword, world.Main));
        // This is the button object fetched before the click, so its state must have changed
        // through the live binding and not through a new view.
        Assert.False(equip.IsInteractable());
        Assert.Empty(content.Log);
    }

    [Fact]
    public async Task The_info_dialog_the_slot_and_the_cards_bind()
    {
        using var world = await CardWorld.Start();
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        var weapon = world.Ref<EquipmentSlotRef>("EquipmentSlotRef_weapon");
        var sword = world.Give("EquipmentRef_sword");
        using var info = Bind(content, world.Info(world.Main, sword));
        // The null item checks that the info template also binds when there is no equipment to
        // show.
        using var empty = Bind(content, world.Info(world.Main, EquipmentId.Null));
        using var slot = Bind(content, world.Slot(world.Main, weapon));
        using var hero = Bind(content, world.Hero(world.Main, new BehaviorSubject<bool>(true)));

        // The slot is empty but the sword given above fits it, so the click asks for the list and
        // not for the info dialog.
        Click(slot, "Border");

        Assert.Equal([$"list EquipmentSlotRef_weapon {world.Main.id}"], world.Openers);
        Assert.Empty(content.Log);
    }

    private static ISceneObjectView Bind<T>(ContentRuntime content, T viewModel)
    {
        content.Runtime.MakeCurrent();
        var binder = new TypedBinder { localization = new TableLocalization([]), tooltipsLayer = SceneObject.CreateUI(content.Runtime, "Tooltips").rectTransform };
        try
        {
            return binder.CreateChild(viewModel, null);
        }
        catch (ViewBindingException e)
        {
            // A binding exception keeps its causes in a nested list, so they are flattened into
            // the message to make them visible in the test result.
            throw new InvalidOperationException(Describe(e));
        }
    }

    /// <summary>
    /// Walks nested failures recursively: the parts of a binding exception go on lines of their
    /// own, and an inner exception follows its outer one, as in "A &lt;- B".
    /// </summary>
    private static string Describe(Exception e) => e switch
    {
        ViewBindingException binding => binding.Message + "\n" + string.Join("\n", binding.bindingExceptions.Select(Describe)),
        _ when e.InnerException is not null => e.Message + " <- " + Describe(e.InnerException),
        _ => e.Message,
    };

    /// <summary>
    /// Calls the button's click handler directly, without any hit test by position. A wrong path or
    /// a node without a button ends in a NullReferenceException.
    /// </summary>
    private static void Click(ISceneObjectView view, string path) =>
        view.sceneObject.transform.Find(path)!.sceneObject.GetComponent<Button>()!.OnPointerClick(new PointerEventData(null) { button = PointerButton.Left });
}
