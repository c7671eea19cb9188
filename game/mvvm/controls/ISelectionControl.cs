using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>A control's selected index.</summary>
public interface ISelectionControl
{
    IReactiveProperty<int> selectionIndex { get; }
}
