using Trn.Game;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes one equipment slot of a hero. The caller owns the slot.</summary>
public delegate EquipmentItemSlotViewModel EquipmentItemSlotViewModelFactory(HeroId heroId, EquipmentSlotRef slotRef);
