namespace Trn.Ost.Portable;

/// <summary>Grows with its rules; built by the play rules.</summary>
public sealed class EquipmentRules : IEquipmentRules
{
}
