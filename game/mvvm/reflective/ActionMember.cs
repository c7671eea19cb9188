using System.Reflection;

namespace Orn.RxMvvm;

/// <summary>The rules for a view-model method that a button or an event calls: not generic, no result, and the expected parameters.</summary>
internal static class ActionMember
{
    /// <summary>The marked method of that name, checked; none when the view model has no such method.</summary>
    public static MethodInfo? Find(BindBase bind, Type viewModelType, string name, Type? parameterType = null)
    {
        if (ViewModelMembers.Method(viewModelType, name) is not { } method)
        {
            return null;
        }

        var start = "Method " + name + " on view model " + viewModelType.FullName;
        if (method.IsGenericMethodDefinition)
        {
            throw new BindingException(start + " must not be generic to be used for " + bind, bind);
        }

        if (method.ReturnType != typeof(void))
        {
            throw new BindingException(start + " must not have any return value to be used for " + bind, bind);
        }

        var parameters = method.GetParameters();
        if (parameterType is null && parameters.Length != 0)
        {
            throw new BindingException(start + " must have no parameters to be used for " + bind, bind);
        }

        if (parameterType is not null && (parameters.Length != 1 || parameters[0].ParameterType != parameterType))
        {
            throw new BindingException(start + " must have exactly one " + parameterType.FullName + " parameter to be used for " + bind, bind);
        }

        return method;
    }

    public const string ButtonCommandMissing = "button command must be initialize in ";

    /// <summary>The command a getter returns now; a null one fails with the text and the type that declares the property.</summary>
    public static T Command<T>(BindBase bind, MethodInfo getter, object viewModel, string missing)
        where T : class =>
        (T?)ViewModelMembers.Call(getter, viewModel) ?? throw new BindingException(missing + getter.DeclaringType!.FullName, bind);
}
