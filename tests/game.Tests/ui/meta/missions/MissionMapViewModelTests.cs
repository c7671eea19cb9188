/*
 * Covers the mission map's view model: where it scrolls, which point belongs to a block and
 * position, and what a tap on a point does. The scroll arithmetic is tested on plain flags, the
 * rest on a MapWorld with the shipped missions. A tap on an open point lands in the Prematch list,
 * one on a locked point in the Hint delegate.
 */
using Orn.Localization;
using Trn.Game;
using Trn.Meta.Views;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Missions;

public sealed class MissionMapViewModelTests
{
    /// <summary>
    /// With 5 per block, mission 6 lies in block 6 / 5 = 1 at position 6 % 5 = 1. No current
    /// mission gives (-1, -1). A block size of 0 acts like 1, so mission 2 becomes (2, 0) without a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 1, 1)]
    [InlineData(5, 0, 0, 0)]
    [InlineData(5, 4, 0, 4)]
    [InlineData(5, 5, 1, 0)]
    [InlineData(5, -1, -1, -1)]
    [InlineData(1, 3, 3, 0)]
    [InlineData(0, 2, 2, 0)]
    public void The_scroll_target_is_the_block_and_position_of_the_first_current_mission(int perBlock, int current, int group, int index)
    {
        var flags = Enumerable.Range(0, 12).Select(i => i == current);

        Assert.Equal((group, index), MissionMapViewModel.GetScrollToMission(flags, perBlock));
    }

    [Fact]
    public async Task A_new_player_gets_a_point_per_mission_in_map_order_with_the_first_current_and_open()
    {
        using var map = await MapWorld.Start();
        var missions = map.World.Model.missions.rules.GetListOfMissions();

        Assert.Equal(12, map.Map.missions.Count);
        Assert.Equal((0, 0), map.ScrollTarget());
        // Three blocks of four: 2 * 4 + 3 = 11, the last of the twelve.
        Assert.True(map.Map.TryGetMission(2, 3, out var last));
        Assert.Same(map.Map.missions[11], last);
        var first = (MissionViewModel)map.Map.missions[0].mission;
        Assert.Equal(new LocalizedStringId(missions[0].title!, null), first.title);
        Assert.Equal((true, true, false), (MapWorld.Latest(first.isCurrent), MapWorld.Latest(first.isUnlocked), MapWorld.Latest(first.isCompleted)));
        var second = (MissionViewModel)map.Map.missions[1].mission;
        Assert.Equal((false, false), (MapWorld.Latest(second.isCurrent), MapWorld.Latest(second.isUnlocked)));
    }

    /// <summary>
    /// Covers a negative block, a negative position, the block after the last, and the position
    /// after the last point, 2 * 4 + 4 = 12.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(3, 0)]
    [InlineData(2, 4)]
    public async Task There_is_no_point_outside_the_list(int group, int index)
    {
        using var map = await MapWorld.Start();

        Assert.False(map.Map.TryGetMission(group, index, out var point));
        Assert.Null(point);
    }

    [Fact]
    public async Task Winning_every_mission_at_the_easiest_difficulty_makes_the_last_current_and_a_new_map_scrolls_to_it()
    {
        using var map = await MapWorld.Start();
        // Taken before the wins, so the later checks show that existing view models follow the
        // model.
        var points = map.Map.missions.Select(point => (MissionViewModel)point.mission).ToList();

        foreach (var mission in map.World.Model.missions.rules.GetListOfMissions())
        {
            map.Win(mission);
        }

        // The open map keeps the target it had when built, although the current mission has moved
        // on. A map built now starts at the last mission, 11, which is (2, 3).
        Assert.Equal((0, 0), map.ScrollTarget());
        Assert.True(MapWorld.Latest(points[^1].isCurrent));
        Assert.All(points, point => Assert.Equal(1, point.completedDifficulty.Value));
        using var next = map.NewMap();
        Assert.Equal((2, 3), MapWorld.Latest(next.scrollToMission));
    }

    [Fact]
    public async Task A_locked_point_raises_its_element_callback_then_shows_the_locked_hint()
    {
        using var map = await MapWorld.Start();
        var order = new List<string>();
        using var callbacks = map.World.Navigator.onElementCallback.Subscribe(id => order.Add("callback " + id));
        // Both events go into one list, because their order is what is checked: the element
        // callback must come before the hint.
        map.Hint = lid => order.Add("hint " + lid.id);

        ((MissionPointViewModel)map.Map.missions[1]).clicked.Execute();

        var mission = map.World.Model.missions.rules.GetListOfMissions()[1];
        Assert.Equal(["callback " + UIElementIdFactory.HomePageMissionMapPoint(mission), "hint missions.mapPointLocked"], order);
        Assert.Empty(map.Prematch);
    }

    [Fact]
    public async Task An_open_point_opens_the_prematch_dialog_with_a_token_its_disposal_cancels()
    {
        using var map = await MapWorld.Start();
        var point = (MissionPointViewModel)map.Map.missions[0];

        point.clicked.Execute();

        var (mission, token) = Assert.Single(map.Prematch);
        Assert.Same(map.World.Model.missions.rules.GetListOfMissions()[0], mission);
        Assert.False(token.IsCancellationRequested);
        // The token belongs to the point, so a dialog opened from it ends when the point goes
        // away.
        point.Dispose();
        Assert.True(token.IsCancellationRequested);
    }

    [Fact]
    public async Task A_point_is_highlighted_while_the_ui_model_marks_it()
    {
        using var map = await MapWorld.Start();
        var point = (MissionPointViewModel)map.Map.missions[0];
        var mission = map.World.Model.missions.rules.GetListOfMissions()[0];

        // The highlight lasts as long as the returned mark; disposing it takes the highlight away.
        var mark = map.World.Navigator.HighlightElement(UIElementIdFactory.HomePageMissionMapPoint(mission));
        Assert.True(MapWorld.Latest(point.isHighlighted));
        mark.Dispose();

        Assert.False(MapWorld.Latest(point.isHighlighted));
    }
}
