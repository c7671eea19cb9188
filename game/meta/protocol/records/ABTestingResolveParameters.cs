/*
 * Carries a string list, empty by default; ToString gives empty text for a null list.
 */
namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "ABTestingResolve".</summary>
public class ABTestingResolveParameters
{
    public List<string>? parameters = [];

    public override string ToString() => parameters is null ? string.Empty : "parameters=" + string.Join(", ", parameters);
}
