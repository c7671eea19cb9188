using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>The base of list controls that show a selection collection: each operation of the control contract once.</summary>
public abstract class SelectionCollectionBase : UIBehaviour, ISelectionCollectionControl
{
    public abstract IReactiveProperty<int> selectionIndex { get; }

    public abstract void ResetChildren();

    public abstract void SetChildren(ICollectionChildrenFactory childrenFactory);

    public abstract void Insert(int index);

    public abstract void Remove(int index);

    public abstract void Replace(int index);
}
