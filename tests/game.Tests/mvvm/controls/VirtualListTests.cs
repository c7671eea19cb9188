/*
 * Drives a virtual scrolling list in a simulated scene and checks which items exist, where they
 * start and what the scrollbar shows. A test hands the scene to the list as its item factory, then
 * pulls and releases the pointer or edits the model, stepping frames where motion matters. Model
 * and list are separate, so a test edits the model first and then tells the list the index,
 * because the list asks for items during that call. The scene's log keeps creations as +name and
 * disposals as -name, in order.
 */
using Orn.RxMvvm;

namespace Game.Tests.Mvvm.Controls;

public class VirtualListTests
{
    /// <summary>
    /// Start positions are measured along the scroll direction, so the same numbers hold for all
    /// four orientations and a theory needs no case per direction.
    /// </summary>
    public static TheoryData<Orientation> Orientations =>
        new(Orientation.TopToBottom, Orientation.LeftToRight, Orientation.BottomToTop, Orientation.RightToLeft);

    [Theory]
    [MemberData(nameof(Orientations))]
    public void An_empty_model_has_no_items_and_a_full_scrollbar_at_0(Orientation orientation)
    {
        using var ui = new VirtualListScene(orientation, 0);
        ui.List.SetChildren(ui);
        ui.Scene.Step();

        // With a count of zero the factory is never asked for an item, yet the scrollbar is still
        // set: size 1 and value 0, and it takes no input.
        Assert.Empty(ui.Log);
        Assert.Equal((1f, 0f), (ui.List.scrollbar!.size, ui.List.scrollbar.value));
        Assert.False(ui.List.scrollbar.interactable);
    }

    [Theory]
    [MemberData(nameof(Orientations))]
    public void A_short_model_creates_every_item_and_a_fling_ends_with_the_first_at_the_start_edge(Orientation orientation)
    {
        using var ui = new VirtualListScene(orientation, 3);
        ui.List.SetChildren(ui);
        Assert.Equal(["item 0", "item 1", "item 2"], ui.Window());
        Assert.Equal([0f, 50f, 100f], ui.Window().Select(ui.StartOf));

        // Three items of 50 take 150 and fit in the visible area, so there is nowhere to scroll.
        // The pull of -90 and its inertia must be undone within the 30 steps.
        ui.PressAndPull(-90f, 3);
        ui.Scene.Pointer.Release();
        ui.Scene.Step(30);

        Assert.Equal(0f, ui.StartOf("item 0"), 3);
        Assert.Equal(50f, ui.StartOf("item 1"), 3);
        Assert.Equal((1f, 0f), (ui.List.scrollbar!.size, ui.List.scrollbar.value));
    }

    [Theory]
    [MemberData(nameof(Orientations))]
    public void The_first_item_pulled_past_the_start_and_released_is_back_at_0_within_the_ease_time(Orientation orientation)
    {
        using var ui = new VirtualListScene(orientation, 100);
        ui.List.SetChildren(ui);
        ui.PressAndPull(60f, 3);
        // Guards the rest of the test: without a real displacement the return to 0 would prove
        // nothing. The bound is half the 60 pulled, so the item need not follow the pointer
        // exactly.
        Assert.True(ui.StartOf("item 0") > 30f, $"pulled to {ui.StartOf("item 0")}");

        ui.Scene.Pointer.Release();
        ui.Scene.Step(12);

        Assert.Equal(0f, ui.StartOf("item 0"), 3);
        Assert.Equal(0, ui.List.headIndex);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => $"item {i}"), ui.Window());
    }

    [Theory]
    [MemberData(nameof(Orientations))]
    public void With_an_ease_time_shorter_than_a_frame_an_end_holds_in_the_next_step_even_while_dragging(Orientation orientation)
    {
        using var ui = new VirtualListScene(orientation, 100);
        // An ease time below one frame makes the whole correction fit in a single step, so the end
        // is reached without waiting for the release.
        ui.List.easeTime = 0.001f;
        ui.List.SetChildren(ui);

        ui.PressAndPull(60f, 3);
        ui.Scene.Step();

        Assert.True(ui.Scene.Pointer.pressed);
        Assert.Equal(0f, ui.StartOf("item 0"), 3);
    }

    [Theory]
    [MemberData(nameof(Orientations))]
    public void Only_items_overlapping_the_visible_area_exist_after_a_fling(Orientation orientation)
    {
        using var ui = new VirtualListScene(orientation, 100);
        // Items are 50 long, so a spacing of 5 puts neighbouring starts 55 apart; the 55 further
        // down is this sum.
        ui.List.spacing = 5f;
        ui.List.SetChildren(ui);

        ui.PressAndPull(-400f, 8);
        ui.Scene.Pointer.Release();
        ui.Scene.Step(5);

        var window = ui.Window();
        Assert.True(ui.List.headIndex > 0, $"head {ui.List.headIndex}");
        Assert.Equal(Enumerable.Range(ui.List.headIndex, window.Count).Select(i => $"item {i}"), window);
        Assert.Equal(window.Count, ui.Live.Count);
        // An item overlaps the visible area when it starts no later than the far edge and its end,
        // start plus 50, is not before 0.
        Assert.All(window, name => Assert.True(ui.StartOf(name) <= VirtualListScene.Range && ui.StartOf(name) + 50f >= 0f,
            $"{name} at {ui.StartOf(name)}"));
        // Checks for holes at both ends. A first item starting beyond 5 would leave room for its
        // predecessor, and a last start plus 55 short of the far edge would leave room for a
        // successor.
        Assert.True(ui.StartOf(window[0]) <= 5f && ui.StartOf(window[^1]) + 55f >= VirtualListScene.Range);
        // The value is the head index over the number of items outside the window. With head 10
        // and 6 items shown it is 10 / 94, about 0.1064.
        var expected = ui.List.headIndex / (float)(100 - window.Count);
        Assert.Equal(expected, ui.List.scrollbar!.value, 4);
    }

    [Fact]
    public void A_finger_held_still_before_the_release_leaves_no_inertia()
    {
        using var ui = new VirtualListScene(Orientation.TopToBottom, 100);
        ui.List.SetChildren(ui);
        ui.PressAndPull(-200f, 4);
        // The pointer stays pressed but still for five frames, so the speed of the earlier pull
        // has to be forgotten before the release.
        ui.Scene.Step(5);
        var before = ui.StartOf(ui.Window()[0]);
        var head = ui.List.headIndex;

        ui.Scene.Pointer.Release();
        ui.Scene.Step(10);

        // The tuples compare floats exactly, so the slightest drift after the release fails the
        // test.
        Assert.Equal((head, before), (ui.List.headIndex, ui.StartOf(ui.Window()[0])));
    }

    [Fact]
    public void Insert_at_the_head_of_a_long_list_shows_nothing_new_until_scrolled_back()
    {
        using var ui = new VirtualListScene(Orientation.TopToBottom, 100);
        ui.List.SetChildren(ui);
        ui.Log.Clear();

        // The item on screen at index 0 becomes index 1, so the head moves to 1 and nothing is
        // created. The new item appears when a pull of 30 opens room before the head.
        ui.Model.Insert(0, "new");
        ui.List.Insert(0);

        Assert.Empty(ui.Log);
        Assert.Equal(1, ui.List.headIndex);
        ui.PressAndPull(30f, 2);
        Assert.Equal("new", ui.Window()[0]);
    }

    [Fact]
    public void Insert_inside_the_window_lays_out_from_the_head_and_an_append_fills_the_room_at_the_tail()
    {
        using var ui = new VirtualListScene(Orientation.TopToBottom, 3);
        ui.List.SetChildren(ui);

        ui.Model.Insert(1, "new");
        ui.List.Insert(1);
        ui.Model.Add("last");
        // The count is 4 after the first insert, and an index equal to the count is a valid
        // append.
        ui.List.Insert(4);

        Assert.Equal(["item 0", "new", "item 1", "item 2", "last"], ui.Window());
        Assert.Equal([0f, 50f, 100f, 150f, 200f], ui.Window().Select(ui.StartOf));
    }

    [Fact]
    public void Removing_the_only_visible_item_lays_out_from_0_and_refills_from_the_tail()
    {
        // An item of 400 is longer than the visible area, so the window holds a single item and
        // removing it leaves no neighbour to lay out from.
        using var ui = new VirtualListScene(Orientation.TopToBottom, 3, itemLength: 400f);
        ui.List.SetChildren(ui);
        Assert.Equal(["item 0"], ui.Window());

        ui.Model.RemoveAt(0);
        ui.List.Remove(0);

        // The old item is disposed before the refill asks for index 0 again, which is item 1
        // because the model was shortened first.
        Assert.Equal(["+item 0", "-item 0", "+item 1"], ui.Log);
        Assert.Equal(["item 1"], ui.Window());
        Assert.Equal(0f, ui.StartOf("item 1"), 3);
        Assert.Equal(0, ui.List.headIndex);
    }

    [Fact]
    public void Replace_outside_the_window_only_updates_the_scrollbar_and_inside_it_swaps_the_item_in_place()
    {
        using var ui = new VirtualListScene(Orientation.LeftToRight, 100);
        ui.List.SetChildren(ui);
        ui.Log.Clear();

        ui.Model[50] = "far";
        ui.List.Replace(50);
        Assert.Empty(ui.Log);

        ui.Model[2] = "near";
        ui.List.Replace(2);
        // The replacement is created before the old item is disposed, and takes over its place:
        // index 2 times 50 is 100.
        Assert.Equal(["+near", "-item 2"], ui.Log);
        Assert.Equal(100f, ui.StartOf("near"), 3);
        // Size is the share of items in the window, 6 of 100.
        Assert.Equal((0.06f, 0f), (ui.List.scrollbar!.size, ui.List.scrollbar.value));
    }

    /// <summary>
    /// Insert accepts the count itself as an append, so its first index too high is 11, while
    /// remove and replace already fail at 10.
    /// </summary>
    [Theory]
    [InlineData("insert", -1, "must be positive")]
    [InlineData("insert", 11, "must be in range")]
    [InlineData("remove", -1, "must be positive")]
    [InlineData("remove", 10, "must be in range")]
    [InlineData("replace", 10, "must be in range")]
    public void Bad_indices_raise_an_argument_error_and_leave_the_list_unchanged(string operation, int index, string message)
    {
        using var ui = new VirtualListScene(Orientation.TopToBottom, 10);
        ui.List.SetChildren(ui);
        var window = ui.Window();
        ui.Log.Clear();

        Action call = operation switch
        {
            "insert" => () => ui.List.Insert(index),
            "remove" => () => ui.List.Remove(index),
            _ => () => ui.List.Replace(index),
        };
        var error = Assert.Throws<ArgumentException>(call);

        Assert.Equal("index", error.ParamName);
        // The runtime appends the parameter name to the message of an ArgumentException, so the
        // start alone is compared.
        Assert.StartsWith(message, error.Message);
        Assert.Empty(ui.Log);
        Assert.Equal(window, ui.Window());
        ui.List.Remove(9); // the count is still 10
    }

    [Fact]
    public void Null_factory_and_bad_orientation_raise_their_errors()
    {
        using var ui = new VirtualListScene(Orientation.TopToBottom, 3);

        Assert.Equal("childrenFactory", Assert.Throws<ArgumentNullException>(() => ui.List.SetChildren(null!)).ParamName);
        // Assigning the value raises nothing; the orientation is checked when children are set.
        ui.List.orientation = (Orientation)7;
        Assert.Equal("orientation not supported", Assert.Throws<NotSupportedException>(() => ui.List.SetChildren(ui)).Message);
    }

    [Fact]
    public void Reset_disposes_the_window_first_to_last_and_the_next_model_starts_at_0_when_the_head_is_gone()
    {
        using var ui = new VirtualListScene(Orientation.TopToBottom, 100);
        ui.List.SetChildren(ui);
        ui.PressAndPull(-500f, 10);
        ui.Scene.Pointer.Release();
        var head = ui.List.headIndex;
        var window = ui.Window();
        ui.Log.Clear();

        ui.List.ResetChildren();
        Assert.Equal(window.Select(n => $"-{n}"), ui.Log);
        // A second reset in a row finds no items and must pass without an error.
        ui.List.ResetChildren();

        ui.List.SetChildren(ui);
        // A reset keeps the head index, so the same model comes back at the same place.
        Assert.Equal(head, ui.List.headIndex);
        ui.List.ResetChildren();
        // Cuts the model just before the old head. With head 9, items 0 to 8 remain and index 9 no
        // longer exists, so the list falls back to 0.
        ui.Model.RemoveRange(head, 100 - head);
        ui.List.SetChildren(ui);
        Assert.Equal(0, ui.List.headIndex);
        Assert.Equal("item 0", ui.Window()[0]);
    }
}
