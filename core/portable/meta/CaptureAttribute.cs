namespace Orn.Pell.Runtime.Meta;

/// <summary>Marker attribute without members.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class CaptureAttribute : Attribute
{
}
