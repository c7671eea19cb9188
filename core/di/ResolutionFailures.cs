namespace Orn.DI;

/// <summary>Wraps a failure into the next link of the resolution chain as it leaves a scope.</summary>
internal static class ResolutionFailures
{
    /// <summary>The failure that leaves the scope that was asked.</summary>
    public static BaseResolutionException FromScope(Exception failure, IScope scope, Type type, object key) => failure switch
    {
        ResolutionException e => new ResolutionException(e, scope, type, key),
        CircularDependancyException e => new CircularDependancyException(e, scope, type, key),
        InternalCircularDependancyException e => new CircularDependancyException(e, scope, type, key),
        ParentException p => new ResolutionException(p.exception, p.scope, type, key),
        ParentResolutionException p => new ResolutionException(p.exception, p.scope, type, key),
        ParentCircularException p => new CircularDependancyException(p.exception, p.scope, type, key),
        _ => new ResolutionException(failure, scope, type, key),
    };

    /// <summary>The failure that an ancestor hands back to the child scope that asked it.</summary>
    public static BaseParentException ForChild(Exception failure, IScope ancestor) => failure switch
    {
        CircularDependancyException e => new ParentCircularException(e, ancestor),
        ResolutionException e => new ParentResolutionException(e, ancestor),
        _ => new ParentException(failure, ancestor),
    };
}
