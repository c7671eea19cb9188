using System.Reflection;
using Orn.Localization;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>A dropdown of the text package bound to a reactive index with fixed entries, or to a selection of localization keys.</summary>
public class TmxProDropdownBind : BindBase
{
    public Dropdown? tmxProDropdown;
    public string? memberName;
    public LocalizedTextDropdownEntry[]? entries;

    private MethodInfo? _getMethodInfo;

    /// <summary>Only tries the member: a missing one fails when binding.</summary>
    public override void ReflectViewModelType(Type viewModelType) => _getMethodInfo = TryGetPropertyGetMethod(viewModelType, memberName);

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var getter = _getMethodInfo ?? GetPropertyGetMethod(viewModel.GetType(), memberName);
        switch (Call(getter, viewModel))
        {
            case IReactiveProperty<int> index:
                typedBinder.BindTmxProDropdownToReactiveInt(index, tmxProDropdown!, entries, container);
                break;
            case ISelectionCollectionModel<LocalizedStringId> keys:
                typedBinder.BindTmxProDropdownToLsidsCollection(keys, tmxProDropdown!, container);
                break;
            case var other:
                throw Fail("Property " + memberName + " on view model " + viewModel + " must be an IReactiveProperty<int> or an ISelectionCollectionModel<LocalizedStringId> when binding "
                    + this + ", not " + (other?.GetType().Name ?? "null"));
        }
    }
}
