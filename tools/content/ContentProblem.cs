namespace Content;

/// <summary>A fault a check found in one asset.</summary>
public sealed record ContentProblem(string Asset, string? Field, string Message)
{
    public override string ToString() =>
        Field == null ? $"Asset \"{Asset}\": {Message}" : $"Asset \"{Asset}\", field \"{Field}\": {Message}";
}
