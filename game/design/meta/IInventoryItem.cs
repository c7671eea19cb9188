namespace Trn.Ost.Portable;

/// <summary>Marks what the player's inventory and the economy analytics count.</summary>
public interface IInventoryItem
{
}
