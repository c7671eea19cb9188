/*
 * Checks that polymorphic battle values, namely effects, guides and search queries, survive a
 * write and a read with their runtime types, nulls and entity references intact. Tree and Query
 * build one broad sample, which is read back and compared both as hex and field by field. Nested
 * and Innermost build and unwrap a chain of effects to test the depth limit of reading. Writing
 * and reading share one context, since records refer to strings and entities by index.
 */
using System.Numerics;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Reference;
using static Game.Tests.Design.Battle.Records;

namespace Game.Tests.Design.Battle;

public class EffectTreeTests
{
    private static readonly FactionRef Fire = new() { id = new EntityRefId("fire") };
    private static readonly ProjectileRef Arrow = new() { id = new EntityRefId("arrow") };
    private static readonly EffectPresetRef Burn = new() { id = new EntityRefId("burn") };
    private static readonly SearchQueryPresetRef Nearest = new() { id = new EntityRefId("nearest") };

    /// <summary>
    /// Builds a new query on each call, so the places in the tree that use it share no instance.
    /// The null at the end checks that an empty filter slot keeps its position.
    /// </summary>
    private static SearchUnitQuery Query() => new()
    {
        groups = SearchGroup.Mob | SearchGroup.Shelter,
        area = new SphereSearchArea { radius = 4 },
        filters =
        [
            new DistanceSearchFilter { axis = AxisMask.X | AxisMask.Z, mode = DistanceSearchFilter.Mode.Closest },
            new WithinRangeSearchFilter { axis = AxisMask.X, range = 2.5f },
            null!,
        ],
    };

    /// <summary>
    /// The return type is Effect on purpose: Write infers its type argument from it and so uses the
    /// formatter of the base, which matches Read&lt;Effect&gt;. The last two effects set a null
    /// entry apart from an effect that exists but has nothing set.
    /// </summary>
    private static Effect Tree() => new SetEffect
    {
        template = "fx/set",
        effects =
        [
            new PeriodicEffect
            {
                duration = 3,
                interval = 0.5f,
                startImmediately = true,
                effect = new SearchUnitEffect
                {
                    query = Query(),
                    location = new SourceUnitOrPointLocation(),
                    effect = new DamageEffect { amount = "atk * 2", faction = Fire, template = "fx/hit" },
                },
            },
            new ProjectileEffect
            {
                lifetime = 2,
                ammo = new ProjectileAmmoUnit { projectile = Arrow },
                from = new CasterPointLocation(),
                to = new TargetUnitOrPointLocation(),
                mover = new MissileMover { axis = AxisMask.X | AxisMask.Z, speed = 12 },
                collider = new SearchUnitsProjectileCollider { query = Query() },
                collisionTrigger = new OnUpdateProjectileCollisionTrigger(),
                onCollide = new ForceEffect { from = new SourcePointLocation(), to = new TargetPointLocation(), distance = 1, duration = 0.25f, axis = AxisMask.X },
            },
            new AuraEffect
            {
                duration = 10,
                query = Query(),
                location = new CasterUnitOrPointLocation(),
                effect = new ApplyBehaviourEffect { duration = 1, behaviours = UnitBehaviours.Stunned, percentMovementSpeed = -50 },
            },
            new PresetEffect { preset = Burn },
            null!,
            new SetEffect(),
        ],
    };

    [Fact]
    public void ANestedTreeReadsBackWhole()
    {
        var context = Context();
        // Entities referenced by the tree must be registered here, so that reading returns these
        // same instances and Assert.Same can hold.
        context.Objects.AddRange([Fire, Arrow, Burn, Nearest]);
        var bytes = Write(Tree(), context);

        var read = Assert.IsType<SetEffect>(Read<Effect>(bytes, context));

        // The type argument is explicit because read is now a SetEffect, and inference would pick
        // another formatter than the first write used. The same context keeps the string indices
        // equal.
        Assert.Equal(Hex(bytes), Hex(Write<Effect>(read, context)));
        Assert.Equal("fx/set", read.template);
        Assert.Equal(6, read.effects!.Count);
        var periodic = Assert.IsType<PeriodicEffect>(read.effects[0]);
        Assert.True(periodic.startImmediately);
        var search = Assert.IsType<SearchUnitEffect>(periodic.effect);
        Assert.IsType<SourceUnitOrPointLocation>(search.location);
        Assert.Equal(SearchGroup.Mob | SearchGroup.Shelter, search.query!.groups);
        Assert.Equal(4, Assert.IsType<SphereSearchArea>(search.query.area).radius);
        Assert.Equal(DistanceSearchFilter.Mode.Closest, Assert.IsType<DistanceSearchFilter>(search.query.filters![0]).mode);
        Assert.Null(search.query.filters[2]);
        var damage = Assert.IsType<DamageEffect>(search.effect);
        // The formula comes back as the text it was assigned from, not as a computed number.
        Assert.Equal("atk * 2", damage.amount.rawValue);
        Assert.Same(Fire, damage.faction);
        var projectile = Assert.IsType<ProjectileEffect>(read.effects[1]);
        Assert.Same(Arrow, Assert.IsType<ProjectileAmmoUnit>(projectile.ammo).projectile);
        Assert.Equal(12, Assert.IsType<MissileMover>(projectile.mover).speed);
        Assert.IsType<OnUpdateProjectileCollisionTrigger>(projectile.collisionTrigger);
        Assert.Equal(AxisMask.X, Assert.IsType<ForceEffect>(projectile.onCollide).axis);
        Assert.Equal(UnitBehaviours.Stunned, Assert.IsType<ApplyBehaviourEffect>(Assert.IsType<AuraEffect>(read.effects[2]).effect).behaviours);
        Assert.Same(Burn, Assert.IsType<PresetEffect>(read.effects[3]).preset);
        // The null entry stays in the list as null, which is why the count is 6, while the empty
        // SetEffect after it comes back as an object whose list is null.
        Assert.Null(read.effects[4]);
        Assert.Null(Assert.IsType<SetEffect>(read.effects[5]).effects);
    }

    [Fact]
    public void GuidesAndPresetQueriesReadBackWhole()
    {
        var context = Context();
        context.Objects.Add(Nearest);
        var guide = new QuadGuide
        {
            template = "ui/quad",
            position = new CasterGuidePosition { withCursor = AxisMask.X | AxisMask.Z },
            direction = new FromToGuideDirection { from = new FixedGuidePosition { value = new Vector3(1, 0, 2) }, to = new CursorGuidePosition() },
            width = new FixedGuideSize { value = 2 },
        };

        var bytes = Write<Guide>(guide, context);
        var read = Assert.IsType<QuadGuide>(Read<Guide>(bytes, context));

        Assert.Equal(Hex(bytes), Hex(Write<Guide>(read, context)));
        Assert.Equal(new Vector3(1, 0, 2), Assert.IsType<FixedGuidePosition>(Assert.IsType<FromToGuideDirection>(read.direction).from).value);
        // QuadGuide was built without a height, and an unset part must come back as null, not as a
        // default size.
        Assert.Null(read.height);
        Assert.Same(Nearest, Assert.IsType<PresetSearchQuery>(Read<SearchQuery>(Write<SearchQuery>(new PresetSearchQuery { preset = Nearest }, context), context)).preset);
    }

    /// <summary>
    /// Depth counts the DamageEffect at the bottom: 1 gives it alone, and 3 wraps it in two
    /// PeriodicEffects. The loop builds from the inside out and needs no recursion, whatever the
    /// depth.
    /// </summary>
    private static Effect Nested(int depth)
    {
        Effect effect = new DamageEffect();
        for (var i = 1; i < depth; i++)
        {
            effect = new PeriodicEffect { effect = effect };
        }

        return effect;
    }

    /// <summary>
    /// A stack overflow ends a .NET process and cannot be caught, so the limit has to turn deep
    /// input into an ordinary exception before that point.
    /// </summary>
    [Fact]
    public void Effects_nested_deeper_than_the_reader_allows_fail_with_its_error_instead_of_overflowing_the_stack()
    {
        var context = Context();
        // 200 effects lie within the limit, which shows that the failure below comes from depth
        // and not from nesting as such.
        Assert.IsType<DamageEffect>(Innermost(Read<Effect>(Write(Nested(200), context), context)));

        var error = Assert.Throws<ReferenceFormatException>(() => Read<Effect>(Write(Nested(5_000), context), context));

        Assert.StartsWith("Value records nest deeper than 1024 levels", error.Message);
        // Must come after the failure: it shows that the exception leaves no used-up depth behind
        // that would make later, shallow reads fail.
        Assert.IsType<DamageEffect>(Innermost(Read<Effect>(Write(Nested(3), context), context)));
    }

    /// <summary>
    /// Follows the chain to the first effect that is not periodic, or to null if a PeriodicEffect
    /// has no inner effect.
    /// </summary>
    private static Effect? Innermost(Effect? effect)
    {
        while (effect is PeriodicEffect periodic)
        {
            effect = periodic.effect;
        }

        return effect;
    }
}
