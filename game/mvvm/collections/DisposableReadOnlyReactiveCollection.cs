using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>Pairs a read-only reactive collection with a disposable released with it.</summary>
public static class DisposableReadOnlyReactiveCollection
{
    /// <summary>Shows the collection; each dispose disposes the connection, never the collection.</summary>
    public static IDisposableReadOnlyReactiveCollection<T> Create<T>(IReadOnlyReactiveCollection<T> collection, IDisposable connection) =>
        new ConnectedReadOnlyReactionCollection<T>(collection, connection);

    private sealed class ConnectedReadOnlyReactionCollection<T>(IReadOnlyReactiveCollection<T> collection, IDisposable connection)
        : ReadOnlyCollectionForwarder<T>
    {
        protected override IReadOnlyReactiveCollection<T> Shown => collection;

        public override void Dispose() => connection.Dispose();
    }
}
