namespace Trn.Ost.Portable;

/// <summary>Marks what can be held in the player's inventory: abilities, heroes, currencies and the like.</summary>
public interface IInventoryItem
{
}
