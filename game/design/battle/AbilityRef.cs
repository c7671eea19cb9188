using Trn.Ost.Portable;

namespace Trn.Game;

/// <summary>Abilities are bought into the inventory.</summary>
public partial class AbilityRef : IInventoryItem
{
}
