using System.Diagnostics.CodeAnalysis;

namespace Orn.Localization;

/// <summary>The key of a localized text: an id and a context that tells equal ids apart (empty when none).</summary>
public sealed class LocalizedStringId : IEquatable<LocalizedStringId>
{
    public LocalizedStringId(string id, string? context)
    {
        this.id = id;
        this.context = context ?? string.Empty;
    }

    public string id { get; }

    public string context { get; }

    /// <summary>A plain text is the id with an empty context.</summary>
    [return: NotNullIfNotNull(nameof(id))]
    public static implicit operator LocalizedStringId?(string? id) => id is null ? null : new LocalizedStringId(id, string.Empty);

    public bool Equals(LocalizedStringId? other) =>
        other is not null && string.Equals(id, other.id, StringComparison.Ordinal) && string.Equals(context, other.context, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as LocalizedStringId);

    public override int GetHashCode() => (id is null ? 0 : StringComparer.Ordinal.GetHashCode(id)) ^ StringComparer.Ordinal.GetHashCode(context);
}
