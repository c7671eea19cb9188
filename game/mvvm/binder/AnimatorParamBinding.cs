using System.Reactive;
using System.Runtime.ExceptionServices;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// One int, float or bool animator parameter from a stream: keeps the last value and writes it on every value and on
/// every enable of the animator's object, since an animator forgets its parameters while inactive.
/// </summary>
internal sealed class AnimatorParamBinding<T> : IObserver<T>, IDisposable
{
    private readonly Animator _animator;
    private readonly int _parameterId;
    private readonly TypedBinder _typedBinder;
    private readonly Action<Animator, int, T> _write;
    private readonly IDisposable _valueSubscription;
    private readonly IDisposable _onEnableSubscription;
    private T _cachedValue = default!;

    public AnimatorParamBinding(TypedBinder typedBinder, IObservable<T> observable, string propertyName, Animator animator, Action<Animator, int, T> write)
    {
        _animator = animator;
        _parameterId = Animator.StringToHash(propertyName);
        _typedBinder = typedBinder;
        _write = write;
        _valueSubscription = observable.Subscribe(this);
        _onEnableSubscription = ObservableEnableTrigger.Of(animator.sceneObject).onEnable.Subscribe(new StateObserver<bool, AnimatorParamBinding<T>>(this, static (_, b) => b.TrySet()));
    }

    public void OnNext(T value)
    {
        _cachedValue = value;
        TrySet();
    }

    public void OnError(Exception error) => ExceptionDispatchInfo.Throw(error);

    public void OnCompleted()
    {
    }

    public void Dispose()
    {
        _valueSubscription.Dispose();
        _onEnableSubscription.Dispose();
    }

    private void TrySet() => _typedBinder.Guard(static (_, b) =>
    {
        if (b._animator.isActiveAndEnabled)
        {
            b._write(b._animator, b._parameterId, b._cachedValue);
        }
    }, 0, this);
}
