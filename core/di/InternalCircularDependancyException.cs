namespace Orn.DI;

/// <summary>An entry was resolved for a scope while its factory was still running for that scope.</summary>
public class InternalCircularDependancyException : Exception
{
    public InternalCircularDependancyException()
        : base("Circular dependancy encountered during resolution")
    {
    }
}
