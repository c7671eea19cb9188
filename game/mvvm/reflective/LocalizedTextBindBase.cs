/*
 * Chooses how a localized text is bound and leaves the target-specific binder calls to four
 * abstract methods. The flags dynamic and formatted select one of them: dynamic takes the key from
 * a view-model member instead of the id fields, and formatted adds named arguments to the fluent
 * result. ReflectViewModelType prepares the getters those flags call for, and ReflectiveBind uses
 * them, so changing a flag or the argument names in between needs a new reflection.
 */
using System.Reflection;
using Orn.Localization;

namespace Orn.RxMvvm;

/// <summary>
/// Shows a localized text that follows language changes: from a fixed key or a view-model member holding a key or a
/// stream of keys; formatted, fills the named arguments from members (localizing keys among them).
/// </summary>
public abstract class LocalizedTextBindBase : BindBase
{
    private static readonly Type _localizedStringIdType = typeof(LocalizedStringId);
    private static readonly Type _observableLocalizedStringIdType = typeof(IObservable<LocalizedStringId>);

    public bool dynamic;
    public bool formatted;
    public string? id;
    public string? context;
    public string? propertyName;
    public string? formatId;
    public string? formatContext;
    public string? formatPropertyName;
    public string[] argsPropertyNames = [];

    /// <summary>
    /// Argument buffer for the reflective generic call in BindArguments, reused for each observable
    /// argument of this instance.
    /// </summary>
    private readonly object?[] _bindCallParams3 = new object?[3];
    private MethodInfo? _keyGetMethodInfo;
    private MethodInfo[] _getMethodInfos = [];
    /// <summary>
    /// Runs parallel to _getMethodInfos and argsPropertyNames: index i describes the same argument
    /// in all three. A null entry marks a member that is not treated as a stream.
    /// </summary>
    private Type[]?[] _observableTypeArgs = [];

    protected abstract void BindStatic(ITypedBinder typedBinder, string? localizationId, string? localizationContext, ICollection<IDisposable> container);

    protected abstract void BindDynamic(ITypedBinder typedBinder, IObservable<LocalizedStringId?> observable, ICollection<IDisposable> container);

    protected abstract ILocalizedTextBindFluent? BindStaticFormat(ITypedBinder typedBinder, string? localizationId, string? localizationContext, ICollection<IDisposable> container);

    protected abstract ILocalizedTextBindFluent? BindDynamicFormat(ITypedBinder typedBinder, IObservable<LocalizedStringId> observable, ICollection<IDisposable> container);

    /// <summary>
    /// Lookup, binding and error messages share this choice, so they refer to the same member.
    /// </summary>
    private string? keyPropertyName => formatted ? formatPropertyName : propertyName;

    public override void ReflectViewModelType(Type viewModelType)
    {
        if (dynamic)
        {
            _keyGetMethodInfo = GetPropertyGetMethod(viewModelType, keyPropertyName);
        }

        if (formatted)
        {
            _getMethodInfos = argsPropertyNames.Select(name => GetPropertyGetMethod(viewModelType, name)).ToArray();
            _observableTypeArgs = _getMethodInfos.Select(getter => GetObservableTypeArgs(getter.ReturnType)).ToArray();
        }
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (!formatted)
        {
            if (dynamic)
            {
                BindKeyMember(viewModel, typedBinder, container);
            }
            else
            {
                BindStatic(typedBinder, id, context, container);
            }

            return;
        }

        // The text source has to be bound first, because the arguments are attached to the fluent
        // object it returns. BindKeyMember gives null only when not formatted, so a null here
        // comes from an override.
        var fluent = dynamic ? BindKeyMember(viewModel, typedBinder, container) : BindStaticFormat(typedBinder, formatId, formatContext, container);
        BindArguments(fluent ?? throw new InvalidOperationException("formatBindFluent must not be null"), viewModel, container);
    }

    // The key member's text source; the fluent result when formatted.
    private ILocalizedTextBindFluent? BindKeyMember(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var getter = _keyGetMethodInfo!;
        var value = Call(getter, viewModel);
        if (_localizedStringIdType.IsAssignableFrom(getter.ReturnType))
        {
            // The key's id and context are read right below, so a null key is reported here with
            // the member's name.
            var key = (LocalizedStringId?)value ?? throw Fail("Property " + keyPropertyName + " on view model " + viewModel + " holds no localization key when binding " + this);
            if (formatted)
            {
                return BindStaticFormat(typedBinder, key.id, key.context, container);
            }

            BindStatic(typedBinder, key.id, key.context, container);
            return null;
        }

        // Only the stream itself is fetched at bind time; later keys reach the text through the
        // binder.
        if (_observableLocalizedStringIdType.IsAssignableFrom(getter.ReturnType))
        {
            var keys = (IObservable<LocalizedStringId>)value!;
            if (formatted)
            {
                return BindDynamicFormat(typedBinder, keys, container);
            }

            BindDynamic(typedBinder, keys!, container);
            return null;
        }

        throw Fail("Property " + keyPropertyName + " on view model " + viewModel + " must be of type LocalizedStringId or IObservable<LocalizedStringId>");
    }

    private void BindArguments(ILocalizedTextBindFluent fluent, object viewModel, ICollection<IDisposable> container)
    {
        for (var i = 0; i < _getMethodInfos.Length; i++)
        {
            var name = argsPropertyNames[i];
            var getter = _getMethodInfos[i];
            var value = Call(getter, viewModel);
            // The declared type decides first. A stream of keys must be caught before the general
            // stream case, or its keys would be passed on as ordinary values instead of being
            // localized.
            if (_observableTypeArgs[i] is { } elementType)
            {
                if (_observableLocalizedStringIdType.IsAssignableFrom(getter.ReturnType))
                {
                    fluent.WithObservableLocalizedArg(name, (IObservable<LocalizedStringId>)value!, container);
                    continue;
                }

                // The element type is known only at run time, so the generic method is called by
                // reflection. The slots must follow its parameter order: name, stream, container.
                _bindCallParams3[0] = name;
                _bindCallParams3[1] = value;
                _bindCallParams3[2] = container;
                InvokeGenericAndClear(fluent, nameof(ILocalizedTextBindFluent.WithObservableArg), elementType, _bindCallParams3);
            }
            else if (value is LocalizedStringId key && _localizedStringIdType.IsAssignableFrom(getter.ReturnType))
            {
                fluent.WithLocalizedArg(name, key);
            }
            else
            {
                fluent.WithArg(name, value);
            }
        }
    }
}
