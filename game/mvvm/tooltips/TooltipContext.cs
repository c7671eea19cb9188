namespace Orn.RxMvvm;

/// <summary>
/// The key of a tooltip: keys of one type with equal parameters, or with colliding hashes, name the same tooltip.
/// </summary>
public abstract class TooltipContext : IEquatable<TooltipContext>
{
    private readonly int _hashCode;

    protected TooltipContext(params object?[] hashParams)
    {
        ArgumentNullException.ThrowIfNull(hashParams);
        _hashCode = unchecked((GetType().GetHashCode() * 397) ^ StructuralHash(hashParams));
    }

    public bool Equals(TooltipContext? other) =>
        other is not null && (ReferenceEquals(this, other) || _hashCode == other._hashCode);

    public override bool Equals(object? obj) =>
        obj is not null && (ReferenceEquals(this, obj) || obj.GetType() == GetType() && Equals((TooltipContext)obj));

    public override int GetHashCode() => _hashCode;

    private static int StructuralHash(object?[] values)
    {
        var hash = 0;
        foreach (var value in values)
        {
            hash = unchecked(hash * 31 + (value?.GetHashCode() ?? 0));
        }

        return hash;
    }
}
