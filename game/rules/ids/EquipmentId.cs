using Trn.Ost.Portable;

namespace Trn.Reference;

/// <summary>Names one equipment item the player owns; <see cref="Null"/> stands for no item.</summary>
public sealed class EquipmentId : IEquatable<EquipmentId>, IInventoryItem
{
    /// <summary>No item.</summary>
    public static readonly EquipmentId Null = new(-1);

    public EquipmentId()
    {
    }

    public EquipmentId(long id) => this.id = id;

    public long id { get; private set; }

    public bool IsNull() => id < 0;

    public static implicit operator long(EquipmentId value) => value.id;

    /// <summary>Compares two present ids; the state never holds an absent one.</summary>
    public static bool operator ==(EquipmentId a, EquipmentId b) => a.id == b.id;

    public static bool operator !=(EquipmentId a, EquipmentId b) => a.id != b.id;

    public bool Equals(EquipmentId? other) => other!.id == id;

    public override bool Equals(object? obj) => obj is EquipmentId other && other.id == id;

    public override int GetHashCode() => OwnedIdHash.Of(id);

    public override string ToString() => OwnedIdHash.Text(id);
}
