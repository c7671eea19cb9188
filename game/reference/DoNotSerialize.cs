namespace Trn.Reference;

/// <summary>Design-time marker without data.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class DoNotSerialize : Attribute
{
}
