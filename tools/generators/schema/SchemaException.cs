namespace Generators.Schema;

/// <summary>A schema that cannot be generated from: the message names the file and line.</summary>
public sealed class SchemaException : Exception
{
    public SchemaException(SourceLocation location, string message) : base($"{location}: {message}")
    {
    }

    public SchemaException(string message) : base(message)
    {
    }
}
