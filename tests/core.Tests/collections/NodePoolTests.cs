/*
 * Checks the pool that linked list nodes go back to for reuse: its limit of 150, the state of a
 * reused node, the refusal of nodes that are linked or already released, and use from several
 * threads. A node must be out of its list before Push, and from then on it belongs to the pool
 * until Get hands it out again.
 */
namespace Core.Tests.Collections;

using System.Collections.Concurrent;
using OrderedCollections.Internal;

// Each test uses its own element type: the pool of an element type is shared by the whole process.
public class NodePoolTests
{
    private sealed record Capped(int Id);

    private sealed record Reused(int Id);

    private sealed record Guarded(int Id);

    private sealed record Contended(int Id);

    [Fact]
    public void Released_nodes_are_reused_up_to_150_and_the_151st_is_freed()
    {
        var pool = LinkedListNode<Capped>.NodePool;
        // ToList takes the nodes before any is pushed, so they are 151 different objects.
        var nodes = Enumerable.Range(0, 151).Select(i => LinkedListNode<Capped>.Get(new Capped(i))).ToList();
        foreach (var node in nodes)
        {
            pool.Push(node);
        }

        Assert.Equal(150, pool.Count);
        Assert.True(pool.Full);

        var again = Enumerable.Range(0, 151).Select(_ => LinkedListNode<Capped>.Get(new Capped(-1))).ToList();
        // Of 151 requests, 150 are met from the pool and one by a new node. The node pushed last
        // found the pool full, so it must not come back.
        Assert.Equal(150, again.Count(node => nodes.Contains(node)));
        Assert.DoesNotContain(nodes[150], again);
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void A_reused_node_comes_back_invalidated_with_its_new_value()
    {
        var list = new LinkedList<Reused>(new[] { new Reused(1), new Reused(2) });
        var node = list.First!;
        list.Remove(node);
        // Removal alone does not release the node; the push does, and the next AddLast then draws
        // that same object.
        LinkedListNode<Reused>.NodePool.Push(node);

        var next = list.AddLast(new Reused(3));

        Assert.Same(node, next);
        Assert.Same(list, next.List);
        Assert.Equal(new[] { new Reused(2), new Reused(3) }, list.ToArray());
    }

    [Fact]
    public void A_node_still_linked_or_already_released_is_refused()
    {
        var pool = LinkedListNode<Guarded>.NodePool;
        var list = new LinkedList<Guarded>(new[] { new Guarded(1) });
        var linked = list.First!;
        Assert.Equal("LinkedListNodeIsAttached", Assert.Throws<InvalidOperationException>(() => pool.Push(linked)).Message);
        // The refused push must leave the node as it was, value included.
        Assert.Equal(new Guarded(1), linked.Value);

        list.Remove(linked);
        pool.Push(linked);
        // Storing a node twice would let two callers get the same one; the count stays at 1.
        Assert.Equal("LinkedListNodeIsReleased", Assert.Throws<InvalidOperationException>(() => pool.Push(linked)).Message);
        Assert.Equal(1, pool.Count);
    }

    [Fact]
    public async Task Concurrent_release_and_reuse_never_hand_one_node_to_two_holders()
    {
        var pool = LinkedListNode<Contended>.NodePool;
        // Compares by reference, since the test is about node objects and not their contents.
        var held = new ConcurrentDictionary<LinkedListNode<Contended>, int>(ReferenceEqualityComparer.Instance);
        var clashes = 0;

        async Task Worker(int id)
        {
            await Task.Yield();
            for (var round = 0; round < 2000; round++)
            {
                // Takes 1 to 7 nodes: round 0 takes 1, round 6 takes 7 and round 7 takes 1 again.
                // Eight workers so hold at most 56 at a time.
                var nodes = Enumerable.Range(0, 1 + (round % 7)).Select(_ => pool.Get(new Contended(id))).ToList();
                foreach (var node in nodes)
                {
                    // A failed TryAdd means another worker holds the node, and a foreign id means
                    // another worker has overwritten its value.
                    if (!held.TryAdd(node, id) || node.Value.Id != id)
                    {
                        Interlocked.Increment(ref clashes);
                    }
                }

                foreach (var node in nodes)
                {
                    // Must come before the push: once pushed, the node may go to another worker,
                    // whose TryAdd would then report a false clash.
                    held.TryRemove(node, out _);
                    pool.Push(node);
                }
            }
        }

        await Task.WhenAll(Enumerable.Range(0, 8).Select(id => Task.Run(() => Worker(id))));

        Assert.Equal(0, clashes);
        Assert.InRange(pool.Count, 1, LinkedListNode<Contended>.LinkedListNodePool.POOL_MAX_CAPACITY);
    }
}
