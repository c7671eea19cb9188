namespace Orn.DI;

/// <summary>A circular dependency found in an ancestor scope on behalf of a child.</summary>
public class ParentCircularException : BaseParentException
{
    public ParentCircularException(CircularDependancyException exception, IScope scope)
    {
        this.exception = exception;
        this.scope = scope;
    }

    public CircularDependancyException exception { get; }

    public IScope scope { get; }
}
