namespace Trn.Reference.PortableRequirements;

/// <summary>Design-time marker without data.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class CaptureAttribute : Attribute
{
}
