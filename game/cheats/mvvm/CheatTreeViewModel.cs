/*
 * Shows a view tree as a current node plus a list, and turns the user's commands into navigation
 * or display switches. Two paths react to the tree's changed stream: one replaces the current
 * node's view model when the selected id differs, the other recomputes the listed ids, from which
 * listNodes makes its view models. The two display switches feed only the second path. Selection,
 * history and bookmarks stay in the tree, so several browsers over one tree share them, while
 * displayAsList and bookmarkedOnly belong to this browser.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost;

namespace Trn.Cheats.Mvvm;

/// <summary>The browser over a view tree: the current node and the listed nodes, each a node view model it owns.</summary>
public sealed class CheatTreeViewModel : WithCompositeDisposable, ICheatTreeViewModel
{
    private readonly ICheatViewTree _tree;
    private readonly ReactiveProperty<ICheatTreeNodeViewModel?> _currentPathNode = new(null);

    public CheatTreeViewModel(ICheatViewTree tree, CheatTreeNodeViewModelFactory nodeFactory)
    {
        _tree = tree;
        displayAsList = new ReactiveProperty<bool>(false).AddTo(this);
        bookmarkedOnly = new ReactiveProperty<bool>(false).AddTo(this);
        toggleDisplayAsList = this.Command(() => displayAsList.Value = !displayAsList.Value);
        toggleBookmarked = this.Command(() => bookmarkedOnly.Value = !bookmarkedOnly.Value);
        navigateHome = this.Command(() => tree.NavigateTo(tree.rootNodeId));
        canNavigateBack = tree.changed.Select(_ => tree.CanNavigateBack());
        // canNavigateBack decides when this command may execute, so it must be assigned before
        // this line.
        navigateBack = new ReactiveCommand(canNavigateBack).AddTo(this);
        navigateBack.Subscribe(_ => tree.NavigateBack()).AddTo(this);

        // Subscribed without operators, which would swallow a failure of the first, replayed, event.
        _currentPathNode.AddTo(this);
        // Null equals no node id, not even 0, so the first event always builds the current node.
        int? shownId = null;
        tree.changed.Subscribe(_ =>
        {
            // Most tree changes, such as expanding a node, leave the selection alone; keeping the
            // view model then avoids rebuilding what is bound to it.
            if (shownId == tree.selectedNodeId)
            {
                return;
            }

            shownId = tree.selectedNodeId;
            var previous = _currentPathNode.Value;
            // The new node is published before the old one is disposed, so observers never hold a
            // disposed current node.
            _currentPathNode.Value = nodeFactory(tree, tree.selectedNodeId);
            previous?.Dispose();
        }).AddTo(this);
        Disposable.Create(() => _currentPathNode.Value?.Dispose()).AddTo(this);

        // Starts empty and is filled by Refresh. The ids are kept apart from the view models so
        // that the tree can be queried without creating any nodes.
        var listedIds = new ReactiveProperty<int[]>([]).AddTo(this);
        listNodes = listedIds.ToDisposableSelectionCollection(static id => id, id => nodeFactory(tree, id), null).AddTo(this);
        // Recomputes the whole list from the current switches and tree. The switches need their
        // own subscriptions below because flipping one does not go through the tree.
        void Refresh() => listedIds.Value = ListedIds(bookmarkedOnly.Value, displayAsList.Value);
        tree.changed.Subscribe(_ => Refresh()).AddTo(this);
        bookmarkedOnly.Subscribe(_ => Refresh()).AddTo(this);
        displayAsList.Subscribe(_ => Refresh()).AddTo(this);
    }

    [ViewBindable]
    public ReactiveProperty<bool> displayAsList { get; }

    IReactiveProperty<bool> ICheatTreeViewModel.displayAsList => displayAsList;

    [ViewBindable]
    public ReactiveCommand toggleDisplayAsList { get; }

    [ViewBindable]
    public ReactiveProperty<bool> bookmarkedOnly { get; }

    IReactiveProperty<bool> ICheatTreeViewModel.bookmarkedOnly => bookmarkedOnly;

    [ViewBindable]
    public ReactiveCommand toggleBookmarked { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<ICheatTreeNodeViewModel?> currentPathNode => _currentPathNode;

    [ViewBindable]
    public IDisposableSelectionCollectionModel<ICheatTreeNodeViewModel> listNodes { get; }

    ISelectionCollectionModel<ICheatTreeNodeViewModel> ICheatTreeViewModel.listNodes => listNodes;

    [ViewBindable]
    public ReactiveCommand navigateHome { get; }

    [ViewBindable]
    public IObservable<bool> canNavigateBack { get; }

    [ViewBindable]
    public ReactiveCommand navigateBack { get; }

    /// <summary>List mode: every node with an item, depth first; level mode: the selected node's children.</summary>
    private int[] ListedIds(bool bookmarkedOnly, bool asList)
    {
        // List mode ignores the selection and leaves out nodes without an item, whereas level mode
        // keeps such nodes so that the user can navigate into them.
        var ids = asList ? _tree.TraverseDepthFirst().Where(_tree.HasContent) : _tree.GetChildren(_tree.selectedNodeId);
        // The filter tests the listed nodes only: in level mode, a bookmarked grandchild does not
        // bring in its unbookmarked parent. ToArray takes a snapshot, so later tree changes cannot
        // alter a published list.
        return (bookmarkedOnly ? ids.Where(_tree.IsBookmarked) : ids).ToArray();
    }
}
