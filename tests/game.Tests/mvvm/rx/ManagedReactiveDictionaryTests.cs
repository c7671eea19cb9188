/*
 * Follows a dictionary kept in step with a stream of snapshots through callbacks that pick the key
 * and make, update or end a value. Each snapshot replaces the last one, so a key missing from it
 * is ended. The tests compare the callback log or the list of ended values.
 */
using System.Reactive.Subjects;
using Orn.RxMvvm;

namespace Game.Tests.Mvvm.Rx;

public class ManagedReactiveDictionaryTests
{
    private sealed record Item(char Key, int Version);

    [Fact]
    public void Keys_that_go_are_ended_before_new_ones_are_made_and_staying_keys_are_updated()
    {
        var source = new BehaviorSubject<IEnumerable<Item>>([new('a', 1), new('b', 1)]);
        var log = new List<string>();
        using var dictionary = source.ToManagedReactiveDictionary(
            item => item.Key,
            item => { log.Add($"make {item.Key}{item.Version}"); return $"{item.Key}{item.Version}"; },
            (value, item) => { log.Add($"update {value} from {item.Key}{item.Version}"); return $"{item.Key}{item.Version}"; },
            value => log.Add($"end {value}"));
        // Subscribed after the first snapshot was taken in, so the log has make a1 and make b1 but
        // no added line for them.
        dictionary.ObserveRemove().Subscribe(e => log.Add($"removed {e.Key}"));
        dictionary.ObserveAdd().Subscribe(e => log.Add($"added {e.Key}"));

        source.OnNext([new('b', 2), new('c', 1)]);

        Assert.Equal(["make a1", "make b1", "removed a", "end a1", "update b1 from b2", "make c1", "added c"], log);
        // The update callback's result replaces the stored value, which turns b1 into b2.
        Assert.Equal(["b2", "c1"], dictionary.Values.Order());
    }

    [Fact]
    public void A_predicate_that_rejects_everything_empties_it_and_disposing_ends_every_value_and_the_following()
    {
        var source = new BehaviorSubject<IEnumerable<int>>([1, 2, 3]);
        var ended = new List<int>();
        var accept = true;
        // The predicate reads accept afresh for each snapshot, so flipping the flag changes
        // nothing until the next OnNext.
        var dictionary = source.ToManagedReactiveDictionary(_ => accept, i => i, i => i * 10, null, ended.Add);

        accept = false;
        source.OnNext([1, 2]);
        Assert.Empty(dictionary);
        Assert.Equal([10, 20, 30], ended.Order());

        accept = true;
        source.OnNext([4]);
        dictionary.Dispose();
        source.OnNext([5]);

        Assert.Equal([10, 20, 30, 40], ended.Order());
        Assert.Empty(dictionary);
    }
}
