using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Meta.Views;

namespace Game.Tests.Ui.Meta.Abilities;

/// <summary>The shipped abilities page and window bind their view models; buttons reach them as the pointer would.</summary>
public sealed class AbilityTemplatesTests
{
    static AbilityTemplatesTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    [Fact]
    public async Task The_page_shows_the_slots_and_a_pool_per_category_and_a_cards_equip_fills_the_free_slot()
    {
        using var world = await AbilityWorld.Start();
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        world.Own("frost");
        var helps = new List<string>();
        using var page = world.Menu.OnMainThread(() => new AbilitiesPageViewModel(world.Model, world.DeckViewModel, (stack, blocker, template) =>
        {
            helps.Add(template);
            return System.Reactive.Disposables.Disposable.Empty;
        }), 0);
        using var view = Bind(content, page);

        var deck = view.sceneObject.transform.Find("Deck")!;
        Assert.Equal(3, deck.Find("Slots")!.childCount);
        Assert.Equal(2, deck.Find("Pools")!.childCount);
        var frost = deck.Find("Pools")!.GetChild(0).Find("Abilities")!.GetChild(1);
        Click(frost.Find("Face")!);
        Click(frost.Find("Actions/Bought/Equip")!);
        Click(view.sceneObject.transform.Find("Help")!);

        Assert.Equal("fireball,heal,frost", world.Slots());
        Assert.Equal([world.Model.configRef.elementsHintTemplate!], helps);
        Assert.Empty(content.Log);
    }

    [Fact]
    public async Task The_ability_window_binds_its_card_and_its_buy_button()
    {
        using var world = await AbilityWorld.Start();
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        using var deck = new AbilityDeck();
        using var window = world.Menu.OnMainThread(() => world.Window(world.Ability("frost"), deck), 0);
        using var view = Bind(content, window);

        Assert.NotNull(view.sceneObject.transform.Find("Panel/Card/Ability/Buy/PriceButton"));
        Assert.Empty(content.Log);
    }

    [Fact]
    public async Task A_tap_outside_a_selected_card_deselects_it_and_a_second_tap_on_it_does_too()
    {
        using var world = await AbilityWorld.Start();
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        var runtime = content.Runtime;
        runtime.Screen.width = 1280;
        runtime.Screen.height = 720;
        new SceneObject(runtime, "EventSystem").AddComponent<EventSystem>();
        var canvas = SceneObject.CreateUI(runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var pointer = new ScriptedPointer(runtime);
        world.Own("frost");
        world.Own("thorns");
        using var page = world.Menu.OnMainThread(() => new AbilitiesPageViewModel(world.Model, world.DeckViewModel, (_, _, _) => System.Reactive.Disposables.Disposable.Empty), 0);
        runtime.MakeCurrent();
        using var view = new TypedBinder { localization = new TableLocalization([]), tooltipsLayer = SceneObject.CreateUI(runtime, "Tooltips").rectTransform }
            .CreateChild(page, canvas.transform);
        runtime.Step(0.02f);
        var deck = view.sceneObject.transform.Find("Deck")!;
        var thorns = deck.Find("Pools")!.GetChild(0).Find("Abilities")!.GetChild(2);
        var hint = deck.Find("EquipHint")!.sceneObject;

        Tap(thorns.Find("Face")!);
        Assert.True(thorns.Find("Actions")!.sceneObject.activeSelf);
        pointer.Click(new System.Numerics.Vector2(640, 330));
        pointer.Wait();
        Assert.False(thorns.Find("Actions")!.sceneObject.activeSelf);
        Tap(thorns.Find("Face")!);
        Tap(thorns.Find("Face")!);

        Assert.False(thorns.Find("Actions")!.sceneObject.activeSelf);
        Assert.False(hint.activeSelf);

        void Tap(Transform target)
        {
            // Objects just shown are laid out in the next frame.
            runtime.Step(0.02f);
            pointer.Click(target.sceneObject.rectTransform!.GetWorldRect().center);
            pointer.Wait();
        }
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
            throw new InvalidOperationException(Describe(e));
        }
    }

    private static string Describe(Exception e) => e switch
    {
        ViewBindingException binding => binding.Message + "\n" + string.Join("\n", binding.bindingExceptions.Select(Describe)),
        _ when e.InnerException is not null => e.Message + " <- " + Describe(e.InnerException),
        _ => e.Message,
    };

    private static void Click(Transform target) =>
        target.sceneObject.GetComponent<Button>()!.OnPointerClick(new PointerEventData(null) { button = PointerButton.Left });
}
