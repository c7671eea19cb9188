namespace Trn.JSON;

/// <summary>Gives a field or property the name it has in JSON text.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JSONPropertyAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
