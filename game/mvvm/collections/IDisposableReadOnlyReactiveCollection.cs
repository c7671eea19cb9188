using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>A read-only reactive collection that its owner disposes.</summary>
public interface IDisposableReadOnlyReactiveCollection<T> : IReadOnlyReactiveCollection<T>, IDisposable
{
}
