/*
 * Tests the store dialog's view: the first page of primary cards, the button that reveals the full
 * list, the scrolling of that list and the clean-up. The constructor binds the shipped Bank
 * template to a Lists object, which plays the store's view model, and ScriptedStore makes the
 * cards and steps the frames. Tests add cards, end the loading, step until the view has reacted,
 * and then inspect objects by their path under the dialog. Some tests build a dialog of their own
 * instead, where they need a canvas or other templates.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;
using Trn.Ost.UI;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Meta.Store;

/// <summary>The shipped store dialog bound to a list the test fills, with cards of a scripted store.</summary>
public sealed class BankViewTests : IDisposable
{
    private readonly ScriptedStore store = new(ContentRuntime.ShippedContent);
    private readonly Lists lists = new();
    private readonly ISceneObjectView view;

    /// <summary>
    /// Registers the component types before a template is instantiated, so that the type names in
    /// template files can be resolved.
    /// </summary>
    static BankViewTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    public BankViewTests()
    {
        view = MainThreadCall.Run(store.Content.Runtime, () => new TypedBinder { localization = new TableLocalization([]) }.CreateChild(lists, null, _ => "Bank"));
        Bank = view.sceneObject.GetComponent<BankView>()!;
    }

    private BankView Bank { get; }

    /// <summary>
    /// The view goes first, while the lists and cards it is bound to still exist; the store, whose
    /// runtime hosts them, goes last.
    /// </summary>
    public void Dispose()
    {
        view.Dispose();
        lists.Dispose();
        store.Dispose();
    }

    [Fact]
    public void TheFirstPageShowsThePrimaryCardsAndTheButtonWhichRevealsEveryCardOnce()
    {
        Add(("one", true), ("two", true), ("other", false), ("three", true), ("last", false));
        // The cards were added while loading was still true; ending it here lets the dialog move
        // on to its loaded state.
        lists.loading.Value = false;
        store.Step(4);

        // The first page takes the primary cards and skips other and last, while the full list
        // keeps the order in which the cards were added, primary or not.
        Assert.Equal(["one", "two", "three"], Bank.priorityItems);
        Assert.Equal(["one", "two", "other", "three", "last"], Bank.allItems);
        // Looked up under Row0, which also proves that the button shares the row with the three
        // cards.
        var button = Find("Priority/Content/Row0/ShowMore/Button");
        Assert.True(Find("Priority").activeSelf);
        Assert.False(Find("All").activeSelf);

        // Cards without their animation leave the flow to the view alone; the cards' animations have tests of their own.
        foreach (var animation in Find("Priority/Content").GetComponentsInChildren<ListItemAnimationService>(includeInactive: true))
        {
            EngineObject.Destroy(animation.sceneObject.GetComponent<Animator>());
            EngineObject.Destroy(animation);
        }

        store.Step(2);
        Click(button);
        Assert.True(StepUntil(() => Find("All", includeInactive: true).activeSelf), "the full list shows once the first page has gone");
        Assert.False(Find("Priority").activeSelf);
        var animator = view.sceneObject.GetComponent<Animator>()!;
        Assert.True(animator.GetBool("isAll"));

        // A second tap starts nothing: the first page stays hidden.
        animator.SetBool("isAll", false);
        // The flag was cleared by hand, so a second reveal would give itself away by setting it
        // again within the next steps.
        Click(button);
        store.Step(5);
        Assert.False(animator.GetBool("isAll"));
        Assert.Empty(store.Content.Log);
    }

    [Fact]
    public void TheFullListJumpsToItsStartRowShowsTheCardsAboveItAtOnceAndTheRestInTurnThenScrollsToItsEndRow()
    {
        // A 1280x720 screen through a camera: the full list's viewport holds a row and a half of its four rows.
        var runtime = store.Content.Runtime;
        runtime.Screen.width = 1280;
        runtime.Screen.height = 720;
        var canvas = SceneObject.CreateUI(runtime, "Canvas").AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = new SceneObject(runtime, "Camera").AddComponent<Camera>();
        // These locals hide the fields of the same names. The helpers Add and Find still work on
        // the fields' dialog, so this test adds its cards and looks up its objects directly.
        using var lists = new Lists { bankScrollConfigRef = new BankScrollConfigRef { startIndex = 1, endIndex = 2 } };
        using var view = MainThreadCall.Run(runtime, () => new TypedBinder { localization = new TableLocalization([]) }.CreateChild(lists, canvas.transform, _ => "Bank"));
        var bank = view.sceneObject.GetComponent<BankView>()!;
        // The row scrolled to starts at the viewport's top edge; the shipped offset lets the row above touch it.
        bank._itemOffset = default;
        for (var i = 0; i < 20; i++)
        {
            // Two primary cards out of twenty leave the rest for the full list, so the first page
            // needs its button.
            lists.items.Add(store.Card(store.Add("pack" + i, i, primary: i < 2), DialogsStack.bank));
        }

        lists.loading.Value = false;
        store.Step(4);
        // Filled by the RecordedShow components in the order in which the view starts the cards.
        var shows = new List<(string card, int delay)>();
        foreach (var animation in view.sceneObject.GetComponentsInChildren<ListItemAnimationService>(includeInactive: true))
        {
            var card = animation.sceneObject;
            EngineObject.Destroy(card.GetComponent<Animator>());
            EngineObject.Destroy(animation);
            // A card of the full list sits at All/Content/RowN/card, three parents below All.
            // Cards of the first page lose their animation too but get no recorder, so their shows
            // do not mix into the list.
            if (card.transform.parent?.parent?.parent?.name == "All")
            {
                card.AddComponent<RecordedShow>().shows = shows;
            }
        }

        store.Step(2);
        Click(view.sceneObject.transform.Find("Priority/Content/Row0/ShowMore/Button")!.sceneObject);
        Assert.True(StepUntil(() => shows.Count == 20), $"{shows.Count} cards shown");

        // Row 0 lies above the viewport once the list jumped to row 1; row 3, below it, still waits its turn.
        Assert.Equal(bank.allItems, shows.Select(static show => show.card));
        // Rows hold five cards. The five of row 0 are already above the viewport and get no delay;
        // the other fifteen start again from 0 in steps of 70, so pack5 gets 0, pack6 gets 70 and
        // pack19 gets 980.
        Assert.Equal([.. Enumerable.Repeat(0, 5), .. Enumerable.Range(0, 15).Select(static k => k * 70)], shows.Select(static show => show.delay));
        // With five cards a row, pack5 is the first card of row 1, the start row, and so has to be
        // in view at this moment.
        var visibility = view.sceneObject.transform.Find("All/Content/Row1/pack5")!.sceneObject.GetComponent<UIElementVisibilityService>()!;
        Assert.True(visibility.isPartialVisible.Value);

        // Then the list scrolls on until its end row starts at the viewport's top.
        var viewport = view.sceneObject.transform.Find("All")!.sceneObject.rectTransform!;
        var endRow = view.sceneObject.transform.Find("All/Content/Row2")!.sceneObject.rectTransform!;
        // The top edges are compared in world space. The end index is 2, so the list is done when
        // row 2 starts where the viewport starts, within 0.01.
        Assert.True(StepUntil(() => MathF.Abs(endRow.GetWorldRect().yMax - viewport.GetWorldRect().yMax) < 0.01f), $"{endRow.GetWorldRect()} in {viewport.GetWorldRect()}");

        // Between the cards too, the player's wheel and drag move the list.
        store.Step(10);
        // The scrolling so far needed no input. The pointer does: the event system and the
        // raycaster let its events find the list.
        new SceneObject(runtime, "EventSystem").AddComponent<EventSystem>();
        canvas.sceneObject.AddComponent<GraphicRaycaster>();
        // Sets the dialog opaque and open to raycasts directly, so that the pointer check does not
        // depend on how far an opening animation has come.
        var group = view.sceneObject.GetComponent<CanvasGroup>()!;
        (group.alpha, group.blocksRaycasts, group.interactable) = (1f, true, true);
        var scroll = viewport.sceneObject.GetComponent<ScrollRect>()!;
        var pointer = new ScriptedPointer(runtime);
        var before = scroll.verticalNormalizedPosition;
        pointer.MoveTo(new System.Numerics.Vector2(640, 400));
        pointer.Scroll(-1);
        pointer.Wait(5);
        var wheeled = scroll.verticalNormalizedPosition;
        // The normalized position falls as the list moves towards its end, so a wheel step of -1
        // must lower it.
        Assert.True(wheeled < before, $"the wheel left the list at {wheeled}");
        pointer.Drag(new System.Numerics.Vector2(640, 500), new System.Numerics.Vector2(640, 300), 10);
        pointer.Wait(5);
        // Dragging from y 500 down to 300 pulls the content down and uncovers earlier rows, so the
        // position has to rise again.
        Assert.True(scroll.verticalNormalizedPosition > wheeled, $"the drag left the list at {scroll.verticalNormalizedPosition}");
    }

    [Fact]
    public void TheButtonIsHiddenWhenEveryCardIsPrimaryAndFits()
    {
        Add(("one", true), ("two", true));
        store.Step(2);

        // With both cards shown there is nothing left to reveal; the button remains under Pool and
        // must be inactive there.
        Assert.False(Find("Pool/ShowMore", includeInactive: true).activeInHierarchy);
        Assert.Equal(["one", "two"], Bank.priorityItems);
    }

    [Fact]
    public void ACardTemplateWithoutTheCardsCodeFailsNamingTheTypesAndTheObjectsPath()
    {
        // A separate store with two small templates: a dialog that has just a BankView and its
        // pool, and a card whose component is a ReflectiveView and not a card view.
        using var plain = new ScriptedStore();
        plain.Content.Write("Store.template",
            """{"name": "Store", "components": [{"type": "BankView", "fields": {"_pool": "Pool"}}], "children": [{"name": "Pool"}]}""");
        plain.Content.Write("plainCard.template", """{"name": "plainCard", "components": [{"type": "ReflectiveView", "fields": {"bindBases": []}}]}""");
        using var lists = new Lists();
        // The local called store is the bound view here, not the scripted store of the field. It
        // is bound to an empty list, so creating it succeeds and the failure belongs to the Add
        // below.
        using var store = MainThreadCall.Run(plain.Content.Runtime, () => new TypedBinder().CreateChild(lists, null, _ => "Store"));
        var card = plain.Card(plain.Add("plain", 0, template: "plainCard"), DialogsStack.bank);

        // The view makes the card while the list reports the addition, so the exception comes
        // straight out of Add.
        var error = Assert.Throws<InvalidOperationException>(() => lists.items.Add(card));

        Assert.Contains(nameof(IBankItemView), error.Message, StringComparison.Ordinal);
        Assert.Contains(nameof(BankItemViewModel), error.Message, StringComparison.Ordinal);
        Assert.Contains("'Store/Pool/plainCard'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void UnbindingDestroysEveryCardAndRow()
    {
        Add(("one", true), ("two", false));
        store.Step(2);
        var cards = view.sceneObject.GetComponentsInChildren<BankItemView>(includeInactive: true).Select(static card => card.sceneObject).ToList();
        // Two products give three card objects: one is primary and appears on the first page and
        // in the full list, two appears in the full list alone.
        Assert.Equal(3, cards.Count);

        // Dispose of the test class disposes this view again, so the view has to accept a second
        // call.
        view.Dispose();
        store.Step(2);

        Assert.All(cards, card => Assert.True(card.IsDestroyed));
        Assert.Empty(Bank.allItems);
    }

    /// <summary>
    /// Tests the condition before each step and once more at the end, so it must have no side
    /// effects. Running out of frames gives false rather than an exception, which lets the caller's
    /// assertion report its own message.
    /// </summary>
    private bool StepUntil(Func<bool> condition, int frames = 600)
    {
        for (var i = 0; i < frames && !condition(); i++)
        {
            store.Step();
        }

        return condition();
    }

    private void Add(params (string id, bool primary)[] items)
    {
        foreach (var (id, primary) in items)
        {
            // The products share order 0, and the cards go into the list directly, so the order of
            // the arguments is the order of the cards.
            lists.items.Add(store.Card(store.Add(id, 0, primary: primary), DialogsStack.bank));
        }
    }

    /// <summary>
    /// Looks the path up from the dialog's root and throws with the path in the message when
    /// nothing is there, so callers can use the result without a null check.
    /// </summary>
    private SceneObject Find(string path, bool includeInactive = false) =>
        view.sceneObject.transform.Find(path)?.sceneObject ?? throw new InvalidOperationException("no " + path + (includeInactive ? "" : " shown"));

    /// <summary>
    /// Calls the button's click handler directly, with no raycast, so it works without a canvas or
    /// an event system. The returned 0 merely gives the lambda a result.
    /// </summary>
    private void Click(SceneObject button) =>
        MainThreadCall.Run(store.Content.Runtime, () =>
        {
            store.Content.Runtime.MakeCurrent();
            button.GetComponent<Button>()!.OnPointerClick(new PointerEventData(null) { button = PointerButton.Left });
            return 0;
        });

    /// <summary>The store's lists as the store view model publishes them, filled by the test.</summary>
    private sealed class Lists : IBankViewModel, IRootDialogViewModel, IDisposable
    {
        /// <summary>
        /// Starts as true, like a store that is still loading; a test sets it to false when its
        /// cards are in place.
        /// </summary>
        public readonly ReactiveProperty<bool> loading = new(true);

        [ViewBindable]
        public ITopPanelViewModel topPanel { get; } = ScriptedStore.NewPanel();

        public IReadOnlyReactiveProperty<bool> isLoadingProducts => loading;

        public SelectionCollectionModel<IBankItemViewModel> items { get; } = new();

        /// <summary>
        /// The view reads the list through the interface, while tests use the concrete property
        /// above to add cards.
        /// </summary>
        ISelectionCollectionModel<IBankItemViewModel> IBankViewModel.items => items;

        /// <summary>
        /// Starts at row 0 and ends at row 1 unless a test passes its own rows.
        /// </summary>
        public BankScrollConfigRef bankScrollConfigRef { get; init; } = new() { startIndex = 0, endIndex = 1 };

        public DialogsStack dialogsStack => DialogsStack.bank;

        [ViewBindable]
        public ReactiveCommand close { get; } = new();

        public System.Reactive.Subjects.ISubject<System.Reactive.Unit> closed { get; } = new System.Reactive.Subjects.Subject<System.Reactive.Unit>();

        public void Dispose()
        {
            loading.Dispose();
            items.Dispose();
            close.Dispose();
        }
    }

    /// <summary>A card's show animation that ends at once, recording the card and the delay it was given.</summary>
    private sealed class RecordedShow : Behaviour, IListItemAnimationService
    {
        /// <summary>
        /// Assigned after AddComponent has created the component, hence nullable; a Show before
        /// that records nothing.
        /// </summary>
        public List<(string card, int delay)>? shows;

        /// <summary>
        /// Records the requested delay without waiting for it, so the delays can be compared as
        /// exact numbers.
        /// </summary>
        public Task Show(int delayMils, bool forced, CancellationToken token)
        {
            shows?.Add((sceneObject.name, delayMils));
            return Task.CompletedTask;
        }

        /// <summary>
        /// Finishes at once and records nothing, so hiding cards neither holds up the view nor adds
        /// to the list of shows.
        /// </summary>
        public Task Hide(int delayMils, bool forced, CancellationToken token) => Task.CompletedTask;
    }
}
