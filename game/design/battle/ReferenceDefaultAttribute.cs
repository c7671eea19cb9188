namespace Trn.Game;

/// <summary>Design-tool marker without data.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class ReferenceDefaultAttribute : Attribute
{
}
