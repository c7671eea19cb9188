namespace Orn.DI;

/// <summary>Makes and releases the instances of one entry, per scope.</summary>
internal interface IResolver
{
    object? ResolveForScope(Scope scope);

    void ScopeDisposed(Scope scope, DisposalFailures failures);
}
