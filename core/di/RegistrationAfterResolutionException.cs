namespace Orn.DI;

/// <summary>Refuses a registration, option or context value once the container or scope is in use.</summary>
public class RegistrationAfterResolutionException : Exception
{
}
