using Trn.Game;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes the card of a design-data item (drops shown before a battle). The caller owns the card.</summary>
public delegate EquipmentViewModel EquipmentViewModelFactory(EquipmentRef equipmentRef, EquipmentCategoryRef category);
