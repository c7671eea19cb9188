namespace Generators.Schema;

/// <summary>A line of a schema file, for error messages.</summary>
public readonly record struct SourceLocation(string File, int Line)
{
    public override string ToString() => $"{File}({Line})";
}
