namespace Trn.Game;

/// <summary>Design-tool marker of a field that holds a member of a value family, or a list of them.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReferenceAttribute : Attribute
{
}
