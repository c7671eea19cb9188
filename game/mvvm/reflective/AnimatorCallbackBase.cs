using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Receives animation events through a method of a concrete type and pushes their values into <see cref="callback"/>.</summary>
public abstract class AnimatorCallbackBase<T> : Behaviour
{
    private readonly OwnSubject<T> _callback = new();

    public IObservable<T> callback => _callback.observable;

    /// <summary>A destroyed receiver delivers nothing.</summary>
    protected void Push(T value)
    {
        if (!IsDestroyed)
        {
            _callback.OnNext(value);
        }
    }

    protected override void OnDestroy() => _callback.Dispose();
}
