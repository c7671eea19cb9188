namespace Trn.Reference;

/// <summary>The string id of a design entity.</summary>
public readonly struct EntityRefId : IEquatable<EntityRefId>
{
    /// <summary>The id whose text is empty.</summary>
    public static readonly EntityRefId Null = new(string.Empty);

    public readonly string? id;

    public EntityRefId(string? id)
    {
        this.id = id;
    }

    /// <summary>True when the id is absent or empty.</summary>
    public bool IsNull() => string.IsNullOrEmpty(id);

    // Ordinal, and an absent id equals only an absent id (not the empty one).
    public bool Equals(EntityRefId other) => string.Equals(id, other.id, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is EntityRefId other && Equals(other);

    public override int GetHashCode() => string.IsNullOrEmpty(id) ? 0 : StringComparer.Ordinal.GetHashCode(id);

    public override string? ToString() => id;

    public static implicit operator string?(EntityRefId value) => value.id;

    public static bool operator ==(EntityRefId left, EntityRefId right) => left.Equals(right);

    public static bool operator !=(EntityRefId left, EntityRefId right) => !left.Equals(right);
}
