namespace Orn.DI;

/// <summary>Carries a failure from an ancestor scope to the child scope that asked it.</summary>
public abstract class BaseParentException : Exception
{
}
