/*
 * Checks projectile effects from launch to hit and removal. Bolt builds a missile that flies from
 * the caster towards the target point and deals 10 damage to mobs it touches; resolving it returns
 * the effect entity, while the flying body is a separate entity found through Body. The tests
 * advance the loop frame by frame and read the body's position, the mobs' health and the effect's
 * state.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Systems;

public class ProjectileTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly GameEntity _caster;

    public ProjectileTests()
    {
        _battle.StartLoop();
        _battle.Frame();
        _caster = _battle.Unit();
    }

    public void Dispose() => _battle.Dispose();

    private GameEntity Mob(Vector3 position)
    {
        var mob = _battle.Unit(health: 100, position: position);
        mob.AddMob(new MobRef());
        return mob;
    }

    /// <summary>
    /// Speed 10 at 0.1 seconds a frame moves the body 1 unit per frame, so a lifetime of 2 lasts
    /// about 20 frames.
    /// </summary>
    private static ProjectileEffect Bolt(AxisMask axis = AxisMask.X | AxisMask.Y | AxisMask.Z, float lifetime = 2) => new()
    {
        lifetime = lifetime,
        ammo = new ProjectileAmmoUnit { projectile = new ProjectileRef() },
        from = new CasterPointLocation(),
        to = new TargetPointLocation(),
        mover = new MissileMover { axis = axis, speed = 10 },
        collider = new SearchUnitsProjectileCollider { query = BattleDesign.Query(SearchGroup.Mob, new SphereSearchArea { radius = 0.5f }) },
        collisionTrigger = new OnUpdateProjectileCollisionTrigger(),
        onCollide = new DamageEffect { amount = "10" },
    };

    /// <summary>
    /// Works while a single projectile is in flight, which is why the tests that use it launch one
    /// bolt.
    /// </summary>
    private GameEntity Body() => _battle.Game.GetGroup(GameMatcher.Projectile).GetSingleEntity()!;

    /// <summary>
    /// The target point lies at z = 5, so 10 steps show that the body flies on past it.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 0f, 3f)]
    [InlineData(10, 0f, 0f, 10f)]
    public void ABodyFliesFromItsStartAtItsSpeedAndPastItsEnd(int steps, float x, float y, float z)
    {
        _battle.Game.ResolveEffectAtPoint(_caster.id.value, new Vector3(0, 0, 5), Bolt(), null);

        // The zero-length frame creates the body at its start without moving it, so the steps
        // after it count exactly.
        _battle.Frame(0f);
        for (var i = 0; i < steps; i++)
        {
            _battle.Frame();
        }

        Assert.Equal(new Vector3(x, y, z), Body().position.value, new Vector3Comparer());
    }

    [Fact]
    public void AnAxisMaskKeepsTheOtherCoordinatesOfTheStart()
    {
        _battle.Game.ResolveEffectAtPoint(_caster.id.value, new Vector3(4, 2, 5), Bolt(AxisMask.Z), null);

        _battle.Frame(0f);
        _battle.Frame();

        // The target is at (4, 2, 5), but with the Z mask x and y stay at the caster's 0 and the
        // whole step goes into z.
        Assert.Equal(new Vector3(0, 0, 1), Body().position.value, new Vector3Comparer());
    }

    [Fact]
    public void EachUnitIsHitOnceAndTheBodyGoesWithTheEffect()
    {
        var first = Mob(new Vector3(0, 0, 1));
        var second = Mob(new Vector3(0, 0, 3));
        var projectile = _battle.Game.ResolveEffectAtPoint(_caster.id.value, new Vector3(0, 0, 50), Bolt(lifetime: 0.5f), null);

        // Eight frames outlast the lifetime of 0.5, by which time the bolt has passed both mobs at
        // z = 1 and z = 3.
        for (var i = 0; i < 8; i++)
        {
            _battle.Frame();
        }

        // The collision trigger fires on updates, so 90 rather than 80 shows that a unit already
        // hit is left out.
        Assert.Equal((90f, 90f), (first.unitStats.value.health, second.unitStats.value.health));
        Assert.Empty(_battle.Game.GetGroup(GameMatcher.Projectile).GetEntities());
        Assert.False(projectile.isEnabled);
    }

    [Fact]
    public void AHitAfterTheCasterDiedIsSkipped()
    {
        var mob = Mob(new Vector3(0, 0, 2));
        _battle.Game.ResolveEffectAtPoint(_caster.id.value, new Vector3(0, 0, 50), Bolt(), null);
        _battle.Frame(0f);
        // The flag is set after the launch but before the body reaches the mob at z = 2.
        _caster.isDestroyed = true;

        for (var i = 0; i < 4; i++)
        {
            _battle.Frame();
        }

        Assert.Equal(100f, mob.unitStats.value.health);
        Assert.Null(_battle.Loop.result.Value);
        // The body must have gone beyond the mob, or the untouched health would prove nothing.
        Assert.True(Body().position.value.Z > 2);
    }

    [Fact]
    public void ATargetUnitColliderIsTestedEveryStepAndHitsNothing()
    {
        var mob = Mob(new Vector3(0, 0, 1));
        var bolt = Bolt();
        bolt.collider = new TargetUnitProjectileCollider();
        var projectile = _battle.Game.ResolveEffectOnTarget(_caster.id.value, mob.id.value, bolt, null);

        for (var i = 0; i < 4; i++)
        {
            _battle.Frame();
        }

        // The component shows that the collider was set up, so the missing damage and the empty
        // visited list come from the test of the unit itself.
        Assert.True(projectile.hasTargetUnitProjectileCollider);
        Assert.Equal(100f, mob.unitStats.value.health);
        Assert.Empty(projectile.effectVisitedUnits.value);
    }

    /// <summary>
    /// Float steps add up small errors, so positions match within 0.001. Vectors that count as
    /// equal may differ in their bits, hence the constant hash code.
    /// </summary>
    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector3 value) => 0;
    }
}
