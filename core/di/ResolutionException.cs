namespace Orn.DI;

/// <summary>A resolution failed: nothing registered, or a factory on the way threw.</summary>
public class ResolutionException : BaseResolutionException
{
    public ResolutionException(Exception? innerException, IScope scope, Type resolvedType, object key)
        : base(innerException, scope, resolvedType, key)
    {
    }

    public ResolutionException(ResolutionException? innerException, IScope scope, Type resolvedType, object key)
        : base(innerException, scope, resolvedType, key)
    {
    }
}
