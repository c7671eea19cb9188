/*
 * Checks that Transform keeps a converted copy of a reactive collection in step with its source
 * and hands dropped results to a disposer, and that a collection joined to a connection passes
 * disposal on. The lists made and disposed record the callbacks, while CollectionEventLog records
 * what subscribers see.
 */
using Orn.RxMvvm;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Collections;

public class ReactiveCollectionTransformTests
{
    [Fact]
    public void The_copy_follows_adds_moves_removes_replaces_and_clears_handing_dropped_items_to_the_disposer()
    {
        var source = new ReactiveCollection<string>(["a", "b", "c"]);
        var made = new List<string>();
        var disposed = new List<string>();
        var transform = source.Transform(s => { made.Add(s); return s.ToUpperInvariant(); }, disposed.Add);
        var log = new CollectionEventLog<string>(transform);
        // The check runs inside the remove event, so it proves that subscribers are told before
        // the item reaches the disposer.
        transform.ObserveRemove().Subscribe(_ => Assert.DoesNotContain("A", disposed));

        // The source goes from abc to axbc, xbca, xbc, ybc and then empty. The move converts
        // nothing anew, and the clear drops Y, B and C in list order.
        source.Insert(1, "x");
        source.Move(0, 3);
        source.RemoveAt(3);
        source[0] = "y";
        source.Clear();

        Assert.Equal(["a", "b", "c", "x", "y"], made);
        Assert.Equal(["add 1 X", "move 0>3 A", "remove 3 A", "replace 0 X>Y", "reset"], log);
        Assert.Equal(["A", "X", "Y", "B", "C"], disposed);
    }

    [Fact]
    public void Disposing_hands_every_item_to_the_disposer_once_and_stops_following()
    {
        var source = new ReactiveCollection<int>([1, 2]);
        var disposed = new List<int>();
        var transform = source.Transform(i => i * 10, disposed.Add);

        transform.Dispose();
        transform.Dispose();
        // A disposed copy keeps its items but no longer takes in new ones.
        source.Add(3);

        Assert.Equal([10, 20], disposed);
        Assert.Equal([10, 20], transform);
    }

    [Fact]
    public void A_connected_collection_shows_its_collection_and_disposes_only_the_connection_each_time()
    {
        var source = new ReactiveCollection<int>([1]);
        var connection = new CountingDisposable();
        var connected = DisposableReadOnlyReactiveCollection.Create(source, connection);
        var log = new CollectionEventLog<int>(connected);

        source.Add(2);
        connected.Dispose();
        connected.Dispose();
        source.Add(3);

        Assert.Equal(["add 1 2", "add 2 3"], log);
        Assert.Equal([1, 2, 3], connected);
        // Both Dispose calls reach the connection, and the collection still shows items added
        // after them.
        Assert.Equal(2, connection.Count);
    }

    private sealed class CountingDisposable : IDisposable
    {
        public int Count { get; private set; }

        public void Dispose() => Count++;
    }
}
