/*
 * Builds a hero entity in two stages: GetHeroStats turns the hero parameters into a UnitStats
 * through StatFactory and the configuration's stat map, then CreateHero makes a unit from it and
 * adds the hero, seeker and shooter parts. Missing data raises an exception instead of yielding a
 * zero stat.
 */
namespace Trn.Game.Simulation;

/// <summary>Hero units: their stats from rank, level and equipment, their target search and their attack.</summary>
public static class HeroExtensions
{
    public static GameEntity CreateHero(this GameContext context, HeroParameters heroParameters)
    {
        var heroRef = heroParameters.heroRef ?? throw new ArgumentNullException(nameof(heroParameters), "Hero parameters name no hero");
        // The stats are computed before CreateUnit is called, so a missing map or total fails
        // before the unit is made.
        var entity = context.CreateUnit(context.GetHeroStats(heroParameters));
        entity.AddHero(heroRef);
        SeekMapper.ResolveSeeker(entity, heroRef.attackSearch);
        entity.AddShooter(0f, heroRef.attackEffect!);
        return entity;
    }

    public static UnitStats GetHeroStats(this GameContext context, HeroParameters heroParameters)
    {
        // Null equipment counts as an empty list.
        var totals = StatFactory.GetHeroStats(heroParameters.heroRef!, heroParameters.rank, heroParameters.level, heroParameters.equipmentStats ?? [], context.evaluator);
        var map = context.config.statRefMap ?? throw new InvalidOperationException("The gameplay configuration has no stat map");
        // Read once for both fields, so a hero starts at full health.
        var health = Total(totals, map.health);
        return new UnitStats
        {
            health = health,
            maxHealth = health,
            attack = Total(totals, map.attack),
            attackSpeed = Total(totals, map.attackSpeed),
            movementSpeed = 0f,
            defense = Total(totals, map.defense),
            defensePenetration = Total(totals, map.defensePenetration),
            critRate = Total(totals, map.critRate),
            critDamage = Total(totals, map.critDamage),
        };
    }

    /// <summary>
    /// Fails both for a stat the map leaves null and for one absent from the totals; the message
    /// tells the two apart.
    /// </summary>
    private static float Total(Dictionary<StatRef, float> totals, StatRef? stat) =>
        stat != null && totals.TryGetValue(stat, out var total)
            ? total
            : throw new KeyNotFoundException($"The hero's stats have no total for {stat?.id.ToString() ?? "a stat the map leaves empty"}");
}
