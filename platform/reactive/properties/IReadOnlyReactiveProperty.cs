namespace Platform.Reactive;

/// <summary>A value that can be observed: each new subscriber receives the current value first, then every change.</summary>
public interface IReadOnlyReactiveProperty<out T> : IObservable<T>
{
    T Value { get; }
}
