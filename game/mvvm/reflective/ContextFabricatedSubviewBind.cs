/*
 * Binds a child view under subviewParent for the view model that a property holds. Reflection
 * works out the type arguments from the property's declared type, and ReflectiveBind uses them to
 * call one of two generic binder methods by name, so it needs reflection first. Both methods take
 * the same four arguments in the same order.
 */
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A child view for the view model a member holds, made from a template whose name is formatted from the child view model's.</summary>
public class ContextFabricatedSubviewBind : BindBase
{
    private const string NamePlaceholder = "{name}";

    public Transform? subviewParent;
    public string? propertyName;
    public string templateNameFormat = NamePlaceholder;

    private readonly Type[] _propertyTypeArgs = new Type[1];
    private readonly object?[] _bindCallParams4 = new object?[4];
    private MethodInfo? _getMethodInfo;
    private Type[]? _observableTypeArgs;

    public override void ReflectViewModelType(Type viewModelType)
    {
        _getMethodInfo = GetPropertyGetMethod(viewModelType, propertyName);
        _propertyTypeArgs[0] = _getMethodInfo.ReturnType;
        // Decides the branch in ReflectiveBind: an IObservable of Foo gives [Foo], a type that is
        // not observable gives null.
        _observableTypeArgs = GetObservableTypeArgs(_propertyTypeArgs[0]);
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var format = templateNameFormat;
        // With the format "{name}_small" the name "Card" becomes "Card_small"; the default format
        // returns the name unchanged.
        Func<string, string> formatTemplateName = name => format.Replace(NamePlaceholder, name, StringComparison.Ordinal);
        (_bindCallParams4[0], _bindCallParams4[1], _bindCallParams4[2], _bindCallParams4[3]) =
            (Call(_getMethodInfo!, viewModel), subviewParent, container, formatTemplateName);
        if (_observableTypeArgs is not null)
        {
            InvokeGenericAndClear(typedBinder, nameof(ITypedBinder.BindContextFabricatedChildToObservable), _observableTypeArgs, _bindCallParams4);
        }
        else
        {
            InvokeGenericAndClear(typedBinder, nameof(ITypedBinder.BindContextFabricatedChildToProperty), _propertyTypeArgs, _bindCallParams4);
        }
    }
}
