using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>The reflection steps every animator callback bind shares: the named view-model member, found and not generic.</summary>
internal static class CallbackMember
{
    public static MethodInfo Find(BindBase bind, Type viewModelType, string? propertyName, EngineObject? receiver)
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
