using Trn.Reference;

namespace Trn.JSON;

/// <summary>The JSON form of an <see cref="EquipmentId"/>: its decimal id as a string.</summary>
public sealed class EquipmentIdConverter() : OwnedIdConverter(typeof(EquipmentId), id => new EquipmentId(id));
