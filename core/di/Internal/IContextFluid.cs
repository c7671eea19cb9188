namespace Orn.DI.Internal;

/// <summary>Reuse and ownership options of a scope's context value.</summary>
public interface IContextFluid
{
    IContextFluid ReuseHierarchy();

    IContextFluid ReuseScope();

    IContextFluid ExternallyOwned();

    IContextFluid ScopeOwned();
}
