namespace Orn.DI;

/// <summary>A resolution failure raised in an ancestor scope on behalf of a child.</summary>
public class ParentResolutionException : BaseParentException
{
    public ParentResolutionException(ResolutionException exception, IScope scope)
    {
        this.exception = exception;
        this.scope = scope;
    }

    public ResolutionException exception { get; }

    public IScope scope { get; }
}
