using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Where the meta screens show "new" markers.</summary>
public interface IBadgesModel : IBadgeGeneralReadOnly
{
    IBadgeAbility ability { get; }

    IBadgeStore store { get; }

    IBadgeHero hero { get; }

    IBadgeUnit<HeroId> squad { get; }
}
