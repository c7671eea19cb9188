using Orn.DI.Internal;

namespace Orn.DI;

/// <summary>One scope's view of its template plus its own context values.</summary>
internal interface IRegistry
{
    IContextFluid RegisterContextDynamic(Type type, object key, Func<IScope, object?> factory);

    RegistrationEntry? GetEntry(Type type, object key);

    void DisposeScope(Scope scope, DisposalFailures failures);

    IRegistry ProduceChildRegistry(object scopeKey);
}
