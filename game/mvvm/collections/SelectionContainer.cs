/*
 * Routes selection through the list model's index. An item's command only writes that index; the
 * subscription to the selected element then updates the flags, runs the callbacks and publishes
 * the item. Both subscriptions start in the constructor and last until Dispose.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// Lets selectable items select themselves through their command and keeps their selected flags in step with the
/// list model's index; <see cref="selectedItem"/> is the item at the index, or null.
/// </summary>
public sealed class SelectionContainer<T> : IDisposable
    where T : class, ISelectable
{
    private readonly CompositeDisposable _disposables = new();
    private readonly ReactiveProperty<T?> _selectedItem = new(null);

    public SelectionContainer(ISelectionCollectionModel<T> items, bool toggleSelection, Action<T>? onSelect, Action<T>? onUnselect)
    {
        _disposables.Add(items.Transform(
            item => item.select.Subscribe(_ => OnSelect(items, item, toggleSelection)),
            subscription => subscription.Dispose()));
        // Scan pairs each element with the one before it. With A then B, (null, A) is skipped and
        // (A, B) is the first pair handled.
        _disposables.Add(items.ObserveSelectedElement()
            .Scan((Previous: (T?)null, Current: (T?)null), (pair, current) => (pair.Current, current))
            .Skip(1)
            .Subscribe(pair => _selectedItem.Value = Pair(pair.Previous, pair.Current, onSelect, onUnselect)));
        _disposables.Add(_selectedItem);
    }

    public IReadOnlyReactiveProperty<T?> selectedItem => _selectedItem;

    public void Dispose() => _disposables.Dispose();

    private static void OnSelect(ISelectionCollectionModel<T> items, T item, bool toggleSelection)
    {
        if (!item.canBeSelected.Value)
        {
            return;
        }

        var index = items.IndexOf(item);
        if (index == items.selectionIndex.Value)
        {
            if (!toggleSelection)
            {
                return;
            }

            // With index 2 selected, selecting that item again writes -1.
            index = -1;
        }

        items.selectionIndex.Value = index;
    }

    private static T? Pair(T? previous, T? current, Action<T>? onSelect, Action<T>? onUnselect)
    {
        // Unselecting comes first: for (A, A) with A selected, A is unselected, then selected
        // again, and both callbacks run.
        if (previous is not null && previous.isSelected.Value)
        {
            previous.isSelected.Value = false;
            onUnselect?.Invoke(previous);
        }

        if (current is not null && !current.isSelected.Value)
        {
            current.isSelected.Value = true;
            onSelect?.Invoke(current);
        }

        // The caller publishes this after the callbacks, so during them selectedItem still holds
        // its earlier value.
        return current;
    }
}
