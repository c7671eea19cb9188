using Trn.Game;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Opens the list of items that fit the hero's slot; callers do not wait for it.</summary>
public delegate void ShowEquipmentDialog(EquipmentSlotRef slotRef, HeroId heroId, CancellationToken cancellationToken);
