/*
 * Supplies fixed sample values for one list item; ListItemView reads the members directly while
 * the benchmark's template names them by string, so a rename here also needs a change in the
 * template.
 */
using Orn.RxMvvm;
using Platform.Reactive;

namespace Bench.Mvvm;

/// <summary>The view model of the benchmark's list item: one member per bind.</summary>
public sealed class ListItemViewModel
{
    [ViewBindable]
    public string title { get; } = "Sword";

    [ViewBindable]
    public ReactiveProperty<string?> subtitle { get; } = new("Sharp");

    [ViewBindable]
    public ReactiveProperty<int> level { get; } = new(3);

    [ViewBindable]
    public ReactiveProperty<bool> isNew { get; } = new(true);

    [ViewBindable]
    public ReactiveProperty<bool> isOpen { get; } = new(true);

    [ViewBindable]
    public ReactiveProperty<int> rarity { get; } = new(2);

    [ViewBindable]
    public ReactiveProperty<bool> canBuy { get; } = new(true);

    [ViewBindable]
    public ReactiveProperty<string?> note { get; } = new("note");

    /// <summary>
    /// The setter is private, so text gets in through Search, the method both views bind the search
    /// field to.
    /// </summary>
    public string? search { get; private set; }

    [ViewBindable]
    public void Search(string text) => search = text;
}
