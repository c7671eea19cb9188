/*
 * Identifies a UI element by value, so separately built keys with the same name and hash find the
 * same entry in the mark counts of UIModelCounts. Equality and GetHashCode must keep using the
 * same two fields.
 */
namespace Trn.Ost.UI.Meta;

/// <summary>The in-memory key of a UI element: its kind and a hash that tells instances of the kind apart.</summary>
public readonly struct UIElementId : IEquatable<UIElementId>
{
    public readonly string? name;
    public readonly int hash;

    public UIElementId(string? name, int hash)
    {
        this.name = name;
        this.hash = hash;
    }

    public bool Equals(UIElementId other) => string.Equals(name, other.name, StringComparison.Ordinal) && hash == other.hash;

    public override bool Equals(object? obj) => obj is UIElementId other && Equals(other);

    /// <summary>
    /// The null branch covers default(UIElementId), because the ordinal comparer throws on null.
    /// String hashes differ between runs, so the result must not be stored.
    /// </summary>
    public override int GetHashCode() =>
        name is null ? hash : unchecked((StringComparer.Ordinal.GetHashCode(name) * 397) ^ hash);

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", name, hash);

    public static bool operator ==(UIElementId left, UIElementId right) => left.Equals(right);

    public static bool operator !=(UIElementId left, UIElementId right) => !left.Equals(right);
}
