/*
 * Records a cast as a new input entity without checking it; CastAbilitySystem decides whether the
 * ability may fire.
 */
using System.Numerics;

namespace Trn.Game.Simulation;

/// <summary>The player's cast requests.</summary>
public static class CastAbilityContextExtensions
{
    public static void CastAbility(this InputContext context, int abilityId, Vector3 sourcePoint, Vector3 targetPoint) =>
        context.CreateEntity().AddCastAbility(abilityId, sourcePoint, targetPoint);
}
