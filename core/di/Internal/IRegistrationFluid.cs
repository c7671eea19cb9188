namespace Orn.DI.Internal;

/// <summary>Reuse and ownership options of a template registration.</summary>
public interface IRegistrationFluid
{
    IRegistrationFluid ReuseNone();

    IRegistrationFluid ReuseScope();

    IRegistrationFluid ReuseHierarchy();

    IRegistrationFluid ExternallyOwned();

    IRegistrationFluid ScopeOwned();
}
