/*
 * Keeps two lists of cards, a short first page and the full list, in step with the view model's
 * item collection. Bind subscribes to the collection and adds the present items; adding, removing
 * or replacing an item edits _allViews, then SyncAllItemsListWithPriorityItemsLists lays out both
 * lists again and derives the first page from the full one. When loading ends the first page
 * animates in, and the show-more button later hides it and reveals the full list. Animator states
 * are only requested in _animatorStateRequested and applied by Update. Unbinding cancels the
 * running animations' token and destroys cards and rows.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Orn.RxMvvm;
using Orn.RxMvvm.Utility;
using Platform.Engine;
using Platform.Reactive;
using Trn.Threading;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The store dialog's two lists of the same items: the first page of primary items with a show-more button, and the
/// full list in a scroll view, which the button reveals, scrolled to its configured row; cards animate in and out in turn.
/// </summary>
public sealed class BankView : View<IBankViewModel>
{
    private const float ScrollSqrPosError = 0.000001f;
    private const int ShowFrames = 10;

    public Animator? _animator;
    public SceneObject? _rowPrototype;
    /// <summary>
    /// Counted in places, not cards: a card with placesCount 2 uses up two of them.
    /// </summary>
    public int _itemsInRowCount;
    public ScrollRect? _allItemsScroll;
    public ScrollRect? _priorityItemsScroll;
    public int _priorityRowsCount;
    public Transform? _showMoreButtonContainer;
    public Button? _showMoreButton;
    public string _showMoreButtonReleaseSoundId = "MainTap";
    public int _listItemsShowAnimationDelayMils;
    public int _listItemsHideAnimationDelayMils;
    public Vector2 _allItemsListViewportPivot;
    public Vector2 _itemPivot;
    public Vector2 _itemOffset;
    public int _animatedScrollDelayMils;
    public float _animatedScrollSpeed;
    public Transform? _pool;

    private readonly List<ItemViewData> _allViews = [];
    private readonly List<ItemViewData> _priorityViews = [];
    private readonly List<Transform> _allRows = [];
    private readonly List<Transform> _priorityRows = [];
    private ITypedBinder? _typedBinder;
    private IBankViewModel? _viewModel;
    private bool _isShowMoreButtonClicked;
    private bool _isPriorityItemsShowed;
    private CancellationTokenSource? _cts;
    /// <summary>
    /// The state Update still has to pass to the animator; Unknown means nothing is pending.
    /// </summary>
    private States _animatorStateRequested;

    /// <summary>The states the dialog's animator shows.</summary>
    public enum States
    {
        Unknown = 0,
        Loading = 1,
        Priority = 2,
        All = 3,
    }

    /// <summary>The cards of the first page, in order, by item id.</summary>
    public IReadOnlyList<string> priorityItems => _priorityViews.Select(static view => view.ToString()).ToList();

    /// <summary>The cards of the full list, in order, by item id.</summary>
    public IReadOnlyList<string> allItems => _allViews.Select(static view => view.ToString()).ToList();

    public override void Bind(IBankViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        ParkUnderPool();
        container.Add(Disposable.Create(() => _animatorStateRequested = States.Unknown));
        // Captured in a local so that this binding's disposal cancels its own source, even if a
        // later Bind has replaced the field.
        var cts = _cts = new CancellationTokenSource();
        container.Add(Disposable.Create(() =>
        {
            cts.Cancel();
            cts.Dispose();
        }));
        // Set before any item is added, because CreateItemView throws without a binder.
        _typedBinder = typedBinder;
        _viewModel = viewModel;
        container.Add(Disposable.Create(() =>
        {
            _typedBinder = null;
            _viewModel = null;
        }));

        var items = viewModel.items;
        container.Add(items.ObserveAdd().Subscribe(added => OnAdd(added.Index, added.Value)));
        container.Add(items.ObserveMove().Subscribe(moved => OnMove(moved.OldIndex, moved.NewIndex)));
        container.Add(items.ObserveRemove().Subscribe(removed => OnRemove(removed.Index)));
        container.Add(items.ObserveReplace().Subscribe(replaced => OnReplace(replaced.Index, replaced.NewValue)));
        container.Add(items.ObserveReset().Subscribe(_ => OnReset()));
        // Also clears the lists on unbind; it needs neither binder nor view model, which may be
        // null by then.
        container.Add(Disposable.Create(OnReset));
        for (var i = 0; i < items.Count; i++)
        {
            OnAdd(i, items[i]);
        }

        // Reset before subscribing below: should the stream emit at once, OnItemsLoaded finds the
        // flag cleared and its Priority request is not overwritten by Loading.
        _isShowMoreButtonClicked = false;
        _isPriorityItemsShowed = false;
        _animatorStateRequested = States.Loading;
        container.Add(viewModel.isLoadingProducts.Where(static loading => !loading).Subscribe(_ => StartOnItemsLoaded(cts.Token)));
        if (_showMoreButton is not null)
        {
            typedBinder.BindButtonToAction(() => _ = OnShowMoreButtonClick(cts.Token), _showMoreButton, null, _showMoreButtonReleaseSoundId, container);
        }
    }

    /// <summary>
    /// Polls for a pending request and keeps it until the animator is active and has a controller,
    /// so a state asked for while the dialog is hidden is not lost. If several are requested before
    /// that, the last one wins.
    /// </summary>
    protected override void Update()
    {
        if (_animatorStateRequested == States.Unknown || _animator is not { isActiveAndEnabled: true, runtimeAnimatorController: not null } animator)
        {
            return;
        }

        animator.SetBool("isLoading", _animatorStateRequested == States.Loading);
        animator.SetBool("isPriority", _animatorStateRequested == States.Priority);
        animator.SetBool("isAll", _animatorStateRequested == States.All);
        _animatorStateRequested = States.Unknown;
    }

    private void OnAdd(int index, IBankItemViewModel item)
    {
        var view = CreateItemView(item);
        _allViews.Insert(Math.Min(index, _allViews.Count), view);
        SyncAllItemsListWithPriorityItemsLists();
    }

    private void OnRemove(int index)
    {
        if (index < 0 || index >= _allViews.Count)
        {
            return;
        }

        // Only the full list's card is destroyed here; the sync below drops the first page's card,
        // as its item is no longer among the primary ones.
        DestroyItemView(_allViews[index]);
        _allViews.RemoveAt(index);
        SyncAllItemsListWithPriorityItemsLists();
    }

    private void OnReplace(int index, IBankItemViewModel item)
    {
        if (index < 0 || index >= _allViews.Count)
        {
            return;
        }

        DestroyItemView(_allViews[index]);
        _allViews.RemoveAt(index);
        _allViews.Insert(index, CreateItemView(item));
        SyncAllItemsListWithPriorityItemsLists();
    }

    private void OnMove(int oldIndex, int newIndex)
    {
        if (oldIndex < 0 || oldIndex >= _allViews.Count || newIndex < 0 || newIndex >= _allViews.Count)
        {
            return;
        }

        (_allViews[oldIndex], _allViews[newIndex]) = (_allViews[newIndex], _allViews[oldIndex]);
        SyncAllItemsListWithPriorityItemsLists();
    }

    private void OnReset()
    {
        // Moved out first, because the show-more button may sit in a first-page row and would be
        // destroyed with it.
        ParkUnderPool();
        foreach (var view in _allViews.Concat(_priorityViews))
        {
            DestroyItemView(view);
        }

        _allViews.Clear();
        _priorityViews.Clear();
        foreach (var row in _allRows.Concat(_priorityRows))
        {
            Destroy(row.sceneObject);
        }

        _allRows.Clear();
        _priorityRows.Clear();
    }

    /// <summary>
    /// Returns the button and the row prototype to the pool. The animations and scrolls walk the
    /// content's children, so the prototype must not stay among the rows.
    /// </summary>
    private void ParkUnderPool()
    {
        _showMoreButtonContainer?.SetParent(_pool, false);
        _rowPrototype?.transform.SetParent(_pool, false);
    }

    /// <summary>
    /// Creates one card under the pool; UpdateItemsList later moves it into a row. An item on the
    /// first page gets two cards, one per list, since a transform has one parent.
    /// </summary>
    private ItemViewData CreateItemView(IBankItemViewModel item)
    {
        var binder = _typedBinder ?? throw new InvalidOperationException($"{nameof(BankView)} is not bound");
        var created = binder.CreateChild(item, _pool);
        var itemView = created.sceneObject.GetComponent<IBankItemView>();
        if (itemView is null)
        {
            // Read before Dispose, while the object and its parents can still be walked.
            var path = FullPath(created.sceneObject.transform);
            created.Dispose();
            throw new InvalidOperationException($"{nameof(BankView)} >> no {nameof(IBankItemView)} on the view of {item.GetType().Name} at '{path}'");
        }

        // Named after the product, so a card is found by its path.
        created.sceneObject.name = item.refId;
        return new ItemViewData(item, itemView, created);
    }

    private static void DestroyItemView(ItemViewData view)
    {
        view.sceneObjectView.sceneObject.SetActive(false);
        view.sceneObjectView.Dispose();
    }

    private static string FullPath(Transform transform)
    {
        var names = new List<string>();
        for (var node = transform; node is not null; node = node.parent)
        {
            names.Add(node.sceneObject.name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>
    /// Puts each card into its row and returns the last row with the places used in it. With three
    /// places per row, cards of 1, 2, 2 and 1 go to rows 0, 0, 1 and 1, and the result is (1, 3).
    /// </summary>
    private (int lastRow, int used) UpdateItemsList(List<ItemViewData> views, List<Transform> rows, Transform? content)
    {
        var rowOf = BankLayout.Rows(views.Select(static view => view.itemView.placesCount).ToList(), _itemsInRowCount, out var lastRow, out var used);
        for (var i = 0; i < views.Count; i++)
        {
            var row = Row(rows, rowOf[i], content);
            row.sceneObject.SetActive(true);
            var placement = views[i].itemView.placement;
            placement.SetParent(row, false);
            placement.SetAsLastSibling();
        }

        // Surplus rows are hidden and kept for reuse. With no cards lastRow is still 0, so the
        // empty case starts at 0 to hide that row too.
        for (var r = views.Count == 0 ? 0 : lastRow + 1; r < rows.Count; r++)
        {
            rows[r].sceneObject.SetActive(false);
        }

        return (lastRow, used);
    }

    /// <summary>
    /// Creates rows up to the index when first needed. New rows are appended under the content, so
    /// child order matches row index, which animation and scrolling rely on.
    /// </summary>
    private Transform Row(List<Transform> rows, int index, Transform? content)
    {
        while (rows.Count <= index)
        {
            var prototype = _rowPrototype ?? throw new InvalidOperationException($"{nameof(BankView)} has no row prototype");
            var row = Instantiate(prototype, content).transform;
            row.sceneObject.name = prototype.name + rows.Count;
            row.sceneObject.SetActive(true);
            rows.Add(row);
        }

        return rows[index];
    }

    /// <summary>
    /// Lays out the full list, then brings the first page in line with its primary items, reusing
    /// cards already there. With three places per row, two page rows, eight primary single-place
    /// cards and ten items, fit is 6 with a full last row, so shown is 5 and the button takes the
    /// sixth place.
    /// </summary>
    private void SyncAllItemsListWithPriorityItemsLists()
    {
        UpdateItemsList(_allViews, _allRows, _allItemsScroll?.content);

        var primary = _allViews.Where(static view => view.itemViewModel.isPrimary).ToList();
        var fit = BankLayout.Fit(primary.Select(static view => view.itemView.placesCount), _itemsInRowCount, _priorityRowsCount, out var lastRowFull);
        var shown = BankLayout.Shown(fit, _allViews.Count, lastRowFull);
        for (var k = 0; k < shown; k++)
        {
            var item = primary[k].itemViewModel;
            var at = _priorityViews.FindIndex(view => ReferenceEquals(view.itemViewModel, item));
            if (at == k)
            {
                continue;
            }

            // Swapping pushes unwanted cards to the end, where the loop below trims them: with
            // cards A, B, C and wanted B, C, the steps give B, A, C, then B, C, A, and A is
            // destroyed.
            if (at >= 0)
            {
                (_priorityViews[k], _priorityViews[at]) = (_priorityViews[at], _priorityViews[k]);
            }
            else
            {
                _priorityViews.Insert(Math.Min(k, _priorityViews.Count), CreateItemView(item));
            }
        }

        // Shown can return -1 when nothing fits and the row width is 0, so the bound is held at 0
        // to keep [^1] off an empty list.
        while (_priorityViews.Count > Math.Max(shown, 0))
        {
            DestroyItemView(_priorityViews[^1]);
            _priorityViews.RemoveAt(_priorityViews.Count - 1);
        }

        var (lastRow, used) = UpdateItemsList(_priorityViews, _priorityRows, _priorityItemsScroll?.content);
        if (_showMoreButtonContainer is null)
        {
            return;
        }

        if (fit < _allViews.Count)
        {
            // A full last row pushes the button to the next one: three single-place cards filling
            // row 0 put it in row 1. UpdateItemsList may have hidden that row, hence the
            // activation below.
            var row = Row(_priorityRows, _priorityViews.Count > 0 && used >= _itemsInRowCount ? lastRow + 1 : lastRow, _priorityItemsScroll?.content);
            row.sceneObject.SetActive(true);
            _showMoreButtonContainer.SetParent(row, false);
            _showMoreButtonContainer.SetAsLastSibling();
            _showMoreButtonContainer.sceneObject.SetActive(true);
        }
        else
        {
            _showMoreButtonContainer.sceneObject.SetActive(false);
        }
    }

    private void StartOnItemsLoaded(CancellationToken token) => _ = OnItemsLoaded(token);

    /// <summary>
    /// Runs once per binding: later ends of loading find the flag set and do not replay the
    /// animation.
    /// </summary>
    private async Task OnItemsLoaded(CancellationToken token)
    {
        if (_isPriorityItemsShowed)
        {
            return;
        }

        _isPriorityItemsShowed = true;
        _animatorStateRequested = States.Priority;
        await AnimateForeachListItem(false, false, false, _listItemsShowAnimationDelayMils, _priorityItemsScroll, Show, token);
    }

    /// <summary>
    /// Reveals the full list once per binding: hide the first page, switch the animator, wait for
    /// the list to show, place it at startIndex, then animate its cards in while it scrolls to
    /// endIndex.
    /// </summary>
    private async Task OnShowMoreButtonClick(CancellationToken token)
    {
        if (_isShowMoreButtonClicked)
        {
            return;
        }

        _isShowMoreButtonClicked = true;
        try
        {
            await AnimateForeachListItem(false, false, false, _listItemsHideAnimationDelayMils, _priorityItemsScroll, Hide, token);
            // The helpers swallow exceptions, so a cancelled animation or scroll returns normally
            // and the token has to be checked after each step.
            if (token.IsCancellationRequested)
            {
                return;
            }

            _animatorStateRequested = States.All;
            await UntilShown(_allItemsScroll, token);
            if (token.IsCancellationRequested)
            {
                return;
            }

            var scroll = _viewModel?.bankScrollConfigRef;
            await ScrollToChild(_allItemsScroll, scroll?.startIndex ?? 0, 0, 0f, token);
            if (token.IsCancellationRequested)
            {
                return;
            }

            await FrameStreams.NextFrame().ToTask(token);
            if (token.IsCancellationRequested)
            {
                return;
            }

            // Not awaited, so the scroll runs alongside the card animation; without a scroll
            // config both scrolls go to row 0.
            _ = ScrollToChild(_allItemsScroll, scroll?.endIndex ?? 0, _animatedScrollDelayMils, _animatedScrollSpeed, token);
            await AnimateForeachListItem(false, false, true, _listItemsShowAnimationDelayMils, _allItemsScroll, Show, token);
        }
        catch (Exception)
        {
            // The view is being unbound.
        }
    }

    private static Task Show(IListItemAnimationService card, int delay, bool forced, CancellationToken token) => card.Show(delay, forced, token);

    private static Task Hide(IListItemAnimationService card, int delay, bool forced, CancellationToken token) => card.Hide(delay, forced, token);

    /// <summary>
    /// Starts the operation on each active card with a growing delay and waits for them together.
    /// With a step of 50 the cards get 0, 50, 100 and so on; forced runs keep 0. isInvercedOrder
    /// reverses the rows, not the cards within a row.
    /// </summary>
    private static async Task AnimateForeachListItem(bool isForced, bool isInvercedOrder, bool checkVisibility, int animationDelay, ScrollRect? scrollView,
        Func<IListItemAnimationService, int, bool, CancellationToken, Task> operation, CancellationToken token)
    {
        var content = scrollView?.content;
        if (content is null)
        {
            return;
        }

        var delay = 0;
        var started = new List<Task>();
        var rows = Enumerable.Range(0, content.childCount).Select(content.GetChild);
        foreach (var row in isInvercedOrder ? rows.Reverse() : rows)
        {
            if (!row.sceneObject.activeSelf)
            {
                continue;
            }

            for (var i = 0; i < row.childCount; i++)
            {
                var child = row.GetChild(i).sceneObject;
                if (!child.activeSelf || child.GetComponent<IListItemAnimationService>() is not { } card)
                {
                    continue;
                }

                // Cards ahead of the first visible one start at once without using up a delay
                // step, so the visible ones do not wait for them. Once delay is above 0, later
                // cards are staggered without this check.
                if (checkVisibility && delay <= 0 && child.GetComponent<UIElementVisibilityService>() is { } visibility && !IsPartlyVisible(visibility))
                {
                    started.Add(operation(card, 0, isForced, token));
                    continue;
                }

                started.Add(operation(card, delay, isForced, token));
                if (!isForced)
                {
                    delay += animationDelay;
                }
            }
        }

        try
        {
            await Task.WhenAll(started);
        }
        catch (Exception)
        {
            // Animations report no failures.
        }
    }

    /// <summary>
    /// The animator shows a requested state on a later frame; a list scrolled before it shows has no layout to scroll
    /// by. Waits at most a few frames, so a dialog without an animator goes on.
    /// </summary>
    private static async Task UntilShown(ScrollRect? scrollView, CancellationToken token)
    {
        for (var frame = 0; frame < ShowFrames && scrollView is { sceneObject.activeInHierarchy: false } && !token.IsCancellationRequested; frame++)
        {
            await FrameStreams.NextFrame().ToTask(token);
        }
    }

    // The full list has just been shown and scrolled: its cards' services may not have had their pass since.
    private static bool IsPartlyVisible(UIElementVisibilityService visibility)
    {
        visibility.Refresh();
        return visibility.isPartialVisible.Value;
    }

    /// <summary>
    /// Scrolls so that an active row, chosen by row index and not by item, reaches the configured
    /// viewport pivot. The target is measured before the delay.
    /// </summary>
    private async Task ScrollToChild(ScrollRect? scrollView, int childIndex, int startScrollDelayMils, float speed, CancellationToken token)
    {
        try
        {
            if (scrollView?.content is not { } content)
            {
                return;
            }

            var smooth = scrollView.GetComponent<SmoothScrollTo>() ?? scrollView.sceneObject.AddComponent<SmoothScrollTo>();
            var active = Enumerable.Range(0, content.childCount).Select(content.GetChild).Where(static row => row.sceneObject.activeSelf).ToList();
            if (active.Count == 0)
            {
                return;
            }

            // Clamped, so index 9 among four active rows picks the last, 3.
            var row = active[Math.Clamp(childIndex, 0, active.Count - 1)];
            smooth.DisableScroll();
            if (content.sceneObject.activeInHierarchy)
            {
                // Rows placed since the last canvas update have no places yet.
                LayoutRebuilder.ForceRebuildLayoutImmediate(content);
            }

            var target = ScrollRectUtility.GetRelativeChildOffset(scrollView, (RectTransform)row, _allItemsListViewportPivot, _itemPivot, _itemOffset);
            if (startScrollDelayMils >= 1)
            {
                await EngineTask.Delay(TimeSpan.FromMilliseconds(startScrollDelayMils), token);
            }

            await smooth.MoveTo(target, speed, ScrollSqrPosError, token);
            if (!token.IsCancellationRequested)
            {
                smooth.EnableScroll();
            }
        }
        catch (Exception)
        {
            // Scrolls report no failures.
        }
    }

    /// <summary>
    /// Joins an item to one of its cards; sceneObjectView is the handle that DestroyItemView
    /// disposes.
    /// </summary>
    private sealed record ItemViewData(IBankItemViewModel itemViewModel, IBankItemView itemView, ISceneObjectView sceneObjectView)
    {
        public override string ToString() => itemViewModel.refId;
    }
}
