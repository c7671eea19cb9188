namespace Orn.DI;

/// <summary>A child scope was asked for a key that has no template in the container.</summary>
public class ScopeNotRegisteredException : Exception
{
}
