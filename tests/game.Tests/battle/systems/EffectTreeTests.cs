/*
 * Checks how effects form trees: a root gets a node entity that stores shared data such as the
 * caster's point, and its children refer to the same node and root. Creating an effect only queues
 * it; EffectSystems.Execute then resolves the tree level by level, up to a limit. Most tests run
 * those systems directly on a caster and a target, while the node lifetime test uses the full
 * battle loop because it follows the cleanup over several frames.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Systems;

public class EffectTreeTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly EffectSystems _effects;
    private readonly GameEntity _caster;
    private readonly GameEntity _target;

    public EffectTreeTests()
    {
        _effects = new EffectSystems(_battle.Contexts);
        // The clock is set by hand because most tests here never start the loop.
        _battle.Game.SetTime(1, 0.1f, 0.1f);
        _caster = _battle.Unit(position: new Vector3(0, 0, 1));
        _target = _battle.Unit(position: new Vector3(5, 0, 0));
    }

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Wraps one damage effect in levels - 1 sets, so Nested(3) is a set in a set around the
    /// damage. The count must be at least 1, or the recursion does not end.
    /// </summary>
    private static Effect Nested(int levels) => levels == 1 ? new DamageEffect { amount = "1" } : new SetEffect { effects = [Nested(levels - 1)] };

    private static DamageEffect Damage(string amount = "1") => new() { amount = amount };

    [Fact]
    public void ARootsNodeFollowsItAndChildrenShareNodeAndRoot()
    {
        var root = _battle.Game.ResolveEffectOnTarget(_caster.id.value, _target.id.value, new SetEffect { effects = [Damage(), Damage()] }, null);
        // The node exists as soon as the root is created, before any system runs, and takes the
        // next id after it.
        var node = _battle.Game.GetEntityWithId(root.effectNodeId.value)!;

        _effects.Execute();

        Assert.Equal(root.id.value + 1, node.id.value);
        Assert.Equal((root.id.value, new Vector3(0, 0, 1)), (root.effectRootId.value, node.effectCasterPoint.value));
        // The root carries the same node id as its children, so it has to be filtered out.
        var children = _battle.Game.GetEntitiesWithEffectNodeId(node.id.value).Where(e => e != root).OrderBy(e => e.id.value).ToList();
        Assert.Equal(2, children.Count);
        Assert.Equal(children[0].id.value + 1, children[1].id.value);
        Assert.All(children, child =>
        {
            Assert.Equal((root.id.value, root.id.value, _target.id.value), (child.effectParentId.value, child.effectRootId.value, child.effectTargetUnit.id));
            // A child's source is where its parent took effect, here the target's position, not
            // the caster's.
            Assert.Equal(_target.position.value, child.effectSourcePoint.value);
            // Damage is instant, so the children are created, applied and flagged destroyed within
            // the one Execute.
            Assert.True(child.isDestroyed);
        });
    }

    [Fact]
    public void ATreeResolvesOneLevelPerCycleUpToTwentyLevels()
    {
        // Nineteen sets and the damage need exactly the 20 cycles allowed: the damage of 1 lands
        // and nothing is left unresolved.
        _battle.Game.ResolveEffectOnTarget(_caster.id.value, _target.id.value, Nested(20), null);

        _effects.Execute();

        Assert.Equal(99f, _target.unitStats.value.health);
        Assert.Empty(_battle.Game.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Effect).NoneOf(GameComponentsLookup.EffectResolved)).GetEntities());
    }

    [Fact]
    public void TwentyOneLevelsFailWithTheUnresolvedEffects()
    {
        // One level more: the 20 cycles go on the sets, and the innermost damage effect exists but
        // is still unresolved.
        _battle.Game.ResolveEffectOnTarget(_caster.id.value, _target.id.value, Nested(21), null);

        var error = Assert.Throws<EffectResolutionException>(_effects.Execute);

        // The exception leaves that entity in place, so its id can be looked up for the expected
        // message.
        var last = _battle.Game.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Effect).NoneOf(GameComponentsLookup.EffectResolved)).GetSingleEntity()!;
        Assert.Equal($"Loop did 20 attempts but still got 1 unresolved effects: {last.id.value}::Trn.Game.DamageEffect", error.Message);
    }

    [Fact]
    public void APresetResolvesIntoItsEffectsKindAndAPresetLoopFails()
    {
        var preset = new EffectPresetRef { id = new("preset.hit"), effect = Damage() };
        // Two presets in a row: the effect must follow outer to preset and end up with the damage
        // component, while its effect value stays the PresetEffect it was created with.
        var outer = new EffectPresetRef { id = new("preset.outer"), effect = new PresetEffect { preset = preset } };
        var effect = _battle.Game.ResolveEffectOnTarget(_caster.id.value, _target.id.value, new PresetEffect { preset = outer }, null);

        _effects.Execute();

        Assert.True(effect.hasDamageEffect);
        Assert.IsType<PresetEffect>(effect.effect.value);
        var looping = new EffectPresetRef { id = new("preset.loop") };
        // A loop needs an object that refers to itself, so the first preset is created without an
        // effect and completed here: loop leads to back, and back to loop.
        looping.effect = new PresetEffect { preset = new EffectPresetRef { id = new("preset.back"), effect = new PresetEffect { preset = looping } } };
        _battle.Game.ResolveEffectOnTarget(_caster.id.value, _target.id.value, looping.effect, null);
        Assert.Contains("preset.back", Assert.Throws<EffectPresetLoopException>(_effects.Execute).Message);
    }

    [Fact]
    public void CreationFailsWithoutCasterOrTarget()
    {
        // No entity has the id -1 or -7. Both errors are thrown on creation, before any system
        // runs.
        Assert.Equal("Root effect must have caster", Assert.Throws<InvalidOperationException>(() => _battle.Game.ResolveEffectAtPoint(-1, Vector3.Zero, Damage(), null)).Message);
        Assert.Equal("Can't resolve effect Trn.Game.DamageEffect, because target -7 is not present",
            Assert.Throws<ArgumentException>(() => _battle.Game.ResolveEffectOnTarget(_caster.id.value, -7, Damage(), null)).Message);
    }

    [Fact]
    public void ANodeOutlivesItsTreeByOnePass()
    {
        _battle.StartLoop();
        var root = _battle.Game.ResolveEffectOnTarget(_caster.id.value, _target.id.value, Damage(), null);
        var node = _battle.Game.GetEntityWithId(root.effectNodeId.value)!;

        // Frames of zero length show that the passes, not elapsed time, drive the cleanup.
        _battle.Frame(0f);
        Assert.True(root.isDestroyed);
        // The node is flagged one pass after its root, and leaves the context in the pass after
        // that.
        Assert.False(node.isDestroyed);
        _battle.Frame(0f);
        Assert.True(node.isDestroyed);
        _battle.Frame(0f);
        Assert.False(node.isEnabled);
    }

    /// <summary>
    /// The expected values are the starting positions of caster and target, and the source point
    /// that the test sets itself.
    /// </summary>
    public static TheoryData<EffectLocation, Vector3> Locations => new()
    {
        { new CasterPointLocation(), new Vector3(0, 0, 1) },
        { new CasterUnitOrPointLocation(), new Vector3(0, 0, 1) },
        { new TargetPointLocation(), new Vector3(5, 0, 0) },
        { new TargetUnitOrPointLocation(), new Vector3(5, 0, 0) },
        { new SourceUnitOrPointLocation(), new Vector3(9, 9, 9) },
    };

    [Theory]
    [MemberData(nameof(Locations))]
    public void LocationsKeepTheirSnapshotsAfterUnitsMoveOrGo(EffectLocation location, Vector3 expected)
    {
        var effect = _battle.Game.ResolveEffectOnTarget(_caster.id.value, _target.id.value, Damage(), null);
        // No unit has the id -3, so the location that prefers the source unit must fall back to
        // the point added next.
        effect.AddEffectSourceUnit(-3);
        effect.AddEffectSourceCurrentPoint(new Vector3(9, 9, 9));
        // From here on the live caster stands elsewhere and the target no longer exists, so the
        // expected points can come only from what was stored when the effect was created.
        _caster.ReplacePosition(new Vector3(7, 7, 7));
        _target.Destroy();

        Assert.Equal(expected, _battle.Game.CalcEffectLocation(effect, location));
    }
}
