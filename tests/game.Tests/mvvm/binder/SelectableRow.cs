/*
 * Supplies the selectable item and its row view for the selection tests. A click on the row's
 * button executes the item's select command; the selection model reacts and reports back through
 * isSelected. The view itself knows nothing of the selection.
 */
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Binder;

public sealed class SelectableRow(string name) : ISelectable
{
    public string name { get; } = name;
    public ReactiveCommand select { get; } = new();
    /// <summary>
    /// Constant true behind a read-only type, so no item here is ever barred from selection.
    /// </summary>
    public IReadOnlyReactiveProperty<bool> canBeSelected { get; } = new ReactiveProperty<bool>(true);
    public IReactiveProperty<bool> isSelected { get; } = new ReactiveProperty<bool>(false);

    public override string ToString() => name;
}

/// <summary>A list row: its name, and a click that selects it.</summary>
public sealed class SelectableRowView : View<SelectableRow>
{
    public Text? label { get; set; }
    public Button? button { get; set; }

    public override void Bind(SelectableRow viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        typedBinder.BindTextToString(viewModel.name, label!, container);
        // This overload takes no sound ids, so the rows make no sounds on a click.
        typedBinder.BindButtonToReactiveCommand(viewModel.select, button!, container);
    }
}
