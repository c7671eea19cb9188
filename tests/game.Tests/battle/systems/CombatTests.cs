/*
 * Checks target search, shot timing, death and removal at the wall in a running battle. The
 * helpers add mob, seeker and shooter components to plain units before StartLoop, whose first pass
 * already picks targets and fires. The tests then advance in frames of 0.1 seconds and read the
 * components. Entities flagged isDestroyed still exist for a while; isEnabled turns false once
 * they are really gone.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Systems;

public class CombatTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Maps a fraction from 0 to 1 onto the asked range, so the test picks the same relative point
    /// whatever the limits are.
    /// </summary>
    private sealed class FixedRandom(float fraction) : IRandomSource
    {
        public float Range(float min, float max) => min + (max - min) * fraction;
    }

    /// <summary>
    /// The mob component is what makes a plain unit visible to searches in the mob group.
    /// </summary>
    private GameEntity Mob(Vector3 position, float health = 100)
    {
        var mob = _battle.Unit(health: health, position: position);
        mob.AddMob(new MobRef());
        return mob;
    }

    /// <summary>
    /// The attack speed is written to base and current stats alike so that the two agree. The last
    /// shot time starts at 0.
    /// </summary>
    private GameEntity Shooter(Vector3 position, SearchUnitQuery query, Effect attack, float attackSpeed = 1)
    {
        var unit = _battle.Unit(position: position);
        var stats = unit.baseUnitStats.value;
        stats.attackSpeed = attackSpeed;
        unit.ReplaceBaseUnitStats(stats);
        unit.ReplaceUnitStats(stats);
        unit.AddSeekUnit(query);
        unit.AddShooter(0, attack);
        return unit;
    }

    private static SearchUnitQuery AnyMob => BattleDesign.Query(SearchGroup.Mob, new GlobalSearchArea(), new DistanceSearchFilter { axis = AxisMask.Z });

    [Fact]
    public void SeekersSearchFromTheirHeightAndDepthWithXSetToZero()
    {
        // Both seekers are more than 2 from this mob (about 7.1 and 5.1), so neither would reach
        // it from its real x. Searching from (0, 0, 12) puts it at distance 1, while the other mob
        // stays out of reach.
        var near = Mob(new Vector3(0, 0, 13));
        Mob(new Vector3(5, 0, 20));
        var nearby = BattleDesign.Query(SearchGroup.Mob, new SphereSearchArea { radius = 2 });
        var left = Shooter(new Vector3(-7, 0, 12), nearby, new SetEffect { effects = [] });
        var right = Shooter(new Vector3(5, 0, 12), nearby, new SetEffect { effects = [] });

        _battle.StartLoop();

        Assert.Equal((near.id.value, near.id.value), (left.targetUnit.id, right.targetUnit.id));
        // Only the flag is set; the next frame must notice it and drop the target, as no other mob
        // is in range.
        near.isDestroyed = true;
        _battle.Frame();
        Assert.False(left.hasTargetUnit);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void AfterAShotTheNextWaitsTheIntervalPlusARandomExtraOfUpToHalfOfIt(float fraction)
    {
        _battle.Game.random = new FixedRandom(fraction);
        // The mob has health enough to outlast all the shots of 1 damage, so the shooter keeps its
        // target.
        Mob(new Vector3(0, 0, 5), health: 1e6f);
        var shooter = Shooter(Vector3.Zero, AnyMob, new DamageEffect { amount = "1" }, attackSpeed: 2);
        _battle.StartLoop();
        // The first shot falls in StartLoop at time 0, so it is recorded before the frames begin.
        var shots = new List<(float time, float last)> { (0f, shooter.shooter.lastShootTime) };
        for (var i = 0; i < 70; i++)
        {
            _battle.Frame();
            // A shot shows itself only by a changed last shot time.
            if (shooter.shooter.lastShootTime != shots[^1].last)
            {
                shots.Add((_battle.Game.time.time, shooter.shooter.lastShootTime));
            }
        }

        Assert.True(shots.Count >= 3);
        // The random extra is stored by moving the last shot time ahead: the interval is 2, half
        // of it is 1, so a fraction of 0.5 stores the shot time plus 0.5.
        Assert.All(shots, shot => Assert.Equal(shot.time + fraction, shot.last, 4));
        for (var i = 1; i < shots.Count; i++)
        {
            var wait = shots[i].time - shots[i - 1].last;
            // Measured from the stored time, the wait is the plain interval of 2, plus at most one
            // 0.1 frame because shots happen only on frames.
            Assert.InRange(wait, 2f - 1e-4f, 2.1f);
        }
    }

    [Fact]
    public void AUnitAtZeroHealthDiesAndTheEffectsAimedAtItComplete()
    {
        var mob = Mob(new Vector3(0, 0, 5), health: 10);
        // Even a hit of 10 would leave this mob 0.001 health, so it must stay alive.
        var survivor = Mob(new Vector3(0, 0, 50), health: 10.001f);
        // The second effect lasts 5 seconds and would still be running when its target dies, so
        // the check below covers effects cut short.
        Shooter(Vector3.Zero, AnyMob, new SetEffect { effects = [new DamageEffect { amount = "10" }, new ApplyBehaviourEffect { duration = 5 }] });

        _battle.StartLoop();
        Assert.Equal(0f, mob.unitStats.value.health);
        Assert.True(mob.isDestroyed);
        Assert.All(_battle.Game.GetEntitiesWithEffectTargetUnit(mob.id.value), effect => Assert.True(effect.isCompleted || effect.isDestroyed));
        Assert.False(survivor.isDestroyed);
    }

    [Fact]
    public void AMobRemovedAtTheWallTakesItsLastingEffectsWithIt()
    {
        // At speed 1 a frame moves the mob 0.1, more than the 0.05 it is away from z 0.
        var mob = Mob(new Vector3(0, 0, 0.05f));
        mob.ReplaceUnitStats(mob.unitStats.value with { movementSpeed = 1 });
        var caster = _battle.Unit();
        _battle.StartLoop();
        // The effect lasts 10 seconds but the frames cover only 1, and its damage stays far below
        // 100 health. So its end can come only from the removal of the mob.
        var periodic = _battle.Game.ResolveEffectOnTarget(caster.id.value, mob.id.value,
            new PeriodicEffect { duration = 10, interval = 0.1f, effect = new DamageEffect { amount = "1" } }, null);

        for (var i = 0; i < 10; i++)
        {
            _battle.Frame();
        }

        Assert.False(mob.isEnabled);
        Assert.False(periodic.isEnabled);
    }
}
