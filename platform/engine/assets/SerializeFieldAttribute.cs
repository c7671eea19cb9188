namespace Platform.Engine;

/// <summary>Marks a non-public field that <see cref="JsonUtility"/> reads and writes like a public one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
