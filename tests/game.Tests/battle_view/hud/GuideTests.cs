/*
 * Checks how a guide's position, direction and size are worked out on Contexts, and how
 * QuadGuideView draws them. The constructor places a caster with id 50 at (1, 2, 3), an ability
 * with id 51 that refers to it, and a drag of that ability with its cursor at (7, 8, 9). As the
 * two points share no coordinate, a result shows which one it came from. The view cases call
 * Activate, then Draw, and read the transform, rectangle and animator.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Game;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public sealed class GuideTests : IDisposable
{
    private readonly ViewWorld _world = new();
    private readonly GameEntity _ability;

    public GuideTests()
    {
        var caster = _world.Contexts.game.CreateEntity();
        caster.AddId(50);
        caster.ReplacePosition(new Vector3(1, 2, 3));
        _ability = _world.Contexts.game.CreateEntity();
        _ability.AddId(51);
        // The second argument is the caster's id, through which the guide finds the position of
        // entity 50.
        _ability.AddAbility(new AbilityRef(), 50);
        var drag = _world.View.CreateEntity();
        // The drag is keyed by the ability's id 51, not by the caster's.
        drag.AddDrag(51);
        drag.AddAbilityDragPosition(new Vector3(7, 8, 9));
    }

    public void Dispose() => _world.Dispose();

    private Contexts Contexts => _world.Contexts;

    /// <summary>
    /// The mask is a set of bits: 1 for x, 2 for y and 4 for z. Mask 5 is 1 + 4, so x and z come
    /// from the cursor and y stays with the caster, which gives (7, 2, 9).
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 2f, 3f)]
    [InlineData(1, 7f, 2f, 3f)]
    [InlineData(5, 7f, 2f, 9f)]
    [InlineData(7, 7f, 8f, 9f)]
    public void A_caster_position_takes_the_cursors_coordinates_on_the_masked_axes_only(int mask, float x, float y, float z)
    {
        var position = Contexts.CalcGuidePosition(_ability, new CasterGuidePosition { withCursor = (AxisMask)mask });

        Assert.Equal(new Vector3(x, y, z), position);
    }

    [Fact]
    public void Directions_are_unit_axes_or_the_unit_vector_between_two_positions_and_zero_when_these_coincide()
    {
        // Differs from the cursor in z alone, by 4, so the vector between them is (0, 0, 4) and
        // must be shortened to (0, 0, 1).
        var fixedPoint = new FixedGuidePosition { value = new Vector3(7, 8, 5) };

        Assert.Equal(Vector3.UnitY, Contexts.CalcGuideDirection(_ability, new AxisGuideDirection { axis = Trn.Game.Axis.Y }));
        Assert.Equal(Vector3.UnitZ, Contexts.CalcGuideDirection(_ability, new FromToGuideDirection { from = fixedPoint, to = new CursorGuidePosition() }));
        // A vector of length zero cannot be normalised without yielding NaN, so zero is the
        // expected answer.
        Assert.Equal(Vector3.Zero, Contexts.CalcGuideDirection(_ability, new FromToGuideDirection { from = fixedPoint, to = fixedPoint }));
        // A missing size counts as 0, whereas a missing position or direction throws.
        Assert.Equal(0f, Contexts.CalcGuideSize(_ability, null));
    }

    [Fact]
    public void Missing_and_unknown_kinds_fail_with_their_parameter_and_message()
    {
        Assert.Equal("pos", Assert.Throws<ArgumentNullException>(() => Contexts.CalcGuidePosition(_ability, null)).ParamName);
        Assert.Equal("dir", Assert.Throws<ArgumentNullException>(() => Contexts.CalcGuideDirection(_ability, null)).ParamName);
        var pos = Assert.Throws<ArgumentOutOfRangeException>(() => Contexts.CalcGuidePosition(_ability, new OtherPosition()));
        var dir = Assert.Throws<ArgumentOutOfRangeException>(() => Contexts.CalcGuideDirection(_ability, new OtherDirection()));
        var size = Assert.Throws<ArgumentOutOfRangeException>(() => Contexts.CalcGuideSize(_ability, new OtherSize()));
        // The value 3 is cast in from outside the named axes, and the error names the axis rather
        // than the direction that holds it.
        var axis = Assert.Throws<ArgumentOutOfRangeException>(() => Contexts.CalcGuideDirection(_ability, new AxisGuideDirection { axis = (Trn.Game.Axis)3 }));

        Assert.Equal(("pos", "dir", "size", "axis"), (pos.ParamName, dir.ParamName, size.ParamName, axis.ParamName));
        // StartsWith is used because .NET appends the parameter name to the message of this
        // exception.
        Assert.StartsWith("Unhandled pos other position", pos.Message, StringComparison.Ordinal);
        Assert.StartsWith("Unhandled pos other direction", dir.Message, StringComparison.Ordinal);
        Assert.StartsWith("Unhandled size other size", size.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_guide_on_a_ui_rectangle_is_sized_in_hundredths_faces_its_direction_and_shows_the_cooldown()
    {
        var controller = new AnimatorController { name = "guide" };
        controller.parameters.Add(new AnimatorControllerParameter { name = "hasCooldown", type = AnimatorControllerParameterType.Bool });
        var guideObject = new SceneObject("guide");
        var animator = guideObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // A UI object has a RectTransform, so the guide's size ends up in the rectangle.
        var quad = SceneObject.CreateUI(_world.Runtime, "quad");
        quad.transform.SetParent(guideObject.transform);
        var guide = guideObject.AddComponent<QuadGuideView>();
        (guide._quad, guide._animator, guide.contexts, guide.gameEntity) = (quad.transform, animator, Contexts, _ability);
        _ability.ability.abilityRef.guide = new QuadGuide
        {
            position = new CursorGuidePosition(), direction = new AxisGuideDirection { axis = Trn.Game.Axis.X },
            width = new FixedGuideSize { value = 1.5f }, height = new FixedGuideSize { value = 0.5f },
        };

        guide.Activate();
        // The cooldown begins after activation, so Draw itself must bring the animator's flag up
        // to date, and again once the cooldown is removed.
        _ability.AddAbilityCooldown(1f);
        guide.Draw();

        var rect = (RectTransform)quad.transform;
        // One unit of guide size is 100 units of rectangle: 1.5 becomes 150 and 0.5 becomes 50.
        Assert.Equal(new Vector2(150, 50), rect.rect.size);
        Assert.Equal(new Vector3(7, 8, 9), guideObject.transform.position);
        // The direction passes through a rotation, so it is compared with a small tolerance.
        Assert.True(Vector3.Distance(Vector3.UnitX, guideObject.transform.forward) < 1e-5f);
        Assert.True(animator.GetBool("hasCooldown"));
        _ability.RemoveAbilityCooldown();
        guide.Draw();
        Assert.False(animator.GetBool("hasCooldown"));
    }

    [Fact]
    public void A_guide_at_the_caster_stays_where_it_is_once_the_caster_has_fallen_and_a_new_one_activates_without_error()
    {
        // Width and height are left out, so this guide is also drawn without sizes.
        _ability.ability.abilityRef.guide = new QuadGuide { position = new CasterGuidePosition(), direction = new AxisGuideDirection { axis = Trn.Game.Axis.Z } };
        var shown = Guide();
        shown.Activate();
        shown.Draw();

        // The ability still refers to id 50, which no longer leads to an entity.
        Contexts.game.GetEntityWithId(50)!.Destroy();
        shown.Draw();
        var late = Guide();
        late.Activate();
        late.Draw();

        Assert.Equal(new Vector3(1, 2, 3), shown.transform.position);
        // This guide had no caster to read at any time, so it remains at the origin where its
        // object was created.
        Assert.Equal(Vector3.Zero, late.transform.position);
    }

    /// <summary>
    /// Leaves the quad and the animator unassigned, so guides made here must activate and draw
    /// without them.
    /// </summary>
    private QuadGuideView Guide()
    {
        var guide = new SceneObject("guide").AddComponent<QuadGuideView>();
        (guide.contexts, guide.gameEntity) = (Contexts, _ability);
        return guide;
    }

    /// <summary>
    /// The three unknown kinds override ToString because the exception messages quote that text.
    /// </summary>
    private sealed class OtherPosition : GuidePosition
    {
        public override string ToString() => "other position";
    }

    private sealed class OtherDirection : GuideDirection
    {
        public override string ToString() => "other direction";
    }

    private sealed class OtherSize : GuideSize
    {
        public override string ToString() => "other size";
    }
}
