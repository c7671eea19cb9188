using Orn.DI.Internal;

namespace Orn.DI;

/// <summary>The registration side of one scope template.</summary>
public interface IScopeConfiguration
{
    IRegistrationFluid RegisterDynamic(Type type, Func<IScope, object?> factory);

    IRegistrationFluid RegisterDynamic(Type type, object key, Func<IScope, object?> factory);
}
