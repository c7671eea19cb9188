/*
 * Shows the latest value of a stream through a single reused instance of a prototype. Each value
 * drops the previous value's bindings, then either hides the instance or binds and shows it.
 */
using System.Reactive.Disposables;
using System.Runtime.ExceptionServices;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>One instance of a prototype, made on the first value and bound to each value in turn; hidden for null, destroyed at once on dispose.</summary>
internal sealed class PrototypedChildBinding<T> : IObserver<T>, IDisposable
{
    private readonly TypedBinder _binder;
    private readonly SceneObject _prototype;
    private readonly Transform? _parent;
    private readonly IDisposable _subscription;
    private CompositeDisposable? _currentViewBinding;
    private SceneObject? _instance;

    public PrototypedChildBinding(TypedBinder binder, IObservable<T> observable, SceneObject prototype, Transform? parent)
    {
        _binder = binder;
        _prototype = prototype;
        _parent = parent;
        // Comes last because a stream may emit while being subscribed, and OnNext needs the other
        // fields set.
        _subscription = observable.Subscribe(this);
    }

    public void OnNext(T value)
    {
        _currentViewBinding?.Dispose();
        _currentViewBinding = null;
        if (value is null)
        {
            _instance?.SetActive(false);
            return;
        }

        // Also covers an instance destroyed elsewhere, which is replaced by a new one.
        if (!EngineObject.IsAlive(_instance))
        {
            _instance = EngineObject.Instantiate(_prototype, _parent);
        }

        // Stored before Bind, so bindings made before a failure are still released later.
        _currentViewBinding = new CompositeDisposable();
        _binder.Bind(value, _instance!, _currentViewBinding);
        // Activated after binding, so it appears with its values set.
        _instance!.SetActive(true);
    }

    public void OnError(Exception error) => ExceptionDispatchInfo.Throw(error);

    public void OnCompleted()
    {
    }

    public void Dispose()
    {
        // Ends the stream first, so no later value rebinds the instance.
        _subscription.Dispose();
        _currentViewBinding?.Dispose();
        _currentViewBinding = null;
        if (EngineObject.IsAlive(_instance))
        {
            EngineObject.Destroy(_instance);
        }
    }
}
