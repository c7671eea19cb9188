/*
 * Builds a mob entity from its reference data. CreateMob multiplies each scaled stat from three
 * sources, hands the stats to CreateUnit and then adds the mob's own components to the entity it
 * gets back. The battle must have mission parameters, while a missing difficulty counts as
 * multipliers of 1.
 */
namespace Trn.Game.Simulation;

/// <summary>Mob units: stats of the mission × the mob's multipliers × the difficulty's.</summary>
public static class MobContextExtensions
{
    /// <summary>Every mob's critical hit deals 150 %.</summary>
    public const float MobCritDamage = 150f;

    // A battle without a difficulty (the sandbox's) plays the mission's own stats.
    private static readonly MobStatMultipliers NoDifficulty = new()
    {
        health = 1, attack = 1, attackSpeed = 1, defense = 1, defensePenetration = 1, critRate = 1,
    };

    /// <summary>
    /// Movement speed comes from the mob alone and critical damage from the constant; mission and
    /// difficulty scale neither.
    /// </summary>
    public static GameEntity CreateMob(this GameContext context, MobRef mobRef)
    {
        var mission = context.parameters.mission!.mobStats;
        var mob = mobRef.statMultipliers;
        var difficulty = context.parameters.missionDifficulty?.multipliers ?? NoDifficulty;
        // Mission health 100, mob multiplier 2 and difficulty 1.5 give 300. The product fills both
        // health and maxHealth, so the mob starts at full health.
        var health = mission.health * mob.health * difficulty.health;
        var entity = context.CreateUnit(new UnitStats
        {
            health = health,
            maxHealth = health,
            attack = mission.attack * mob.attack * difficulty.attack,
            attackSpeed = mission.attackSpeed * mob.attackSpeed * difficulty.attackSpeed,
            movementSpeed = mobRef.movementSpeed,
            defense = mission.defense * mob.defense * difficulty.defense,
            defensePenetration = mission.defensePenetration * mob.defensePenetration * difficulty.defensePenetration,
            critRate = mission.critRate * mob.critRate * difficulty.critRate,
            critDamage = MobCritDamage,
        });
        entity.AddMob(mobRef);
        entity.AddBounds(mobRef.radius);
        // A last shot time of 0 counts as "has not shot yet" in ShootAtTargetSystem, so the first
        // shot does not wait for the interval.
        entity.AddShooter(0f, mobRef.attackEffect!);
        SeekMapper.ResolveSeeker(entity, mobRef.attackSearch);
        entity.ReplaceUnitHeight(mobRef.height);
        entity.AddFaction(mobRef.faction!);
        return entity;
    }
}
