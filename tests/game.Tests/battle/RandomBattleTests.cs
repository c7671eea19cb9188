/*
 * Runs battles on random designs and checks that they raise nothing but the battle's own kinds of
 * error. One generator per seed feeds RandomDesign, the effect trees and then the frame lengths,
 * so a failing seed can be run again with the same input. For the same reason the order of the
 * draws matters: an added or moved draw changes each later value for that seed. A battle may end
 * with a result, with one of the allowed errors or at the frame limit.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle;

/// <summary>Battles on random layouts, wave timers and effect trees built from the design classes.</summary>
public class RandomBattleTests
{
    /// <summary>
    /// Random battles need not come to a result, so reaching this limit counts as a pass.
    /// </summary>
    private const int MaxFrames = 300;

    /// <summary>The failures the battle raises on purpose; anything else is a fault.</summary>
    private static readonly Type[] OwnErrors = [typeof(EffectResolutionException), typeof(EffectPresetLoopException), typeof(FormulaException)];

    /// <summary>
    /// The second argument of Range is a count, so the seeds are 1 to 24.
    /// </summary>
    public static TheoryData<int> Seeds => new(Enumerable.Range(1, 24));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void ARandomBattleRunsWithoutFaults(int seed)
    {
        var random = new System.Random(seed);
        var design = RandomDesign(random);
        using var battle = new BattleFixture(seed, design);
        Exception? failure = null;

        var loop = battle.StartLoop();
        // Errors that come through the result stream are kept here and end the loop below. An
        // exception thrown straight out of StartLoop or Frame is not caught and fails the test,
        // whatever its type.
        using var subscription = loop.result.Subscribe(_ => { }, error => failure = error);
        for (var i = 0; i < MaxFrames && loop.result.Value == null && failure == null; i++)
        {
            // About one frame in four has a length of zero, so the systems also run without any
            // time passing.
            battle.Frame(random.Next(4) == 0 ? 0f : BattleFixture.FrameLength);
        }

        // Compares the exact type, so a class derived from an allowed exception counts as a fault.
        // The whole exception becomes the failure message.
        Assert.True(failure == null || OwnErrors.Contains(failure.GetType()), failure?.ToString());
    }

    private static BattleDesign RandomDesign(System.Random random)
    {
        // The upper bound of Next is exclusive: 0 to 3 heroes with an attack of 0 to 29.
        var design = new BattleDesign(heroes: random.Next(0, 4), heroAttack: random.Next(0, 30));
        var trees = new EffectTrees(random);
        foreach (var hero in design.Heroes)
        {
            hero.attackEffect = trees.Next(3);
        }
        design.Mob.attackEffect = trees.Next(3);
        design.Mob.attackSearch = trees.Query();
        design.Mob.movementSpeed = (float)random.NextDouble() * 4;
        // One to three waves, with a first argument between -1 and 4, so negative times occur as
        // well. ToList fixes the waves once; a lazy sequence would draw new random values each
        // time it is read.
        design.Mission.design!.waves = Enumerable.Range(0, random.Next(1, 4))
            .Select(_ => design.Wave((float)random.NextDouble() * 5 - 1, random.Next(2, 20), random.Next(1, 6)))
            .ToList();
        // About one battle in five has no objective.
        design.Mission.objective = random.Next(5) == 0 ? null : new KillAllEnemiesObjective();
        return design;
    }

    /// <summary>Random effect trees of every kind, with every location, area, filter, ammo and collider kind.</summary>
    private sealed class EffectTrees(System.Random random)
    {
        /// <summary>
        /// Each nested call gets a smaller depth, and at depth 0 the kind is fixed to a damage
        /// effect without a draw, so the recursion ends. A start depth of 3 gives at most four
        /// levels of effects.
        /// </summary>
        public Effect Next(int depth)
        {
            var kind = depth <= 0 ? 0 : random.Next(9);
            // The ranges include edge cases on purpose of the draw: a set may hold no effects, an
            // interval may be close to 0, behaviours may be 0, and the movement percentage runs
            // from -60 to about 40. Axis masks run from 1 to 7 and so are never empty. The last
            // arm takes kind 8.
            return kind switch
            {
                0 => new DamageEffect { amount = $"caster_attack * {random.Next(1, 3)} - target_defense", faction = random.Next(2) == 0 ? null : new FactionRef() },
                1 => new SetEffect { effects = Enumerable.Range(0, random.Next(0, 3)).Select(_ => Next(depth - 1)).ToList() },
                2 => new SearchUnitEffect { query = Query(), location = Location(), effect = Next(depth - 1) },
                3 => new PeriodicEffect { duration = Float(3), interval = Float(1), startImmediately = random.Next(2) == 0, effect = Next(depth - 1) },
                4 => new AuraEffect { duration = Float(3), query = Query(), location = Location(), effect = Next(depth - 1) },
                5 => new ForceEffect { from = Location(), to = Location(), distance = Float(5), duration = 0.1f + Float(2), axis = (AxisMask)random.Next(1, 8) },
                6 => new ApplyBehaviourEffect { duration = Float(3), behaviours = (UnitBehaviours)random.Next(0, 8), percentMovementSpeed = Float(100) - 60 },
                7 => Projectile(depth),
                _ => new PresetEffect { preset = new EffectPresetRef { effect = Next(depth - 1) } },
            };
        }

        public SearchUnitQuery Query()
        {
            SearchArea area = random.Next(3) switch
            {
                0 => new GlobalSearchArea(),
                1 => new SphereSearchArea { radius = Float(10) },
                _ => new RectSearchArea { width = Float(10), height = Float(20) },
            };
            // The cast gives both arms of the conditional the common type SearchFilter. The
            // sequence is lazy, so the filters are drawn only at ToList below, after the draw for
            // the groups, and just once.
            var filters = Enumerable.Range(0, random.Next(0, 3)).Select(_ => random.Next(2) == 0
                ? (SearchFilter)new DistanceSearchFilter { axis = (AxisMask)random.Next(1, 8), mode = (DistanceSearchFilter.Mode)random.Next(2) }
                : new WithinRangeSearchFilter { axis = (AxisMask)random.Next(1, 8), range = Float(15) });
            // Combines a value from 1 to 3 with either 0 or 8, so at least one group is set: 3
            // with 8 gives 11, for example. The bit of value 4 is never set.
            return new SearchUnitQuery { groups = (SearchGroup)(random.Next(1, 4) | (random.Next(2) * 8)), area = area, filters = filters.ToList() };
        }

        /// <summary>
        /// Collider and trigger are each left out in about a third of the cases, independently of
        /// each other, so one also occurs without the other. The effect on collision uses up one
        /// level of depth like the other nested effects.
        /// </summary>
        private ProjectileEffect Projectile(int depth) => new()
        {
            lifetime = Float(2),
            ammo = random.Next(3) switch
            {
                0 => new CasterAmmoUnit(),
                1 => new TargetAmmoUnit(),
                _ => new ProjectileAmmoUnit { projectile = new ProjectileRef() },
            },
            from = Location(),
            to = Location(),
            mover = new MissileMover { axis = (AxisMask)random.Next(1, 8), speed = Float(20) },
            collider = random.Next(3) == 0 ? null : new SearchUnitsProjectileCollider { query = Query() },
            collisionTrigger = random.Next(3) == 0 ? null : new OnUpdateProjectileCollisionTrigger(),
            onCollide = Next(depth - 1),
        };

        private EffectLocation Location() => random.Next(6) switch
        {
            0 => new CasterPointLocation(),
            1 => new CasterUnitOrPointLocation(),
            2 => new SourcePointLocation(),
            3 => new SourceUnitOrPointLocation(),
            4 => new TargetPointLocation(),
            _ => new TargetUnitOrPointLocation(),
        };

        /// <summary>
        /// Scales a draw from 0 up to max, so values at or near zero occur for durations, radii and
        /// speeds.
        /// </summary>
        private float Float(float max) => (float)random.NextDouble() * max;
    }
}
