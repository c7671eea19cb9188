/*
 * Tests dragging an ability card over the field: the bounds that hold the aim, the cast made by a
 * drop, the cooldown display, the marks on mobs, the guide and the fading icon. Apart from the
 * bounds calculation, which is called directly, the tests build an AbilityWorld, feed the pointer
 * through Begin, Move and End, and run passes or frames in between, because results appear only
 * once the systems have run. ScreenOver turns a field point into a pointer position, so a test can
 * name the spot it aims at.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Game;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public sealed class AbilityDragTests
{
    private static FieldBoundedAbilityRange Range(float minX, float minY, float maxX, float maxY, float offsetX, float offsetY) =>
        new() { percentMin = new(minX, minY), percentMax = new(maxX, maxY), sizeOffset = new(offsetX, offsetY) };

    /// <summary>
    /// On the field of x -5 to 5 and z 0 to 20 this gives aim bounds of x -4 to 4 and z 2 to 10.
    /// </summary>
    private static readonly FieldBoundedAbilityRange Example = Range(0, 0, 1, 0.5f, 2, 4);

    /// <summary>
    /// The tolerance absorbs the rounding of the trip through screen coordinates.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The first row works out like this: the 10 by 20 field shrinks by the offset to 8 by 16, so x
    /// runs from -4 to 4 and z from 2 to 18, and the percentages 0 to 0.5 cut z to 2 to 10. Adding
    /// half the offset back on each side gives the unclamped -5 to 5 and 0 to 12. Where the size
    /// would be negative, as with 10 - 12 in the second row, it becomes 0 around the centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0.5f, 2f, 4f, -4f, 2f, 4f, 10f, -5f, 0f, 5f, 12f)] // the worked example
    [InlineData(0f, 0f, 1f, 1f, 12f, 0f, 0f, 0f, 0f, 20f, -6f, 0f, 6f, 20f)] // an offset wider than the field: the centre line
    [InlineData(0.8f, 0f, 0.2f, 1f, 0f, 0f, 0f, 0f, 0f, 20f, 0f, 0f, 0f, 20f)] // percentMin above percentMax: size 0 at the centre
    public void Bounds_are_cut_out_of_the_field_and_never_of_negative_size(
        float minX, float minY, float maxX, float maxY, float offsetX, float offsetY,
        float bMinX, float bMinZ, float bMaxX, float bMaxZ, float uMinX, float uMinZ, float uMaxX, float uMaxZ)
    {
        var field = new Bounds(new Vector3(0, 0, 10), new Vector3(10, 0, 20));

        var (bounds, unclamped) = AbilityDragBoundsSystem.Calculate(field, Range(minX, minY, maxX, maxY, offsetX, offsetY));

        Near(new Vector3(bMinX, 0, bMinZ), bounds.min);
        Near(new Vector3(bMaxX, 0, bMaxZ), bounds.max);
        Near(new Vector3(uMinX, 0, uMinZ), unclamped.min);
        Near(new Vector3(uMaxX, 0, uMaxZ), unclamped.max);
    }

    [Fact]
    public void A_card_released_over_the_field_casts_once_at_the_aim_point_kept_on_the_edge_of_its_bounds()
    {
        using var world = new AbilityWorld(Example);
        world.Begin(AbilityWorld.ScreenOver(0, -8));
        // Points far outside the bounds, so the aim is clamped on both axes to the corner x 4, z
        // 10.
        world.Move(AbilityWorld.ScreenOver(20, 30), overArea: true);
        world.World.Pass();
        Near(new Vector3(4, 0, 10), world.Drag!.abilityDragPosition.value);
        world.World.FrameAndPass();

        world.End();
        world.World.FrameAndPass();
        // A second frame after the drop gives a repeated cast the chance to show up.
        world.World.FrameAndPass();

        var cast = Assert.Single(world.Casts);
        Assert.Equal(AbilityWorld.AbilityId, cast.abilityId);
        Near(new Vector3(4, 0, 10), cast.targetPoint);
        // This world is built without a source point, so the cast starts where it aims.
        Assert.Equal(cast.targetPoint, cast.sourcePoint);
        Assert.Null(world.Drag);
    }

    [Fact]
    public void A_global_ability_aims_where_the_ray_meets_the_field_and_at_the_origin_when_it_misses()
    {
        using var world = new AbilityWorld(new GlobalAbilityRange());
        world.Begin(AbilityWorld.ScreenOver(3, 7));
        world.World.Pass();
        Assert.False(world.Drag!.hasAbilityDragBounds);
        Near(new Vector3(3, 0, 7), world.Drag.abilityDragPosition.value);

        // A pitch of -0.4 tilts the camera above the horizon and the pointer lies above the screen
        // centre, so its ray never comes down to the field.
        world.World.View.environment.cameraArena!.transform.rotation = Quaternion.CreateFromYawPitchRoll(0f, -0.4f, 0f);
        world.Move(AbilityWorld.ScreenOver(3, 7), overArea: false);
        world.World.Pass();

        Assert.Equal(Vector3.Zero, world.Drag.abilityDragPosition.value);
    }

    [Fact]
    public void Another_kind_of_range_fails_in_the_pass_the_drag_begins()
    {
        using var world = new AbilityWorld(new OtherRange());
        world.Begin(AbilityWorld.ScreenOver(0, 0));

        // Beginning the drag raises no error; the range is examined only when the pass runs.
        var error = Assert.Throws<ArgumentOutOfRangeException>(world.World.Pass);

        Assert.Equal("range", error.ParamName);
        Assert.StartsWith("Unhandled range " + new OtherRange(), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_cast_starts_at_the_source_point_with_the_casters_coordinates_where_the_cursor_does_not_set_them()
    {
        // Only x comes from the cursor: with the aim at (2, 0, 9) and the caster at (0, 1, -2),
        // the source is (2, 1, -2).
        using var world = new AbilityWorld(sourcePoint: new CasterGuidePosition { withCursor = AxisMask.X });
        world.Begin(AbilityWorld.ScreenOver(2, 9));
        world.Move(AbilityWorld.ScreenOver(2, 9), overArea: true);
        world.World.Pass();
        world.End();
        world.World.Pass();

        var cast = Assert.Single(world.Casts);
        Near(new Vector3(2, 0, 9), cast.targetPoint);
        Near(new Vector3(2, 1, -2), cast.sourcePoint);
    }

    [Fact]
    public void A_cooling_card_shows_its_time_refuses_the_drop_and_stays_off_until_its_icon_has_flown_back_even_at_time_scale_0()
    {
        using var world = new AbilityWorld(Example);
        var button = world.CardObject.GetComponent<Button>()!;
        // The world gives the ability a stat of 6, hence the fill of 2.2 / 6. The seconds are
        // rounded up, so 2.2 reads 3.
        world.Ability.AddAbilityCooldown(2.2f);
        world.World.Pass();
        var filler = world.CardObject.transform.Find("Filler")!.sceneObject.GetComponent<Image>()!;
        var seconds = world.CardObject.transform.Find("Seconds")!.sceneObject.GetComponent<Text>()!;
        Assert.Equal((2.2f / 6f, "3", false), (filler.fillAmount, seconds.text, button.interactable));

        world.Begin(AbilityWorld.ScreenOver(0, -8));
        world.Move(AbilityWorld.ScreenOver(0, 5), overArea: true);
        world.World.Pass();
        world.World.FrameAndPass();
        Assert.NotNull(world.InstanceOf<AbilityDragView>());
        world.Ability.RemoveAbilityCooldown();
        world.Ability.AddAbilityCooldown(1f);
        world.End();
        // Scaled time stands still from here on, so the icon can finish its flight only on
        // unscaled time.
        world.World.Runtime.Time.timeScale = 0f;
        world.World.FrameAndPass();
        // The drop was refused while this cooldown still ran. With it gone, only the icon on its
        // way back keeps the button off.
        world.Ability.RemoveAbilityCooldown();

        Assert.Empty(world.Casts);
        world.World.FrameAndPass();
        Assert.False(button.interactable);
        for (var frame = 0; frame < 10; frame++)
        {
            world.World.FrameAndPass();
        }

        Assert.Null(world.InstanceOf<AbilityDragView>());
        Assert.Equal(("0", 0f, true), (seconds.text, filler.fillAmount, button.interactable));
    }

    [Fact]
    public void Covered_mobs_are_marked_while_the_drag_runs_and_no_longer_once_it_has_ended()
    {
        using var world = new AbilityWorld(Example);
        var covered = world.World.Mob();
        // One unit from the aim at (0, 0, 6) and so inside the query's radius of 2; the other mob
        // is more than 12 units away.
        covered.ReplacePosition(new Vector3(1, 0, 6));
        var away = world.World.Mob();
        away.ReplacePosition(new Vector3(-4, 0, 18));
        world.Begin(AbilityWorld.ScreenOver(0, 6));
        world.World.Pass();
        world.World.Pass();

        Assert.True(world.World.View.IsOverlapped(covered));
        Assert.False(world.World.View.IsOverlapped(away));

        world.End();
        world.World.Pass();
        Assert.False(world.World.View.IsOverlapped(covered));
    }

    [Fact]
    public void The_guide_shows_only_over_a_drop_area_and_a_click_on_the_card_plays_the_back_sound()
    {
        using var world = new AbilityWorld(Example);
        world.Begin(AbilityWorld.ScreenOver(0, 6));
        world.World.Pass();
        world.World.FrameAndPass();
        Assert.Null(world.InstanceOf<QuadGuideView>());

        world.Move(AbilityWorld.ScreenOver(0, 6), overArea: true);
        world.World.FrameAndPass();
        world.World.FrameAndPass();
        var guide = world.InstanceOf<QuadGuideView>()!;
        // The guide's fixed width of 1.5 and height of 0.5 become the x and z scale of the quad.
        Assert.Equal(new Vector3(1.5f, 1f, 0.5f), guide.transform.Find("Quad")!.localScale);

        world.CardObject.GetComponent<Button>()!.onClick.Invoke();
        // The whole log is compared, so a sound made by the drag itself would fail the test too.
        Assert.Equal(["play " + AbilityCardView.ClickSound], world.Sounds.Log);
    }

    /// <summary>
    /// Alpha falls evenly from 1 at the card to 0 at the edge, so the first row gives 1 - 105 / 210
    /// = 0.5. The edge at y 210 is the field's z 0, from 300 + (0 - 6) / 20 * 300. Outside that
    /// span alpha stays at 0 or 1, and the last row covers a span of zero height, which cannot be
    /// divided by.
    /// </summary>
    [Theory]
    [InlineData(0f, 105f, 0.5f)] // halfway from the card (y 0) to the aim area's near edge (y 210)
    [InlineData(0f, 400f, 0f)] // beyond the edge
    [InlineData(0f, -50f, 1f)] // below the card
    [InlineData(210f, 100f, 1f)] // card and edge at one height
    public void The_icon_fades_from_the_cards_height_to_the_near_edge_of_the_aim_area(float cardY, float pointerY, float alpha)
    {
        using var world = new AbilityWorld(Example);
        // The overlay canvas is centred on the 800 x 600 screen.
        ((RectTransform)world.CardObject.transform).anchoredPosition = new Vector2(0, cardY - 300);
        world.Begin(new Vector2(400, cardY));
        world.World.Pass();
        world.World.FrameAndPass();

        world.Move(new Vector2(400, pointerY), overArea: true);
        world.World.Pass();
        world.World.Pass();

        Assert.Equal(alpha, world.InstanceOf<CanvasGroup>()!.alpha, 3);
    }

    /// <summary>
    /// Neither field-bounded nor global, and its fixed text makes the expected message predictable.
    /// </summary>
    private sealed class OtherRange : AbilityRange
    {
        public override string ToString() => "other range";
    }
}
