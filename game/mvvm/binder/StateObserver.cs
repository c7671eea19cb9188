using System.Runtime.ExceptionServices;

namespace Orn.RxMvvm;

/// <summary>
/// An observer that hands each value with a state to a shared, static handler, so that a binding allocates no
/// closure; a stream error is raised again to whoever delivered it, completion is ignored.
/// </summary>
internal sealed class StateObserver<T, TState>(TState state, Action<T, TState> onNext) : IObserver<T>
{
    public void OnNext(T value) => onNext(value, state);

    public void OnError(Exception error) => ExceptionDispatchInfo.Throw(error);

    public void OnCompleted()
    {
    }
}
