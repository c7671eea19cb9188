namespace Orn.DI;

/// <summary>A plain failure raised in an ancestor scope on behalf of a child.</summary>
public class ParentException : BaseParentException
{
    public ParentException(Exception exception, IScope scope)
    {
        this.exception = exception;
        this.scope = scope;
    }

    public Exception exception { get; }

    public IScope scope { get; }
}
