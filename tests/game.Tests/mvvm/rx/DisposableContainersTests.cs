/*
 * Pins when ListDisposable and DisposableHolder dispose what they own, using disposables that
 * write to a log so that both order and number can be compared. An item ends when it leaves the
 * container or when the container ends, and one added after that is disposed on arrival.
 */
using System.Reactive.Disposables;
using Orn.Foundation;
using Orn.RxMvvm;

namespace Game.Tests.Mvvm.Rx;

public class DisposableContainersTests
{
    private sealed class Item(string name, List<string> log) : IDisposable
    {
        public void Dispose() => log.Add(name);

        public override string ToString() => name;
    }

    [Fact]
    public void A_list_disposes_what_leaves_it_once_and_what_arrives_after_its_end_at_once()
    {
        var log = new List<string>();
        var a = new Item("a", log);
        var b = new Item("b", log);
        var list = new ListDisposable<Item> { a, b, new Item("c", log) };

        // The item x was never in the list, so it must stay out of the log: a failed Remove
        // disposes nothing.
        Assert.False(list.Remove(new Item("x", log)));
        list[1] = new Item("b2", log);
        Assert.True(list.Remove(a));
        // Two items, b2 and c, remain here, so "during" is added exactly twice; adding inside the
        // loop must neither break the enumeration nor lengthen it.
        foreach (var item in list)
        {
            list.Add(new Item("during", log));
        }

        list.Dispose();
        list.Dispose();
        list.Add(new Item("late", log));

        Assert.Equal(["b", "a", "b2", "c", "during", "during", "late"], log);
        Assert.True(list.IsDisposed);
        Assert.Empty(list);
        Assert.Throws<ArgumentOutOfRangeException>(() => new ListDisposable<Item>(-1));
        // An empty list has nothing to copy, yet an index equal to the array's length is still
        // rejected.
        Assert.Equal("arrayIndex", Assert.Throws<ArgumentOutOfRangeException>(() => new ListDisposable<Item>().CopyTo(new Item[1], 1)).ParamName);
    }

    [Fact]
    public void Clear_disposes_every_item_in_list_order_and_keeps_the_list_usable()
    {
        var log = new List<string>();
        var list = new ListDisposable<Item>([new Item("a", log), new Item("b", log)]);

        list.Clear();
        list.Add(new Item("c", log));

        Assert.Equal(["a", "b"], log);
        Assert.Single(list);
    }

    [Fact]
    public void A_holder_ends_its_disposables_with_it_and_anything_added_later_at_once()
    {
        var log = new List<string>();
        var holder = new DisposableHolder<int>(7).DisposedWith(Disposable.Create(() => log.Add("first")));
        holder.disposables.Add(Disposable.Create(() => log.Add("second")));

        holder.Dispose();
        holder.DisposedWith(Disposable.Create(() => log.Add("late")));

        Assert.Equal(7, holder.value);
        Assert.Equal(["first", "second", "late"], log);
    }
}
