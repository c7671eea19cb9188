/*
 * Builds an ability entity with a fresh id, its design reference, its caster and the design's
 * cooldown length. It gets no running cooldown, so CastAbilitySystem accepts it at once.
 */
namespace Trn.Game.Simulation;

/// <summary>The player's ability entities, one per deck entry.</summary>
public static class AbilityContextExtensions
{
    public static GameEntity CreateAbility(this GameContext context, AbilityRef abilityRef, int casterId)
    {
        var entity = context.CreateEntity();
        entity.AddId(context.GenerateId(0, 0, 0));
        entity.AddAbility(abilityRef, casterId);
        entity.AddAbilityStats(abilityRef.cooldown);
        return entity;
    }
}
