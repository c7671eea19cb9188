using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;

namespace Game.Tests.Mvvm.Controls;

/// <summary>A view model holding a selectable list of rows named by the given letters.</summary>
public sealed class RowsViewModel(params string[] names)
{
    [ViewBindable]
    public SelectionCollectionModel<SelectableRow> rows { get; } = new(names.Select(n => new SelectableRow(n)));
}
