/*
 * Keeps a list control in step with a list model and supplies the control's children on request.
 * The constructor subscribes to both sides and then hands itself to the control through
 * SetChildren; from there the control asks for children by index, and Create, LoadPrototype and
 * Bind read the item from the model. With a prototype, Create takes instances from the pool or
 * clones new ones, and disposing the returned handle puts the instance back. Without one, the
 * binder creates a child view for the item.
 */
using System.Reactive.Disposables;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// Shows a list model in a list control: the children factory of the control, following the model's add, remove,
/// replace and reset events, with the two selection indexes mirrored. Prototype children are pooled and reused.
/// </summary>
internal sealed class SelectionCollectionBinding<T> : ICollectionChildrenFactory, IDisposable
{
    private readonly ISelectionCollectionModel<T> _collection;
    private readonly ISelectionCollectionControl _control;
    private readonly SceneObject? _prototype;
    private readonly TypedBinder _typedBinder;
    private readonly IDisposable[] _subscriptions = new IDisposable[6];
    private readonly Stack<SceneObject> _pool = new(1);

    public SelectionCollectionBinding(ISelectionCollectionModel<T> collection, ISelectionCollectionControl control, SceneObject? prototype, TypedBinder typedBinder)
    {
        _collection = collection;
        _control = control;
        _prototype = prototype;
        _typedBinder = typedBinder;
        _subscriptions[0] = collection.ObserveAdd().Subscribe(e => control.Insert(e.Index));
        _subscriptions[1] = collection.ObserveRemove().Subscribe(e => control.Remove(e.Index));
        _subscriptions[2] = collection.ObserveReplace().Subscribe(e => control.Replace(e.Index));
        _subscriptions[3] = collection.ObserveReset().Subscribe(_ => control.SetChildren(this));
        // The model is subscribed first, so an index it emits on subscription reaches the control
        // before the control's own index is copied back.
        _subscriptions[4] = collection.selectionIndex.Subscribe(i => control.selectionIndex.Value = i);
        _subscriptions[5] = control.selectionIndex.Subscribe(i => collection.selectionIndex.Value = i);
        prototype?.SetActive(false);
        // Children are requested last, when the subscriptions stand and the prototype itself is
        // hidden.
        control.SetChildren(this);
    }

    public int childCount => _collection.Count;

    public IDisposableSceneObject Create(int index, Transform parent, int siblingIndex)
    {
        if (_prototype is not null)
        {
            var instance = Pop(siblingIndex) ?? Spawn(parent, siblingIndex);
            var handle = new SceneObjectView(instance, isOwner: false);
            _typedBinder.Bind(_collection[index], instance, handle.binds);
            // Added after the item's bindings, so disposal ends those first and the instance
            // enters the pool unbound. The handle is not an owner, because destroying the instance
            // would defeat the reuse.
            handle.binds.Add(Disposable.Create(() => Recycle(instance)));
            return handle;
        }

        try
        {
            var view = _typedBinder.CreateChild(_collection[index], parent);
            view.sceneObject.transform.SetSiblingIndex(siblingIndex);
            return view;
        }
        catch (Exception e) when (_typedBinder.TrySuppress(e))
        {
            // One placeholder per item keeps the list's positions.
            var placeholder = new SceneObject(parent.sceneObject.Runtime, string.Empty);
            placeholder.transform.SetSiblingIndex(siblingIndex);
            return new SceneObjectView(placeholder, isOwner: true);
        }
    }

    public ObjectTemplate LoadPrototype(int index)
    {
        var name = TypedBinder.TemplateNameFromViewModel(_collection[index]);
        return Resources.Load<ObjectTemplate>(name) ?? throw new InvalidOperationException("Couldn't load template " + name + " from resources");
    }

    /// <summary>
    /// Disposing this handle ends the bindings only: the instance is neither destroyed nor pooled,
    /// so it stays with the caller.
    /// </summary>
    public ISceneObjectView Bind(SceneObject viewInstance, int index)
    {
        var handle = new SceneObjectView(viewInstance, isOwner: false);
        _typedBinder.Bind(_collection[index], viewInstance, handle.binds);
        return handle;
    }

    public void Dispose()
    {
        foreach (var subscription in _subscriptions)
        {
            subscription.Dispose();
        }

        // The control is reset before the pool is drained, so instances recycled during the reset
        // are destroyed as well.
        _control.ResetChildren();
        while (_pool.TryPop(out var instance))
        {
            EngineObject.Destroy(instance);
        }
    }

    /// <summary>
    /// Returns null when the pool is empty, which makes Create spawn a new instance.
    /// </summary>
    private SceneObject? Pop(int siblingIndex)
    {
        if (!_pool.TryPop(out var instance))
        {
            return null;
        }

        instance.transform.SetSiblingIndex(siblingIndex);
        instance.SetActive(true);
        return instance;
    }

    private SceneObject Spawn(Transform parent, int siblingIndex)
    {
        var instance = EngineObject.Instantiate(_prototype!, parent);
        // The prototype was deactivated in the constructor, so its clone has to be switched on.
        instance.SetActive(true);
        instance.transform.SetSiblingIndex(siblingIndex);
        return instance;
    }

    private void Recycle(SceneObject instance)
    {
        instance.SetActive(false);
        // Idle instances go behind the shown ones: recycling B out of A, B, C leaves A, C, B, so C
        // moves up to index 1.
        instance.transform.SetAsLastSibling();
        _pool.Push(instance);
    }
}
