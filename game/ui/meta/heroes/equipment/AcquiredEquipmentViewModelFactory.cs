using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes the card of an owned item. The caller owns the card.</summary>
public delegate EquipmentViewModel AcquiredEquipmentViewModelFactory(EquipmentId equipmentId);
