using System.Reflection;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>What every animator callback bind shares: finding the named view-model member and forwarding the receiver's values to it.</summary>
internal static class CallbackMember
{
    /// <summary>The member, found, not generic and passing the bind's own check; any failure sets the error flag for good.</summary>
    public static MethodInfo Reflect(BindBase bind, Type viewModelType, string? propertyName, EngineObject? receiver, Action<MethodInfo, string> check, ref bool isError)
    {
        try
        {
            var member = Find(bind, viewModelType, propertyName, receiver);
            check(member, $"'{propertyName}' on view model '{viewModelType.FullName}'");
            return member;
        }
        catch
        {
            isError = true;
            throw;
        }
    }

    /// <summary>A method returning nothing is called for each value; otherwise the command it returns now is executed with each.</summary>
    public static void Forward<T>(IObservable<T> callback, MethodInfo member, object viewModel, Action<T> callMethod, ICollection<IDisposable> container)
    {
        if (member.ReturnType == typeof(void))
        {
            container.Add(callback.Subscribe(callMethod));
        }
        else if ((IReactiveCommand<T>?)ViewModelMembers.Call(member, viewModel) is { } command)
        {
            container.Add(callback.Subscribe(value => command.Execute(value)));
        }
    }

    private static MethodInfo Find(BindBase bind, Type viewModelType, string? propertyName, EngineObject? receiver)
    {
        if (string.IsNullOrEmpty(propertyName))
        {
            throw new BindingException("_propertyName must not be empty when binding", bind);
        }

        if (EngineObject.IsNull(receiver))
        {
            throw new BindingException("_animatorCallback must not be empty when binding", bind);
        }

        var member = ViewModelMembers.PropertyGetterOrMethod(viewModelType, propertyName)
            ?? throw new BindingException($"Could not find method or property '{propertyName}' on view model '{viewModelType.FullName}' when binding", bind);
        return member.IsGenericMethodDefinition
            ? throw new BindingException($"Method or property '{propertyName}' on view model '{viewModelType.FullName}' must not be generic to be used for " + bind, bind)
            : member;
    }
}
