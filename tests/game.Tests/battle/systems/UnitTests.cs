/*
 * Checks units within the battle: their starting state, how modifiers act for one step, how events
 * and flagged entities are removed, how heroes get their stats, and the faction multiplier. The
 * constructor sets the mission to Running but leaves StartLoop to the tests, so some work on
 * entities before any pass has run.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Systems;

public class UnitTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public UnitTests()
    {
        _battle.Game.SetMissionStatus(MissionStatus.Running);
    }

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void ANewUnitStartsAtRestWithItsStats()
    {
        var stats = new UnitStats { health = 5, maxHealth = 5, movementSpeed = 2 };

        var unit = _battle.Game.CreateUnit(stats);

        Assert.Equal((stats, stats), (unit.baseUnitStats.value, unit.unitStats.value));
        // At rest means at the origin, facing along +Z, with height 0.
        Assert.Equal((Vector3.Zero, Vector3.UnitZ, 0f), (unit.position.value, unit.forward.value, unit.unitHeight.value));
        Assert.Equal((UnitBehaviours.None, UnitModifiers.zero, true), (unit.unitBehaviours.value, unit.unitModifiers.value, unit.isUnit));
        Assert.Equal(new UnitModifiers(), UnitModifiers.zero);
    }

    /// <summary>
    /// From base speed 4: 4 * 0.75 = 3, 4 * 1.5 = 6, and -150 percent stops at 0 instead of turning
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(-25f, 3f)]
    [InlineData(-150f, 0f)]
    [InlineData(50f, 6f)]
    public void GatheredModifiersHoldForTheNextStepOnly(float percentMovementSpeed, float speed)
    {
        var unit = _battle.Game.CreateUnit(new UnitStats { health = 10, movementSpeed = 4 });
        _battle.StartLoop();
        _battle.Frame();
        // Written between two frames, these modifiers are used up by the next frame and gone in
        // the one after.
        unit.ReplaceUnitModifiers(new UnitModifiers { percentMovementSpeed = percentMovementSpeed, force = new Vector3(1, 0, 2), behaviours = UnitBehaviours.Stunned });
        var damaged = unit.unitStats.value;
        damaged.health = 7;
        // Health is changed in the current stats alone. The base still says 10, so a step that
        // rebuilt everything from it would undo the damage.
        unit.ReplaceUnitStats(damaged);

        _battle.Frame();
        // Read before the second frame, which resets the speed and behaviours.
        var during = (unit.unitStats.value.movementSpeed, unit.position.value, unit.unitBehaviours.value, unit.unitStats.value.health);
        _battle.Frame();

        Assert.Equal((speed, new Vector3(1, 0, 2), UnitBehaviours.Stunned, 7f), during);
        // The force moved the unit once, so the position stays, while speed and behaviours return
        // to normal.
        Assert.Equal((4f, new Vector3(1, 0, 2), UnitBehaviours.None, 7f), (unit.unitStats.value.movementSpeed, unit.position.value, unit.unitBehaviours.value, unit.unitStats.value.health));
    }

    [Fact]
    public void ADamageEventLivesForTheStepThatMadeIt()
    {
        var target = _battle.Unit(position: new Vector3(1, 2, 3));
        var damageEvent = _battle.Game.CreateUnitDealtDamageEvent(target, new DamageResult { amount = 4 });

        Assert.Equal(new Vector3(1, 2, 3), damageEvent.position.value);
        _battle.StartLoop();
        // StartLoop alone is enough to clear the event; no frame is needed.
        Assert.False(damageEvent.isEnabled);
    }

    [Fact]
    public void AFlaggedEntityIsDestroyedAtTheNextPass()
    {
        var unit = _battle.Unit();
        _battle.StartLoop();
        // The flag only asks for removal: the entity stays usable until the next pass takes it
        // away.
        unit.isDestroyed = true;

        Assert.True(unit.isEnabled);
        _battle.Frame();
        Assert.False(unit.isEnabled);
    }

    [Fact]
    public void AHeroHasItsStatTotalsAndNoFaction()
    {
        var stats = new[] { "health", "attack", "attackSpeed", "defense", "defensePenetration", "critRate", "critDamage" }
            .ToDictionary(name => name, name => new StatRef { id = new("stat." + name) });
        _battle.Config.statRefMap = new StatRefMap
        {
            health = stats["health"], attack = stats["attack"], attackSpeed = stats["attackSpeed"], defense = stats["defense"],
            defensePenetration = stats["defensePenetration"], critRate = stats["critRate"], critDamage = stats["critDamage"],
        };
        // Formulas are numbered in the order of the names above. At level 2, health is 2 * 1 = 2,
        // attack 2 * 2 = 4 and critDamage, the seventh, 2 * 7 = 14.
        var lines = stats.Values.Select((stat, i) => new StatParam { stat = stat, expression = $"level * {i + 1}" }).ToList();
        var hero = new HeroRef
        {
            category = new HeroCategoryRef { rankStats = [new HeroBaseStats { stats = lines }] },
            attackSearch = new SearchUnitQuery(),
            attackEffect = new DamageEffect(),
        };

        var entity = _battle.Game.CreateHero(new HeroParameters { heroRef = hero, level = 2, rank = 1 });

        var unitStats = entity.unitStats.value;
        // maxHealth comes from the same total as health, and movementSpeed is 0 because the stat
        // map has no entry for it.
        Assert.Equal((2f, 2f, 4f, 0f, 14f), (unitStats.health, unitStats.maxHealth, unitStats.attack, unitStats.movementSpeed, unitStats.critDamage));
        Assert.False(entity.hasFaction);
        Assert.Same(hero.attackEffect, entity.shooter.shootEffect);
        Assert.Same(hero.attackSearch, entity.seekUnit.query);
    }

    [Fact]
    public void TheFactionMultiplierComesFromTheTableOrIsOne()
    {
        var fire = new FactionRef { id = new("fire") };
        var ice = new FactionRef { id = new("ice") };
        // The table is read as attacker first, then target.
        _battle.Config.factionDamageMultipliers![fire] = new FactionDamages { [ice] = 2f };

        Assert.Equal(2f, _battle.Game.GetFactionMultiplier(fire, ice));
        Assert.Equal(1f, _battle.Game.GetFactionMultiplier(ice, fire));
        Assert.Equal(1f, _battle.Game.GetFactionMultiplier(null, ice));
        Assert.Equal(1f, _battle.Game.GetFactionMultiplier(fire, null));
    }
}
