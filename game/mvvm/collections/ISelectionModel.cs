using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>A selection by index: -1, or any index outside the list, selects nothing.</summary>
public interface ISelectionModel
{
    IReactiveProperty<int> selectionIndex { get; }
}
