namespace _PortableRequirements.Server;

/// <summary>Marks a handler with the command it serves.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ProtocolCommandAttribute(string commandType) : Attribute
{
    public string value { get; } = commandType;
}
