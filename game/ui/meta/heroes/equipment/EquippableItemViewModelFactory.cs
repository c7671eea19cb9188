using Trn.Game;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes an item of the list of items that fit a hero's slot. The caller owns the item.</summary>
public delegate EquippableItemViewModel EquippableItemViewModelFactory(EquipmentId equipmentId, HeroId heroId, EquipmentSlotRef equipmentSlotRef);
