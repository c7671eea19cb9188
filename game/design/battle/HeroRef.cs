using Trn.Ost.Portable;

namespace Trn.Game;

/// <summary>Heroes are held in the inventory.</summary>
public partial class HeroRef : IInventoryItem
{
}
