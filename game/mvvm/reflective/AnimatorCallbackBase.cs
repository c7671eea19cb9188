using System.Reactive.Subjects;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Receives animation events through a method of a concrete type and pushes their values into <see cref="callback"/>.</summary>
public abstract class AnimatorCallbackBase<T> : Behaviour
{
    private readonly Subject<T> _callback = new();

    public IObservable<T> callback => _callback;

    protected void Push(T value) => _callback.OnNext(value);

    protected override void OnDestroy() => _callback.Dispose();
}
