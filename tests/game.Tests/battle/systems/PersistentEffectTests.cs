/*
 * Runs lasting effects (periodic damage, force, slow, aura) through a real battle loop and checks
 * what they leave on their targets. The constructor starts the loop and runs one frame before it
 * creates the caster. Each test then places units with Mob, resolves an effect on a target or at a
 * point, advances time with Frame or Frames, and reads stats, modifiers or child effects from the
 * entities.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Systems;

public class PersistentEffectTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly GameEntity _caster;

    public PersistentEffectTests()
    {
        _battle.StartLoop();
        _battle.Frame();
        _caster = _battle.Unit();
    }

    public void Dispose() => _battle.Dispose();

    private GameEntity Mob(Vector3 position, float speed = 4)
    {
        var mob = _battle.Unit(health: 1000, position: position);
        mob.AddMob(new MobRef());
        // The speed goes into the base stats, from which the loop works out the current unitStats
        // that the tests read.
        var stats = mob.baseUnitStats.value;
        stats.movementSpeed = speed;
        mob.ReplaceBaseUnitStats(stats);
        return mob;
    }

    private void Frames(int count, float deltaTime = BattleFixture.FrameLength)
    {
        for (var i = 0; i < count; i++)
        {
            _battle.Frame(deltaTime);
        }
    }

    /// <summary>
    /// With duration 3 and interval 1 the ticks fall at 0, 1, 2 and 3, which makes 4, or 3 without
    /// the immediate one. An interval of 0 gives a single tick.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 4)]
    [InlineData(false, 1f, 3)]
    [InlineData(true, 0f, 1)]
    public void APeriodicEffectTicksAtEveryIntervalOfItsDuration(bool startImmediately, float interval, int children)
    {
        var target = Mob(new Vector3(0, 0, 100), speed: 0);
        _battle.Game.ResolveEffectOnTarget(_caster.id.value, target.id.value,
            new PeriodicEffect { duration = 3, interval = interval, startImmediately = startImmediately, effect = new DamageEffect { amount = "1" } }, null);

        // Ten frames of 0.5 cover 5 seconds, well past the duration of 3, so surplus ticks would
        // show. Each tick costs 1 health.
        Frames(10, 0.5f);

        Assert.Equal(1000f - children, target.unitStats.value.health);
    }

    [Fact]
    public void AForcePushesAlongItsAxesOncePerPassAndRootsTheUnit()
    {
        var target = Mob(new Vector3(3, 0, 4), speed: 0);
        var force = new ForceEffect { from = new CasterPointLocation(), to = new TargetPointLocation(), distance = 4, duration = 2, axis = AxisMask.X | AxisMask.Z };
        // A set makes the pass run a second cycle, in which the force acts again.
        _battle.Game.ResolveEffectOnTarget(_caster.id.value, target.id.value, new SetEffect { effects = [force, new SetEffect { effects = [] }] }, null);

        // A frame of length 0 starts the effect: the behaviours are set at once, but no time has
        // passed to push over.
        _battle.Frame(0f);
        var first = target.unitModifiers.value;
        _battle.Frame();
        var second = target.unitModifiers.value;

        Assert.Equal(Vector3.Zero, first.force);
        Assert.Equal(UnitBehaviours.Rooted | UnitBehaviours.Forced, first.behaviours);
        // Distance 4 over 2 seconds is 0.2 per 0.1 second frame. Along (3, 0, 4) / 5 that gives
        // 0.12 and 0.16; acting in both cycles would double them.
        Assert.Equal(0.12f, second.force.X, 4);
        Assert.Equal(0.16f, second.force.Z, 4);
    }

    [Fact]
    public void TheStrongestSlowHoldsAndASpeedUpDoesNothing()
    {
        var slowed = Mob(new Vector3(0, 0, 100));
        var hastened = Mob(new Vector3(10, 0, 100));
        foreach (var percent in new[] { -20f, -50f })
        {
            _battle.Game.ResolveEffectOnTarget(_caster.id.value, slowed.id.value, new ApplyBehaviourEffect { duration = 5, percentMovementSpeed = percent }, null);
        }
        _battle.Game.ResolveEffectOnTarget(_caster.id.value, hastened.id.value, new ApplyBehaviourEffect { duration = 5, percentMovementSpeed = 30 }, null);

        Frames(2);

        // The stronger slow alone gives 4 * 0.5 = 2; adding both would give 1.2 and multiplying
        // them 1.6.
        Assert.Equal((2f, 4f), (slowed.unitStats.value.movementSpeed, hastened.unitStats.value.movementSpeed));
    }

    [Fact]
    public void AnAuraKeepsItsChildOnTheUnitsInsideIt()
    {
        var a = Mob(new Vector3(0, 0, 1), speed: 0);
        var b = Mob(new Vector3(0, 0, -1), speed: 0);
        // The child has duration 0 and so does not run out by itself; its end must come from the
        // aura. Radius 2 around the origin takes in both units at distance 1 and loses a at 9.
        var aura = new AuraEffect
        {
            duration = 0,
            query = BattleDesign.Query(SearchGroup.Mob, new SphereSearchArea { radius = 2 }),
            location = new TargetPointLocation(),
            effect = new ApplyBehaviourEffect { duration = 0, behaviours = UnitBehaviours.Stunned },
        };
        var root = _battle.Game.ResolveEffectAtPoint(_caster.id.value, Vector3.Zero, aura, null);
        List<GameEntity> ChildrenOn(GameEntity unit) => _battle.Game.GetEntitiesWithEffectTargetUnit(unit.id.value).OrderBy(e => e.id.value).ToList();

        _battle.Frame();
        var firstA = ChildrenOn(a).Single();
        // The id is read now, while this child is live, to compare with the child made after a
        // returns.
        var firstAId = firstA.id.value;
        var firstB = ChildrenOn(b).Single();
        a.ReplacePosition(new Vector3(0, 0, 9));
        _battle.Frame();
        Assert.True(firstA.isCompleted);
        a.ReplacePosition(new Vector3(0, 0, 1));
        _battle.Frame();
        _battle.Frame();

        Assert.Equal(2, root.auraEffect.appliedUnits.Count);
        // Coming back must give a new child, while b, which stayed inside, keeps its first one.
        Assert.NotEqual(firstAId, ChildrenOn(a).Last().id.value);
        Assert.False(firstB.isCompleted);
        Assert.Equal(UnitBehaviours.Stunned, b.unitBehaviours.value);
        root.isCompleted = true;
        _battle.Frame();
        // Once the root completes, the child may be flagged as completed or already removed, and
        // both count as ended.
        Assert.True(firstB.isCompleted || !firstB.isEnabled);
    }
}
