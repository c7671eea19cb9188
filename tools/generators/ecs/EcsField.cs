namespace Generators.Ecs;

/// <summary>One field of a component: its name and C# type ("?" marks a reference that may be null).</summary>
public sealed record EcsField(string Name, string Type)
{
    /// <summary>The accessor's parameter name: "new" and the field name with an upper-case first letter.</summary>
    public string Parameter => "new" + char.ToUpperInvariant(Name[0]) + Name[1..];
}
