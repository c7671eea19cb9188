using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>A list control that keeps one child per item under its own object, at the item's position.</summary>
public class ChildrenList : UIBehaviour, ISelectionCollectionControl
{
    private readonly ReactiveProperty<int> _selectionIndex = new(0);
    private ICollectionChildrenFactory? _childrenFactory;
    private ListDisposable<IDisposable>? _disposableChildren;

    public IReactiveProperty<int> selectionIndex => _selectionIndex;

    public int ChildrenCount => _disposableChildren?.Count ?? 0;

    public virtual void ResetChildren()
    {
        if (_childrenFactory is null)
        {
            return;
        }

        _childrenFactory = null;
        _disposableChildren?.Dispose();
        _disposableChildren = null;
    }

    public virtual void SetChildren(ICollectionChildrenFactory childrenFactory)
    {
        ArgumentNullException.ThrowIfNull(childrenFactory);
        ResetChildren();
        _childrenFactory = childrenFactory;
        _disposableChildren = new ListDisposable<IDisposable>(childrenFactory.childCount);
        for (var index = 0; index < childrenFactory.childCount; index++)
        {
            _disposableChildren.Add(childrenFactory.Create(index, transform, index));
        }
    }

    public virtual void Insert(int index) => _disposableChildren!.Insert(index, _childrenFactory!.Create(index, transform, index));

    public virtual void Remove(int index) => _disposableChildren!.RemoveAt(index);

    /// <summary>The new child exists before the old one is unbound.</summary>
    public virtual void Replace(int index)
    {
        var child = _childrenFactory!.Create(index, transform, index);
        _disposableChildren![index] = child;
    }
}
