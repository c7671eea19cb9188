namespace Generators.Schema;

/// <summary>One member of an enumeration with its stored value.</summary>
public sealed record EnumMemberDecl(string Name, long Value, string? Doc);
