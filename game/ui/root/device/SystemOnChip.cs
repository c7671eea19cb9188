namespace Trn.QualitySettings;

/// <summary>System-on-chip identifiers made from the raw source values: "[index]" + value for each source that has one.</summary>
public sealed class SystemOnChip
{
    public SystemOnChip(IReadOnlyList<string?> sources)
    {
        identifiers = sources
            .Select((value, index) => string.IsNullOrEmpty(value) ? null : "[" + index + "]" + value)
            .OfType<string>()
            .ToArray();
        description = string.Concat(identifiers.Select(id => "_" + id));
    }

    public string[] identifiers { get; }

    /// <summary>"_" + each identifier; empty without identifiers.</summary>
    public string description { get; }

    public bool Contains(string soc) => identifiers.Any(id => id.Contains(soc, StringComparison.Ordinal));
}
