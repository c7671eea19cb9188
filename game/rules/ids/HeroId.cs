using Trn.Ost.Portable;

namespace Trn.Reference;

/// <summary>Names one hero the player owns; ids are handed out by the state's counter and never reused.</summary>
public sealed class HeroId : IEquatable<HeroId>, IInventoryItem
{
    /// <summary>No hero.</summary>
    public static readonly HeroId Null = new(-1);

    /// <summary>The hero every new player gets.</summary>
    public static readonly HeroId Main = new(0);

    public HeroId()
    {
    }

    public HeroId(long id) => this.id = id;

    public long id { get; private set; }

    public bool IsNull() => id < 0;

    public static implicit operator long(HeroId value) => value.id;

    public static bool operator ==(HeroId? a, HeroId? b) => a is null ? b is null : a.Equals((object?)b);

    public static bool operator !=(HeroId? a, HeroId? b) => !(a == b);

    public bool Equals(HeroId? other) => other is not null && (ReferenceEquals(this, other) || id == other.id);

    public override bool Equals(object? obj) =>
        obj is not null && (ReferenceEquals(this, obj) || (obj.GetType() == typeof(HeroId) && id == ((HeroId)obj).id));

    public override int GetHashCode() => OwnedIdHash.Of(id);

    public override string ToString() => OwnedIdHash.Text(id);
}
