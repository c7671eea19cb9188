/*
 * Tests three views on a headless scene: the placeholder filler, the heroes page's scroll to an
 * index, and the squad row. Each test builds scene objects, binds the view to a tiny view model
 * wrapping a subject or collection, then pushes values and reads the objects back. Scene steps
 * drive the delayed scroll, whose continuation needs the scene's main-thread context, installed by
 * ScrollingPage. Bindings gather in one list that Dispose releases before the scene.
 */
using System.Numerics;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Game.Tests.Mvvm.Binder;
using Game.Tests.Mvvm.Controls;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Game;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Heroes;

/// <summary>The hero lists' views on a headless canvas, bound by hand to small view models.</summary>
public sealed class HeroListViewsTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    /// <summary>
    /// Every view bound here adds its subscriptions to this list, and ScrollingPage also puts in
    /// the action that restores the synchronization context.
    /// </summary>
    private readonly List<IDisposable> _bindings = [];

    public void Dispose()
    {
        // Released in the order added and before the scene, so bindings end while their scene
        // objects still exist, even when an assertion has failed.
        _bindings.ForEach(binding => binding.Dispose());
        _scene.Dispose();
    }

    [Fact]
    public void Placeholders_follow_the_count_and_stay_after_the_cards()
    {
        var grid = SceneObject.CreateUI(_scene.Runtime, "Grid", _scene.Canvas.transform);
        var view = grid.AddComponent<FillEmptyItemsView>();
        view.emptyItems = Enumerable.Range(0, 4).Select(i => SceneObject.CreateUI(_scene.Runtime, $"Empty{i}", grid.transform)).ToArray();
        // With rows of two and four placeholders, no cards shows all four, while five cards leave
        // one in the third row, so a single placeholder completes it.
        view.rowCount = 2;
        var count = new BehaviorSubject<int>(0);
        view.Bind(new Counted(count), _scene.Binder, _bindings);

        Assert.All(view.emptyItems, item => Assert.True(item.activeSelf));
        var card = SceneObject.CreateUI(_scene.Runtime, "Card", grid.transform);
        // The card is moved to the front before the count changes. After the change it must still
        // be child 0, with the last placeholder at index 4, behind it.
        card.transform.SetSiblingIndex(0);
        count.OnNext(5);

        Assert.Equal([true, false, false, false], view.emptyItems.Select(item => item.activeSelf));
        Assert.Equal("Card", grid.transform.GetChild(0).sceneObject.name);
        Assert.Equal("Empty3", grid.transform.GetChild(4).sceneObject.name);
    }

    [Fact]
    public void A_scroll_past_the_active_children_does_nothing_and_one_within_them_moves_after_the_delay()
    {
        var scroll = ScrollViews.Make(_scene, new Vector2(200f, 1000f), horizontal: false);
        for (var i = 0; i < 3; i++)
        {
            var child = SceneObject.CreateUI(_scene.Runtime, $"Child{i}", scroll.content!.transform);
            child.rectTransform!.anchoredPosition = new Vector2(0f, -300f * i);
            // Child1 is switched off, so the active children are Child0 and Child2. Index 1
            // therefore means Child2, and index 2 is already out of range.
            child.SetActive(i != 1);
        }

        var requests = new Subject<int>();
        ScrollingPage(scroll, requests);
        _scene.Step();
        scroll.verticalNormalizedPosition = 1f;
        var smooth = scroll.GetComponent<SmoothScrollTo>()!;

        // One request is past the end and one is negative. Neither may move the content, turn user
        // scrolling off or leave a lock behind, even after 30 steps.
        requests.OnNext(2);
        requests.OnNext(-1);
        _scene.Step(30);
        Assert.Equal(1f, scroll.verticalNormalizedPosition);
        Assert.True(scroll.vertical);
        Assert.Equal(0, smooth.scrollLocks);

        requests.OnNext(1);
        // User scrolling goes off as soon as the request arrives, before the delay has passed, and
        // comes back once the move is over.
        Assert.False(scroll.vertical);
        _scene.Step(60);
        Assert.True(scroll.verticalNormalizedPosition < 1f);
        Assert.True(scroll.vertical);
    }

    [Fact]
    public void A_scroll_whose_move_fails_ends_quietly_with_user_scrolling_on_again()
    {
        var scroll = ScrollViews.Make(_scene, new Vector2(200f, 1000f), horizontal: false);
        SceneObject.CreateUI(_scene.Runtime, "Child", scroll.content!.transform);
        var requests = new Subject<int>();
        var view = ScrollingPage(scroll, requests);
        var smooth = scroll.GetComponent<SmoothScrollTo>()!;
        var escaped = new List<Exception>();
        // The event covers the whole process, so other tests' forgotten tasks could arrive here.
        // Only exceptions whose stack trace names HeroesPageView are counted.
        void Watch(object? sender, UnobservedTaskExceptionEventArgs e) =>
            escaped.AddRange(e.Exception.InnerExceptions.Where(inner => inner.StackTrace?.Contains(nameof(HeroesPageView), StringComparison.Ordinal) == true));
        TaskScheduler.UnobservedTaskException += Watch;
        try
        {
            requests.OnNext(0);
            Assert.False(scroll.vertical);
            // The view loses its scroll view during the delay: computing the target fails.
            view.scrollRect = null;
            _scene.Step(30);
            // A faulted task nobody awaited raises the event when it is finalized, so collection
            // is forced while the handler is still attached.
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        finally
        {
            // The event is static: a handler left on it would outlive this test and keep
            // collecting from others.
            TaskScheduler.UnobservedTaskException -= Watch;
        }

        // The failure happens after scrolling was locked, so the lock has to be released on the
        // error path too, or the user could never scroll this list again.
        Assert.True(scroll.vertical);
        Assert.Equal(0, smooth.scrollLocks);
        Assert.Empty(escaped);
    }

    [Fact]
    public void The_squad_row_shows_one_card_per_member_and_marks_the_positions_past_the_squad()
    {
        var row = SceneObject.CreateUI(_scene.Runtime, "Row", _scene.Canvas.transform);
        var view = row.AddComponent<HeroDeckDialogView>();
        // Three positions for a squad of one: the first gets the knight's card, the others get
        // none and show their empty mark instead.
        view.deckHeroes = Enumerable.Range(0, 3).Select(i =>
        {
            var position = SceneObject.CreateUI(_scene.Runtime, $"Position{i}", row.transform);
            position.AddComponent<CardProbe>();
            return position;
        }).ToArray();
        view.emptySlots = Enumerable.Range(0, 3).Select(i => SceneObject.CreateUI(_scene.Runtime, $"Empty{i}", row.transform)).ToArray();
        var squad = new SelectionCollectionModel<IHeroViewModel>();
        var knight = new HeroWorld.TestCard(new HeroRef(), HeroId.Main, Observable.Return(true));
        squad.Add(knight);
        view.Bind(new Squad(squad), _scene.Binder, _bindings);

        Assert.Same(knight, view.deckHeroes[0].GetComponent<CardProbe>()!.bound);
        Assert.All(view.deckHeroes.Skip(1), position => Assert.Null(position.GetComponent<CardProbe>()!.bound));
        Assert.Equal([false, true, true], view.emptySlots.Select(slot => slot!.activeSelf));

        // The collection changes after binding, so the row has to follow it live: position 0 drops
        // its card and all three marks come on.
        squad.Clear();
        Assert.Null(view.deckHeroes[0].GetComponent<CardProbe>()!.bound);
        Assert.All(view.emptySlots, slot => Assert.True(slot!.activeSelf));
    }

    /// <summary>A heroes page view over the scroll view with a 0.1 s delay, bound to the requests.</summary>
    private HeroesPageView ScrollingPage(ScrollRect scroll, IObservable<int> requests)
    {
        var view = SceneObject.CreateUI(_scene.Runtime, "Page", _scene.Canvas.transform).AddComponent<HeroesPageView>();
        view.scrollRect = scroll;
        view.scrollDelay = 0.1f;
        // The scroll's wait resumes on the run time's main thread, as in the game.
        var previous = SynchronizationContext.Current;
        // Has to be set before Bind and before any request, because an await captures the context
        // current at that moment. Without it the code after the delay could resume off the scene's
        // thread, where Step would not drive it.
        SynchronizationContext.SetSynchronizationContext(_scene.Runtime.MainThread);
        _bindings.Add(System.Reactive.Disposables.Disposable.Create(() => SynchronizationContext.SetSynchronizationContext(previous)));
        view.Bind(new Scrolled(requests), _scene.Binder, _bindings);
        return view;
    }

    private sealed class Counted(IObservable<int> count) : ICollectionChangedViewModel
    {
        public IObservable<int> collectionChanged { get; } = count;
    }

    private sealed class Scrolled(IObservable<int> requests) : IScrollable
    {
        public IObservable<int> scrollToIndex { get; } = requests;
    }

    private sealed class Squad(ISelectionCollectionModel<IHeroViewModel> cards) : IHeroDeckViewModel
    {
        public ISelectionCollectionModel<IHeroViewModel> deckItems { get; } = cards;
    }
}
