/*
 * Checks the animated carousel list through CarouselScene: dragging, snapping, selection, item
 * lifetime and its scrollbar. The position is a fractional item index, and a drag of 200 units
 * equals one item. Each test starts from Resting and then drags with Pull or changes the list,
 * with Step letting frames pass so the snap can finish. The scene's Log and Live show which items
 * were created, disposed or kept.
 */
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

public class AnimatedListTests
{
    /// <summary>
    /// Configuration and selection are set before SetChildren, so the list is built with them in
    /// place, and one frame then passes.
    /// </summary>
    private static CarouselScene Resting(int count, int at, Action<AnimatedList>? configure = null)
    {
        var ui = new CarouselScene(count);
        configure?.Invoke(ui.List);
        ui.List.selectionIndex.Value = at;
        ui.List.SetChildren(ui);
        ui.Step();
        return ui;
    }

    [Fact]
    public void A_drag_of_one_swipe_to_the_right_moves_back_one_item_and_drags_stop_at_the_elastic_range()
    {
        using var ui = Resting(5, 2);

        ui.Pull(200f);
        Assert.Equal(1f, ui.List.position, 4);

        // 700 to the right would give 2 - 3.5 = -1.5, but the drag stops 0.4 before the first
        // item. The leftward drag below would reach 4.5 and stops 0.4 past the last item, at 4.4.
        ui.Pointer.MoveTo(CarouselScene.Centre + new System.Numerics.Vector2(700f, 0f));
        Assert.Equal(-0.4f, ui.List.position, 4);

        ui.Pointer.MoveTo(CarouselScene.Centre + new System.Numerics.Vector2(-500f, 0f), 4);
        Assert.Equal(4.4f, ui.List.position, 4);
    }

    [Fact]
    public void A_drag_over_an_empty_carousel_moves_nothing_and_fails_nowhere()
    {
        using var ui = Resting(0, 0);
        var errors = new List<string>();
        ui.Scene.Runtime.Application.LogMessageReceived += (condition, _, type) => errors.Add($"{type}: {condition}");

        ui.Pull(-300f);
        Assert.Equal(-0.4f, ui.List.position, 4);
        ui.Pointer.Release();
        ui.Step(10);

        Assert.Empty(ui.Log);
        Assert.Empty(errors);
        Assert.Equal((0f, 0), (ui.List.position, ui.List.selectionIndex.Value));
    }

    /// <summary>
    /// 2.5 comes to rest at 2 and 3.5 at 4, since exact halves go to the even index.
    /// </summary>
    [Theory]
    [InlineData(-60f, 2.3f, 2)]
    [InlineData(-100f, 2.5f, 2)]
    [InlineData(-300f, 3.5f, 4)]
    public void Released_between_items_it_snaps_to_the_nearest_halves_to_the_even_one(float pull, float released, int rest)
    {
        using var ui = Resting(6, 2);
        ui.Pull(pull);
        Assert.Equal(released, ui.List.position, 4);
        // While the list is held between items and does not track the selection, the index is -1.
        Assert.Equal(-1, ui.List.selectionIndex.Value);

        ui.Pointer.Release();
        ui.Step(30);

        Assert.Equal(rest, ui.List.position);
        Assert.Equal(rest, ui.List.selectionIndex.Value);
    }

    [Fact]
    public void The_snap_crosses_an_item_in_the_ease_time_at_a_constant_speed()
    {
        using var ui = Resting(6, 2);
        ui.Pull(-60f);

        ui.Pointer.Release();
        // The release already accounts for one 0.1 move from 2.3, and two more frames bring it to
        // 2. At 0.1 per frame of 0.01 s, a whole item takes 0.1 s.
        Assert.Equal(2.2f, ui.List.position, 4);
        ui.Step(2);

        Assert.Equal(2f, ui.List.position, 4);
    }

    [Fact]
    public void A_list_tracking_the_selection_selects_the_nearest_item_while_it_moves()
    {
        using var ui = Resting(6, 2, list => list.trackingSelection = true);

        ui.Pull(-140f);

        // 140 units are 0.7 of an item, and with tracking on the index follows the nearest item,
        // 3, during the drag.
        Assert.Equal(2.7f, ui.List.position, 4);
        Assert.Equal(3, ui.List.selectionIndex.Value);
    }

    [Fact]
    public void A_selection_set_from_outside_puts_the_list_just_short_of_it_and_the_snap_brings_it_there()
    {
        using var ui = Resting(8, 2);

        // Coming from 2, the list jumps to 0.4 before item 5 and lets the snap cover the rest.
        ui.List.selectionIndex.Value = 5;
        Assert.Equal(4.6f, ui.List.position, 4);
        ui.Step(10);
        Assert.Equal((5f, 5), (ui.List.position, ui.List.selectionIndex.Value));

        // Setting the same index again must not throw the list back to 4.6.
        ui.List.selectionIndex.Value = 5;
        Assert.Equal(5f, ui.List.position);
    }

    [Fact]
    public void Each_item_is_frozen_at_its_distance_from_the_position_and_the_centred_one_is_drawn_on_top()
    {
        using var ui = Resting(12, 5);

        // An item's time is 0.5 plus 0.1 for each place it lies after the position, held between 0
        // and 1. Item 6 gets 0.6, which the clip turns into x = -1000 + 0.6 * 2000 = 200, while
        // item 11 would get 1.1 and stays at 1.
        Assert.Equal(0.5f, ui.TimeOf(5));
        Assert.Equal(0.6f, ui.TimeOf(6), 4);
        Assert.Equal([0f, 1f, 1f], new[] { 0, 10, 11 }.Select(ui.TimeOf));
        Assert.Equal(0f, ui.Live[5].rectTransform!.anchoredPosition.X, 3);
        Assert.Equal(200f, ui.Live[6].rectTransform!.anchoredPosition.X, 3);
        Assert.Equal("item 5", ui.List.transform.GetChild(ui.List.transform.childCount - 1).sceneObject.name);
        Assert.True(ui.Live.Values.All(item => item.GetComponent<Animation>()!.states.Single().speed == 0f));
    }

    [Fact]
    public void A_side_limit_keeps_only_the_items_around_the_nearest_one()
    {
        using var ui = Resting(20, 7, list => list.sideItemsLimit = 2);

        Assert.Equal([5, 6, 7, 8, 9], ui.Live.Keys.Order());

        // Moving one item on shifts the window from 5-9 to 6-10, so item 5 must be disposed.
        ui.Pull(-200f);
        Assert.Equal([6, 7, 8, 9, 10], ui.Live.Keys.Order());
        Assert.Contains("-5", ui.Log);
    }

    [Fact]
    public void Removing_the_last_item_while_resting_on_it_snaps_to_the_new_last_and_removing_the_only_item_goes_to_0()
    {
        using var ui = Resting(4, 3);

        // The factory's count is lowered before the list is told, so both agree on the new last
        // item, 2. The position is pulled in to 2.4, the end of the elastic range, and then snaps
        // to 2.
        ui.childCount = 3;
        ui.List.Remove(3);
        Assert.Equal(2.4f, ui.List.position, 4);
        ui.Step(10);
        Assert.Equal((2f, 2), (ui.List.position, ui.List.selectionIndex.Value));

        using var single = Resting(1, 0);
        single.List.Remove(0);
        Assert.Equal(0f, single.List.position);
        Assert.Equal(["+0", "-0"], single.Log);
    }

    [Fact]
    public void Insert_and_replace_shift_or_remake_only_the_items_they_touch()
    {
        using var ui = Resting(3, 0);

        ui.childCount = 4;
        ui.List.Insert(1);
        ui.List.Replace(0);

        // Inserting at 1 creates one item and leaves the shifted ones alone, while replacing 0
        // disposes the old item before making the new one.
        Assert.Equal(["+0", "+1", "+2", "+1", "-0", "+0"], ui.Log);
        ui.Step();
        Assert.Equal(4, ui.List.transform.childCount);
    }

    [Fact]
    public void An_interactive_scrollbar_shows_and_moves_the_position()
    {
        using var ui = Resting(5, 0, list => list.scrollbar = SceneObject.CreateUI(list.Runtime, "Scrollbar", list.transform.parent).AddComponent<Scrollbar>());
        var scrollbar = ui.List.scrollbar!;
        Assert.Equal((0.2f, 0f), (scrollbar.size, scrollbar.value));

        // The bar's size is one item of five, and its value spans the four gaps between them: 0.55
        // * 4 = 2.2. The snap to item 2 then writes 2 / 4 = 0.5 back to the bar.
        scrollbar.value = 0.55f;
        Assert.Equal(2.2f, ui.List.position, 4);
        ui.Step(10);

        Assert.Equal((2f, 0.5f), (ui.List.position, scrollbar.value));
    }

    [Fact]
    public void SetChildren_without_a_factory_raises_the_argument_null_error_and_changes_nothing()
    {
        using var ui = Resting(3, 1);

        var error = Assert.Throws<ArgumentNullException>(() => ui.List.SetChildren(null!));

        Assert.Equal("childrenFactory", error.ParamName);
        // The earlier children and position must survive the failed call.
        Assert.Equal((3, 1f), (ui.Live.Count, ui.List.position));
    }
}
