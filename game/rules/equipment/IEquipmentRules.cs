namespace Trn.Ost.Portable;

/// <summary>Owned equipment: creation, equipping and stats.</summary>
public interface IEquipmentRules
{
}
