using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>The hero badges: better equipment for squad heroes and possible rank-ups.</summary>
public interface IBadgeHero : IBadgeGeneral
{
    IBadgeUnit<BadgeHeroEquipmentStruct> heroEquipment { get; }

    IBadgeUnit<HeroId> heroNextRank { get; }
}
