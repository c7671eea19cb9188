using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Opens the info dialog of a hero's item (or of an empty slot); callers do not wait for it.</summary>
public delegate void ShowEquipmentInfoDialog(HeroId heroId, EquipmentId equipmentId, CancellationToken cancellationToken);
