/*
 * Declares the equipment commands; equipping names item and hero, unequipping just the item.
 */
using Trn.Reference;

namespace Trn.Kap.Meta.Protocol;

/// <summary>Equipping and unequipping items.</summary>
public interface IEquipmentMetaProtocol
{
    Task Equip(EquipmentId equipmentId, HeroId heroId);

    Task Unequip(EquipmentId equipmentId);
}
