namespace Generators.Emit;

/// <summary>One generated source file: its path from the repository root (with '/') and its text.</summary>
public sealed record GeneratedFile(string Path, string Content);
