using Trn.Game;

namespace Trn.Ost.Portable;

/// <summary>The weight of one equipment category.</summary>
public sealed class CategoryChance
{
    public EquipmentCategoryRef? category;
    public long chance;
}
