using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>An item view model that can select itself; its selected flag is kept by a <see cref="SelectionContainer{T}"/>.</summary>
public interface ISelectable
{
    ReactiveCommand select { get; }

    IReadOnlyReactiveProperty<bool> canBeSelected { get; }

    IReactiveProperty<bool> isSelected { get; }
}
