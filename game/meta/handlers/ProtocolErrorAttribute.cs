namespace _PortableRequirements.Server;

/// <summary>Marks a static method that turns a failure of the command into a reply.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ProtocolErrorAttribute(string commandType) : Attribute
{
    public string value { get; } = commandType;
}
