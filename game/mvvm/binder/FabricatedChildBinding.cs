using System.Runtime.ExceptionServices;

namespace Orn.RxMvvm;

/// <summary>A child view made anew for each value of a stream; a new value first disposes the previous child view.</summary>
internal sealed class FabricatedChildBinding<T> : IObserver<T>, IDisposable
{
    private readonly Func<T, ISceneObjectView> _create;
    private readonly IDisposable _subscription;
    private ISceneObjectView? _currentViewBinding;

    public FabricatedChildBinding(IObservable<T> observable, Func<T, ISceneObjectView> create)
    {
        _create = create;
        _subscription = observable.Subscribe(this);
    }

    public void OnNext(T value)
    {
        _currentViewBinding?.Dispose();
        _currentViewBinding = null;
        if (value is not null)
        {
            _currentViewBinding = _create(value);
        }
    }

    public void OnError(Exception error) => ExceptionDispatchInfo.Throw(error);

    public void OnCompleted()
    {
    }

    public void Dispose()
    {
        _subscription.Dispose();
        _currentViewBinding?.Dispose();
        _currentViewBinding = null;
    }
}
