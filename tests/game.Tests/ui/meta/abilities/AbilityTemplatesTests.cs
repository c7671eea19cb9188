/*
 * Binds the shipped abilities page and ability window to real view models and operates the
 * resulting scene objects. Simple tests go through Bind and call button handlers with Click; tests
 * that depend on layout, overlap or taps outside a card use PointerPage, which has a canvas, an
 * event system and a scripted pointer. AbilityWorld supplies the model on the menu's run time,
 * while the views live in a separate ContentRuntime, so that run time has to be made current
 * before binding. Results are read from the slots, the objects' active state and the content log.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Meta.Views;

namespace Game.Tests.Ui.Meta.Abilities;

/// <summary>The shipped abilities page and window bind their view models; buttons reach them as the pointer would.</summary>
public sealed class AbilityTemplatesTests
{
    /// <summary>
    /// Runs once before the first test of the class, so the binder assembly's component types are
    /// registered before any template is created.
    /// </summary>
    static AbilityTemplatesTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    [Fact]
    public async Task The_page_shows_the_slots_and_a_pool_per_category_and_a_cards_equip_fills_the_free_slot()
    {
        using var world = await AbilityWorld.Start();
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        world.Own("frost");
        var helps = new List<string>();
        // The page is given a help opener that records the template instead of showing it, so the
        // Help click can be checked through the list.
        using var page = world.Menu.OnMainThread(() => new AbilitiesPageViewModel(world.Model, world.DeckViewModel, (stack, blocker, template) =>
        {
            helps.Add(template);
            return System.Reactive.Disposables.Disposable.Empty;
        }), 0);
        using var view = Bind(content, page);

        var deck = view.sceneObject.transform.Find("Deck")!;
        Assert.Equal(3, deck.Find("Slots")!.childCount);
        Assert.Equal(2, deck.Find("Pools")!.childCount);
        // Children follow the pool's card order: in the first pool, fireball is 0, frost 1 and
        // thorns 2.
        var frost = deck.Find("Pools")!.GetChild(0).Find("Abilities")!.GetChild(1);
        // The tap on the face selects the card first; the equip button belongs to the actions
        // shown for a selected card.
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

        // Find follows the whole path and gives null if any step is missing, so this also checks
        // the nesting down to the price button.
        Assert.NotNull(view.sceneObject.transform.Find("Panel/Card/Ability/Buy/PriceButton"));
        Assert.Empty(content.Log);
    }

    [Fact]
    public async Task A_tap_outside_a_selected_card_deselects_it_and_a_second_tap_on_it_does_too()
    {
        using var world = await AbilityWorld.Start();
        world.Own("frost");
        world.Own("thorns");
        using var page = new PointerPage(world);
        var thorns = page.Deck.Find("Pools")!.GetChild(0).Find("Abilities")!.GetChild(2);

        page.Tap(thorns.Find("Face")!);
        Assert.True(thorns.Find("Actions")!.sceneObject.activeSelf);
        // The background tap must deselect; the two face taps that follow select and deselect
        // again, so both ways of closing the actions are covered.
        page.TapBackground();
        Assert.False(thorns.Find("Actions")!.sceneObject.activeSelf);
        page.Tap(thorns.Find("Face")!);
        page.Tap(thorns.Find("Face")!);

        Assert.False(thorns.Find("Actions")!.sceneObject.activeSelf);
        // Selecting alone must not bring up the hint, which belongs to equip mode.
        Assert.False(page.Hint.activeSelf);
    }

    /// <summary>
    /// Fireball starts in the deck and frost is bought but not placed, so the two cases show the
    /// actions of an equipped and an unequipped card.
    /// </summary>
    [Theory]
    [InlineData(0, "fireball")]
    [InlineData(1, "frost")]
    public async Task The_actions_of_a_card_in_the_deck_or_out_of_it_sit_on_the_card_and_its_info_opens_the_window(int place, string ability)
    {
        using var world = await AbilityWorld.Start();
        world.Own("frost");
        using var page = new PointerPage(world);
        var card = page.Deck.Find("Pools")!.GetChild(0).Find("Abilities")!.GetChild(place);
        page.Tap(card.Find("Face")!);
        // Tap steps a frame before its click, not for what the click reveals, so the actions row
        // needs this frame to be laid out before it is measured.
        page.Content.Runtime.Step(0.02f);

        var face = card.Find("Face")!.sceneObject.rectTransform!.GetWorldRect();
        var actions = card.Find("Actions")!;
        var shown = Enumerable.Range(0, actions.childCount).Select(actions.GetChild).Where(a => a.sceneObject.activeSelf).ToList();
        Assert.Equal(2, shown.Count);
        var row = shown.Select(a => a.sceneObject.rectTransform!.GetWorldRect()).ToList();
        // The row's centre is the midpoint between the first action's left edge and the last one's
        // right edge, and has to match the face's centre within 1. A row from 100 to 220, for
        // example, is centred at 160.
        Assert.Equal(face.center.X, (row[0].xMin + row[^1].xMax) / 2, 1f);
        page.Tap(actions.Find("Info")!);

        Assert.Equal(["deck AbilityRef_" + ability], world.Windows);
    }

    [Fact]
    public async Task With_every_slot_full_a_cards_equip_waits_for_a_slot_which_a_tap_on_the_background_cancels_and_a_tap_on_a_slot_fills()
    {
        using var world = await AbilityWorld.Start();
        world.Own("frost");
        world.Own("quake");
        using var page = new PointerPage(world);
        var frost = page.Deck.Find("Pools")!.GetChild(0).Find("Abilities")!.GetChild(1);
        var quake = page.Deck.Find("Pools")!.GetChild(1).Find("Abilities")!.GetChild(1);
        // Frost fills the third and last free slot, so that equipping quake next has to wait for a
        // slot.
        page.Tap(frost.Find("Face")!);
        page.Tap(frost.Find("Actions/Bought/Equip")!);
        Assert.Equal("fireball,heal,frost", world.Slots());

        EquipQuake();
        // Cancelling must both hide the hint and leave the slots untouched; equip mode is then
        // entered anew for the second half.
        page.TapBackground();
        Assert.False(page.Hint.activeSelf);
        Assert.Equal("fireball,heal,frost", world.Slots());

        EquipQuake();
        // The second slot holds heal, so quake replaces it and the other two slots keep their
        // abilities.
        page.Tap(page.Deck.Find("Slots")!.GetChild(1).Find("Place")!);
        Assert.Equal("fireball,quake,frost", world.Slots());
        Assert.False(page.Hint.activeSelf);
        Assert.Empty(page.Content.Log);

        // Selects quake and presses its equip button, then checks the hint at once, so a failure
        // to enter equip mode is reported here and not as a wrong slot later.
        void EquipQuake()
        {
            page.Tap(quake.Find("Face")!);
            page.Tap(quake.Find("Actions/Bought/Equip")!);
            Assert.True(page.Hint.activeSelf, "no equip mode");
        }
    }

    private static ISceneObjectView Bind<T>(ContentRuntime content, T viewModel)
    {
        // View models are made on the menu's run time, so the content's run time must be made
        // current before scene objects are created for the view.
        content.Runtime.MakeCurrent();
        var binder = new TypedBinder { localization = new TableLocalization([]), tooltipsLayer = SceneObject.CreateUI(content.Runtime, "Tooltips").rectTransform };
        try
        {
            return binder.CreateChild(viewModel, null);
        }
        catch (ViewBindingException e)
        {
            // A binding failure can hold several nested errors; they are flattened into one
            // message so the test output shows each of them.
            throw new InvalidOperationException(Describe(e));
        }
    }

    /// <summary>
    /// The binding case comes first because such an exception carries a list of errors, which the
    /// inner-exception case would not walk. Nested bindings give one line per error, other chains
    /// read as "outer &lt;- inner".
    /// </summary>
    private static string Describe(Exception e) => e switch
    {
        ViewBindingException binding => binding.Message + "\n" + string.Join("\n", binding.bindingExceptions.Select(Describe)),
        _ when e.InnerException is not null => e.Message + " <- " + Describe(e.InnerException),
        _ => e.Message,
    };

    /// <summary>
    /// Calls the button's handler directly, without a raycast, so it needs no canvas or event
    /// system but cannot notice that something covers the button. The target itself must carry the
    /// Button.
    /// </summary>
    private static void Click(Transform target) =>
        target.sceneObject.GetComponent<Button>()!.OnPointerClick(new PointerEventData(null) { button = PointerButton.Left });

    /// <summary>The abilities page on a 1280x720 canvas of its own run time, tapped with the scripted pointer.</summary>
    private sealed class PointerPage : IDisposable
    {
        private readonly AbilitiesPageViewModel _page;
        private readonly ISceneObjectView _view;
        private readonly ScriptedPointer _pointer;

        /// <summary>
        /// The Content initializer runs before this body, so its run time is already available. The
        /// canvas, raycaster and event system are set up before the view is bound under the canvas,
        /// so that pointer clicks can reach it.
        /// </summary>
        public PointerPage(AbilityWorld world)
        {
            var runtime = Content.Runtime;
            runtime.Screen.width = 1280;
            runtime.Screen.height = 720;
            new SceneObject(runtime, "EventSystem").AddComponent<EventSystem>();
            var canvas = SceneObject.CreateUI(runtime, "Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<GraphicRaycaster>();
            _pointer = new ScriptedPointer(runtime);
            _page = world.Menu.OnMainThread(() => new AbilitiesPageViewModel(world.Model, world.DeckViewModel, (_, _, _) => System.Reactive.Disposables.Disposable.Empty), 0);
            // Needed after the page is made on the menu's run time, so that the tooltips layer and
            // the view are created in the content's run time.
            runtime.MakeCurrent();
            _view = new TypedBinder { localization = new TableLocalization([]), tooltipsLayer = SceneObject.CreateUI(runtime, "Tooltips").rectTransform }
                .CreateChild(_page, canvas.transform);
            // Runs one frame so that the newly bound page is laid out before it is tapped.
            runtime.Step(0.02f);
            Deck = _view.sceneObject.transform.Find("Deck")!;
            Hint = Deck.Find("EquipHint")!.sceneObject;
        }

        public ContentRuntime Content { get; } = new(contentFolder: ContentRuntime.ShippedContent);

        public Transform Deck { get; }

        /// <summary>Shown while an ability waits for a slot.</summary>
        public SceneObject Hint { get; }

        public void Tap(Transform target)
        {
            // Objects just shown are laid out in the next frame.
            Content.Runtime.Step(0.02f);
            // The pointer clicks a screen position, the centre of the target, not the target
            // itself, so an object lying over it can take the tap.
            _pointer.Click(target.sceneObject.rectTransform!.GetWorldRect().center);
            _pointer.Wait();
        }

        /// <summary>A point of the page between the deck and the pools that holds no card and no slot.</summary>
        public void TapBackground()
        {
            // 640 is the horizontal middle of the 1280-wide screen. The point is fixed, so a
            // change to the page's layout or to the screen size can put a card or slot under it.
            _pointer.Click(new System.Numerics.Vector2(640, 330));
            _pointer.Wait();
        }

        /// <summary>
        /// The view goes first, while its view model still exists, and the run time holding the
        /// scene objects goes last.
        /// </summary>
        public void Dispose()
        {
            _view.Dispose();
            _page.Dispose();
            Content.Dispose();
        }
    }
}
