namespace _PortableRequirements.Server;

/// <summary>Marks a property that the server serializes; carries no data.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class SerializablePropertyAttribute : Attribute
{
}
