using Trn.Game;

namespace Trn.Kap.Meta.Model;

/// <summary>The ability badges.</summary>
public interface IBadgeAbility : IBadgeGeneral
{
    IBadgeUnit<AbilityRef> abilityCanBuy { get; }
}
