using System.Numerics;
using Orn.RxMvvm.Utility;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>A list control that keeps one child per item under its own object, at the item's position.</summary>
public class ChildrenList : SelectionCollectionBase, ICollectionControlHelper
{
    // The cloner copies fields: a copy of the list gets its own selection, factory and children.
    private readonly State _state = new();

    public override IReactiveProperty<int> selectionIndex => _state.selectionIndex;

    public int ChildrenCount => _state.disposableChildren?.Count ?? 0;

    public override void ResetChildren()
    {
        if (_state.childrenFactory is null)
        {
            return;
        }

        _state.childrenFactory = null;
        _state.disposableChildren?.Dispose();
        _state.disposableChildren = null;
    }

    public override void SetChildren(ICollectionChildrenFactory childrenFactory)
    {
        ArgumentNullException.ThrowIfNull(childrenFactory);
        ResetChildren();
        _state.childrenFactory = childrenFactory;
        var children = new ListDisposable<IDisposable>(childrenFactory.childCount);
        _state.disposableChildren = children;
        for (var index = 0; index < childrenFactory.childCount; index++)
        {
            children.Add(childrenFactory.Create(index, transform, index));
        }
    }

    public override void Insert(int index) => Children.Insert(index, Factory.Create(index, transform, SiblingIndexAt(index)));

    public override void Remove(int index) => Children.RemoveAt(index);

    /// <summary>The new child exists before the old one is unbound.</summary>
    public override void Replace(int index)
    {
        var child = Factory.Create(index, transform, SiblingIndexAt(index));
        Children[index] = child;
    }

    /// <summary>True for a child object under the list's layout group when the scroll view scrolls at all.</summary>
    public virtual bool NeedSmoothScroll(ScrollRect scrollRect, int childIndex) =>
        childIndex >= 0
        && GetComponent<LayoutGroup>() is not null
        && childIndex < transform.childCount
        && (scrollRect.vertical || scrollRect.horizontal);

    /// <summary>The position that centres the child object in the viewport.</summary>
    public virtual Vector2 GetRelativeChildOffset(ScrollRect scrollRect, int childIndex) =>
        ScrollRectUtility.GetRelativeChildOffset(scrollRect, (RectTransform)transform.GetChild(childIndex));

    // A child that went this frame (or plays its disappearance) still lies among the objects: a new one goes before the
    // object of the item it comes before, or after the one it follows, not at the item's raw index.
    private int SiblingIndexAt(int index)
    {
        var children = Children;
        if (index < children.Count && children[index] is IDisposableSceneObject next && EngineObject.IsAlive(next.sceneObject))
        {
            return next.sceneObject.transform.GetSiblingIndex();
        }

        if (index > 0 && index <= children.Count && children[index - 1] is IDisposableSceneObject previous && EngineObject.IsAlive(previous.sceneObject))
        {
            return previous.sceneObject.transform.GetSiblingIndex() + 1;
        }

        return index;
    }

    private ICollectionChildrenFactory Factory =>
        _state.childrenFactory ?? throw new InvalidOperationException($"{name} has no children factory: SetChildren comes first");

    private ListDisposable<IDisposable> Children =>
        _state.disposableChildren ?? throw new InvalidOperationException($"{name} has no children: SetChildren comes first");

    private sealed class State : IInstanceCopy
    {
        public ReactiveProperty<int> selectionIndex { get; } = new(0);

        public ICollectionChildrenFactory? childrenFactory { get; set; }

        public ListDisposable<IDisposable>? disposableChildren { get; set; }

        object IInstanceCopy.CopyForInstance() => new State();
    }
}
