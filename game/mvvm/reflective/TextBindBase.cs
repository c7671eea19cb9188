using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// Shows a view-model member in a text: a string once or as it changes, any other observable's values or any other
/// value as text (null as empty); formatted, fills the named placeholders of <see cref="formatString"/> from members.
/// </summary>
public abstract class TextBindBase : BindBase
{
    private static readonly Type _typeOfString = typeof(string);
    private static readonly Type _typeOfIObservableString = typeof(IObservable<string>);

    public bool formatted;
    public string? propertyName;
    public FormatString formatString = new();

    private readonly object?[] _bindCallParams3 = new object?[3];
    private MethodInfo? _getMethodInfo;
    private Type[]? _oneObservableTypeArgs;
    private MethodInfo[] _getMethodInfos = [];
    private Type[]?[] _observableTypeArgs = [];

    /// <summary>The generic typed-binder operation that writes an observable's values into the text.</summary>
    protected abstract string bindToObservableOperation { get; }

    protected abstract Text? target { get; }

    protected abstract void BindToString(ITypedBinder typedBinder, string? value, ICollection<IDisposable> container);

    protected abstract void BindToObservableString(ITypedBinder typedBinder, IObservable<string?> observable, ICollection<IDisposable> container);

    protected abstract TextFormatBindFluent BindFormat(ITypedBinder typedBinder);

    public override void ReflectViewModelType(Type viewModelType)
    {
        if (formatted)
        {
            var names = formatString.propertyNames;
            _getMethodInfos = names.Select(name => GetPropertyGetMethod(viewModelType, name)).ToArray();
            _observableTypeArgs = _getMethodInfos.Select(getter => GetObservableTypeArgs(getter.ReturnType)).ToArray();
            return;
        }

        _getMethodInfo = GetPropertyGetMethod(viewModelType, propertyName);
        var type = _getMethodInfo.ReturnType;
        _oneObservableTypeArgs = type == _typeOfString || _typeOfIObservableString.IsAssignableFrom(type) ? null : GetObservableTypeArgs(type);
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (formatted)
        {
            BindFormatted(viewModel, typedBinder, container);
            return;
        }

        var type = _getMethodInfo!.ReturnType;
        var value = Call(_getMethodInfo, viewModel);
        if (type == _typeOfString)
        {
            BindToString(typedBinder, (string?)value, container);
        }
        else if (_typeOfIObservableString.IsAssignableFrom(type))
        {
            BindToObservableString(typedBinder, (IObservable<string?>)value!, container);
        }
        else if (_oneObservableTypeArgs is { } elementType)
        {
            _bindCallParams3[0] = value;
            _bindCallParams3[1] = target;
            _bindCallParams3[2] = container;
            InvokeGenericAndClear(typedBinder, bindToObservableOperation, elementType, _bindCallParams3);
        }
        else
        {
            BindToString(typedBinder, value?.ToString() ?? string.Empty, container);
        }
    }

    private void BindFormatted(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var fluent = BindFormat(typedBinder);
        var names = formatString.propertyNames;
        for (var i = 0; i < _getMethodInfos.Length; i++)
        {
            var value = Call(_getMethodInfos[i], viewModel);
            if (_observableTypeArgs[i] is { } elementType)
            {
                _bindCallParams3[0] = names[i];
                _bindCallParams3[1] = value;
                _bindCallParams3[2] = container;
                InvokeGenericAndClear(fluent, nameof(TextFormatBindFluent.WithObservableArg), elementType, _bindCallParams3);
            }
            else
            {
                fluent.WithArg(names[i], value);
            }
        }
    }
}
