namespace Orn.DI;

/// <summary>A resolution re-entered an entry whose factory was still running for the same scope.</summary>
public class CircularDependancyException : BaseResolutionException
{
    public CircularDependancyException(Exception? innerException, IScope scope, Type resolvedType, object key)
        : base(innerException, scope, resolvedType, key)
    {
    }

    public CircularDependancyException(CircularDependancyException? innerException, IScope scope, Type resolvedType, object key)
        : base(innerException, scope, resolvedType, key)
    {
    }
}
