using Platform.Ecs;
using Trn.Game;
using Trn.Ost.Portable;

namespace Ecs.Analytics;

/// <summary>What the analytics systems report of the battle: the shelter's health and damage per mob type.</summary>
internal static class AnalyticsShelter
{
    public static Group<GameEntity> Shelters(GameContext context) => context.GetGroup(GameMatcher.Shelter);

    /// <summary>The health of the single shelter, or 0 without one.</summary>
    public static float Health(Group<GameEntity> shelters) => shelters.GetSingleEntity() is { hasUnitStats: true } shelter ? shelter.unitStats.value.health : 0;

    public static DamageDescriptor Descriptor(MobRef mob, float damage, int count) => new()
    {
        mobType = mob.id.ToString(),
        mobFaction = mob.faction?.id.ToString(),
        mobCount = count,
        damage = damage,
    };
}
