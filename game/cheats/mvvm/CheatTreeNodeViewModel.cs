/*
 * Presents one node id of a view tree to the views. The tree holds all the state: the properties
 * query it whenever its changed stream fires, and the commands write to it, so a click shows up
 * only once the tree announces a change. The exception is the node's item view model, which this
 * class creates, keeps in _content and disposes when the item is replaced or the node itself is
 * disposed.
 */
using Orn.RxMvvm;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Platform.Reactive;
using Trn.Ost;

namespace Trn.Cheats.Mvvm;

/// <summary>One node of the tree: every value is the tree's answer for the node, re-read on each change.</summary>
public sealed class CheatTreeNodeViewModel : WithCompositeDisposable, ICheatTreeNodeViewModel
{
    private readonly ICheatViewTree _tree;
    private readonly ReactiveProperty<ICheatItemViewModel?> _content = new(null);

    public CheatTreeNodeViewModel(ICheatViewTree tree, int nodeId, CheatItemViewModelFactory itemFactory)
    {
        _tree = tree;
        name = Query(() => tree.GetName(nodeId));
        path = Query(() => tree.GetPath(nodeId));
        fullPath = Query(() => tree.GetFullPath(nodeId));
        hasContent = Query(() => tree.HasContent(nodeId));
        hasChildren = Query(() => tree.HasChildren(nodeId));
        isExpandable = Query(() => tree.IsExpandable(nodeId));
        isExpanded = Query(() => tree.IsExpanded(nodeId));
        canBeBookmarked = Query(() => tree.CanBeBookmarked(nodeId));
        isBookmarked = Query(() => tree.IsBookmarked(nodeId));
        // The state is read when the command runs, not when it is built, so repeated clicks
        // alternate. The bookmark command works the same way.
        expand = this.Command(() => tree.SetExpanded(nodeId, !tree.IsExpanded(nodeId)));
        bookmark = this.Command(() => tree.SetBookmarked(nodeId, !tree.IsBookmarked(nodeId)));
        navigate = this.Command(() => tree.NavigateTo(nodeId));

        _content.AddTo(this);
        // Subscribed without operators, which would swallow a failure of the first, replayed, event.
        ICheatItem? shown = null;
        tree.changed.Subscribe(_ =>
        {
            var item = tree.GetContent(nodeId);
            // An unchanged item keeps its view model, and with it any state held there, across
            // unrelated tree changes. A null item never takes this exit; it just sets the content
            // to null again.
            if (shown is not null && item == shown)
            {
                return;
            }

            // Remembered apart from _content because the factory may answer none: the content is
            // then null, yet the same item is not offered to the factory again.
            shown = item;
            var previous = _content.Value;
            // The replacement is published before the previous view model is disposed, so
            // observers of content have moved on before the old one goes away.
            _content.Value = item is null ? null : itemFactory(item);
            previous?.Dispose();
        }).AddTo(this);
        // Replaced view models are disposed in the handler above; this covers the one still held
        // when the node is disposed.
        Disposable.Create(() => _content.Value?.Dispose()).AddTo(this);
    }

    [ViewBindable]
    public IObservable<string> name { get; }

    [ViewBindable]
    public IObservable<string> path { get; }

    [ViewBindable]
    public IObservable<string> fullPath { get; }

    [ViewBindable]
    public IObservable<bool> hasContent { get; }

    [ViewBindable]
    public IObservable<bool> hasChildren { get; }

    [ViewBindable]
    public IObservable<bool> isExpandable { get; }

    [ViewBindable]
    public IObservable<bool> isExpanded { get; }

    [ViewBindable]
    public ReactiveCommand expand { get; }

    [ViewBindable]
    public IObservable<bool> canBeBookmarked { get; }

    [ViewBindable]
    public IObservable<bool> isBookmarked { get; }

    [ViewBindable]
    public ReactiveCommand bookmark { get; }

    [ViewBindable]
    public ReactiveCommand navigate { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<ICheatItemViewModel?> content => _content;

    /// <summary>
    /// Each subscription runs the query for itself on every change, even if the answer is the same,
    /// so queries should be cheap and free of side effects.
    /// </summary>
    private IObservable<T> Query<T>(Func<T> query) => _tree.changed.Select(_ => query());
}
