using System.Reactive.Disposables;
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// The member and the subscription of a colour or material switch. A failed reflection leaves the switch inert for
/// good. The subscription lives as long as the bind's object, but binding again first ends the previous one, so a
/// recycled list item follows only its current view model; a clone of the bind gets its own subscription.
/// </summary>
internal sealed class BoolSwitch : IDisposable, IInstanceCopy
{
    private readonly SerialDisposable _subscription = new();
    private MethodInfo? _methodInfo;
    private bool _isError;

    public void Reflect(BindBase bind, Type viewModelType, string? propertyName)
    {
        try
        {
            _methodInfo = Find(bind, viewModelType, propertyName);
        }
        catch
        {
            _isError = true;
            throw;
        }
    }

    /// <summary>Applies the member's value XOR invert once, or every value of its observable; false when the switch is inert.</summary>
    public bool Bind(BindBase bind, object viewModel, string? propertyName, bool invert, Action<bool> update)
    {
        if (_isError)
        {
            return false;
        }

        _subscription.Disposable = null;
        var value = ViewModelMembers.Call(_methodInfo!, viewModel);
        if (BoolMember.IsBool(_methodInfo!.ReturnType))
        {
            update((bool)value! ^ invert);
        }
        else
        {
            var subscription = BoolMember.Observable(value, propertyName).Subscribe(state => update(state ^ invert));
            if (bind.IsDestroyed)
            {
                subscription.Dispose();
            }
            else
            {
                _subscription.Disposable = subscription;
            }
        }

        return true;
    }

    public void Dispose() => _subscription.Dispose();

    /// <summary>A clone of the bind keeps the reflection but has no subscription of its own yet.</summary>
    object IInstanceCopy.CopyForInstance() => new BoolSwitch { _methodInfo = _methodInfo, _isError = _isError };

    private static MethodInfo Find(BindBase bind, Type viewModelType, string? propertyName)
    {
        if (string.IsNullOrEmpty(propertyName))
        {
            throw new BindingException("propertyName must not be empty when binding", bind);
        }

        var name = $"'{propertyName}' on view model '{viewModelType.FullName}'";
        var member = ViewModelMembers.PropertyGetterOrMethod(viewModelType, propertyName)
            ?? throw new BindingException($"Could not find method or property {name} when binding", bind);
        if (member.IsGenericMethodDefinition)
        {
            throw new BindingException($"Method or property {name} must not be generic to be used for " + bind, bind);
        }

        if (!BoolMember.IsBool(member.ReturnType) && !BoolMember.IsObservable(member.ReturnType))
        {
            throw new BindingException($"Method or property {name} must be a type of '{typeof(IObservable<bool>).Name}' or '{typeof(bool).Name}'", bind);
        }

        return member.GetParameters().Length == 0
            ? member
            : throw new BindingException($"Method or property {name} must have no parameters to be used for " + bind, bind);
    }
}
