/*
 * Checks the selection model, which pairs a list of items with a selected index, along with the
 * container that reports select and unselect calls and the ways to fill a model from data or
 * streams. Most tests build items through Model and share one text log, so callbacks and disposals
 * appear in the order they happen.
 */
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Collections;

public class SelectionModelTests
{
    /// <summary>
    /// Backs canBeSelected with a writable property, so a test can forbid selection, and writes its
    /// disposal to the shared log.
    /// </summary>
    private sealed class Item(string name, List<string> log) : ISelectable, IDisposable
    {
        public ReactiveCommand select { get; } = new();
        public ReactiveProperty<bool> selectable { get; } = new(true);
        public IReadOnlyReactiveProperty<bool> canBeSelected => selectable;
        public IReactiveProperty<bool> isSelected { get; } = new ReactiveProperty<bool>(false);

        public void Dispose() => log.Add("dispose " + name);

        public override string ToString() => name;
    }

    private static (SelectionCollectionModel<Item> Model, List<string> Log) Model(string names)
    {
        var log = new List<string>();
        return (new SelectionCollectionModel<Item>(names.Select(c => new Item(c.ToString(), log))), log);
    }

    private static SelectionContainer<Item> Container(SelectionCollectionModel<Item> model, List<string> log, bool toggle = false) =>
        model.SubscribeSelectedElement(toggle, i => log.Add("select " + i), i => log.Add("unselect " + i));

    [Fact]
    public void A_new_model_selects_nothing_and_the_selected_element_is_null_twice_at_subscription()
    {
        var (model, _) = Model("AB");
        var seen = new List<Item?>();

        model.ObserveSelectedElement().Subscribe(seen.Add);

        Assert.Equal(-1, model.selectionIndex.Value);
        Assert.Equal([null, null], seen);
    }

    [Fact]
    public void The_index_stays_put_while_items_move_under_it_and_the_container_follows_the_item_there()
    {
        var (model, log) = Model("ABCD");
        model.selectionIndex.Value = 2;
        using var container = Container(model, log);

        // Index 2 pointed at C in ABCD. Without B it points at D, so the container swaps items
        // although the index has not changed.
        model.RemoveAt(1);
        Assert.Equal(("D", 2), (container.selectedItem.Value?.ToString(), model.selectionIndex.Value));
        model.Clear();
        Assert.Null(container.selectedItem.Value);
        // The index is still 2 after the clear, so X and Y select nothing and Z, the third item,
        // is selected.
        model.Add(new Item("X", log));
        model.Add(new Item("Y", log));
        model.Add(new Item("Z", log));

        Assert.Equal(["select C", "unselect C", "select D", "unselect D", "select Z"], log);
    }

    /// <summary>
    /// The second select leaves the index at 1 without toggling and sets it to -1 with it. The
    /// third item is barred through selectable, so its command must not change either result.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void Selecting_the_selected_item_again_deselects_it_only_when_toggling(bool toggle, int index)
    {
        var (model, log) = Model("ABC");
        using var container = Container(model, log, toggle);

        model[1].select.Execute();
        model[1].select.Execute();
        model[2].selectable.Value = false;
        model[2].select.Execute();

        Assert.Equal(index, model.selectionIndex.Value);
        Assert.Equal(toggle, !model[1].isSelected.Value);
    }

    [Fact]
    public void A_model_from_data_transforms_in_order_and_disposes_each_dropped_item_once()
    {
        var log = new List<string>();
        var model = Enumerable.Range(0, 12).ToDisposableSelectionCollection(i => new Item($"i{i}", log));

        Assert.Equal(Enumerable.Range(0, 12).Select(i => $"i{i}"), model.Select(i => i.ToString()));
        model.Dispose();
        model.Dispose();
        Assert.Equal(Enumerable.Range(0, 12).Select(i => $"dispose i{i}"), log);

        var source = new ReactiveCollection<int>([1, 2]);
        var direct = source.ToDisposableSelectionCollection(i => new Item($"r{i}", log));
        direct.Dispose();
        direct.Dispose();
        // The log still holds the twelve lines of the first model, so only its tail is compared.
        Assert.Equal(["dispose r1", "dispose r2"], log[^2..]);
    }

    [Fact]
    public void A_filtered_stream_fills_an_empty_model_by_adds_or_by_a_reset_for_many_items()
    {
        // None of the first numbers passes the filter, so the model starts empty. The eleven
        // numbers pushed later all pass.
        var stream = new BehaviorSubject<IEnumerable<int>>([1, 2, 3]);
        using var model = stream.ToDisposableSelectionCollection(i => i * 10, i => i > 100);
        var log = new CollectionEventLog<int>(model);
        var changes = 0;
        model.ObserveCollectionChanged().Subscribe(_ => changes++);

        Assert.Empty(model);
        stream.OnNext(Enumerable.Range(101, 11));

        // One reset and eleven adds make twelve entries.
        Assert.Equal(12, log.Count);
        Assert.Equal("reset", log[0]);
        Assert.Equal(Enumerable.Range(101, 11).Select(i => i * 10), model);
        // The general change stream fires more often than the log grows: 23 times against twelve
        // entries.
        Assert.Equal(1 + 22, changes);
    }

    [Fact]
    public void A_mirrored_model_passes_only_removed_items_to_the_disposer()
    {
        var stream = new BehaviorSubject<string[]>(["a", "b", "c"]);
        var target = new SelectionCollectionModel<string>(["old"]);
        var disposed = new List<string>();

        // Dropping b hands B to the disposer, while replacing c with x does not hand over C. The
        // target's earlier content, "old", is gone at the end without reaching the disposer
        // either, and ending the mirror leaves A and X in place.
        var mirror = stream.SubscribeSelectionCollection<string, string, string[]>(null, target, s => s.ToUpperInvariant(), disposed.Add);
        stream.OnNext(["a", "c"]);
        stream.OnNext(["a", "x"]);
        mirror.Dispose();
        stream.OnNext(["z"]);

        Assert.Equal(["A", "X"], target);
        Assert.Equal(["B"], disposed);
        Assert.Equal(-1, target.IndexOf("nope"));
    }
}
