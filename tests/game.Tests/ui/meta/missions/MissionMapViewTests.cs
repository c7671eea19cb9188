/*
 * Tests the map view and its binders against a scene built in code. The constructor lays out six
 * points in a scroll view, and the tests bind them to a small fake map and look at which points
 * show and whether the view scrolls. Bindings collect in a shared container that Dispose releases
 * before the scene. Points sit in the binder list at group * 3 + index, so entry 4 is block 1,
 * position 1.
 */
using System.Numerics;
using System.Reactive.Linq;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Meta.Views;

namespace Game.Tests.Ui.Meta.Missions;

/// <summary>A map of two blocks of three points in a horizontal scroll view, bound to a map of a given size and target.</summary>
public sealed class MissionMapViewTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly List<IDisposable> _container = [];
    private readonly MissionMapView _view;
    private readonly ScrollRect _scroll;
    private readonly List<MissionMapBinder> _binders = [];

    public MissionMapViewTests()
    {
        var runtime = _scene.Runtime;
        var map = SceneObject.CreateUI(runtime, "Map", _scene.Canvas.transform);
        map.rectTransform!.sizeDelta = new Vector2(400, 300);
        _scroll = map.AddComponent<ScrollRect>();
        _scroll.vertical = false;
        _scroll.viewport = map.rectTransform;
        var content = SceneObject.CreateUI(runtime, "Content", map.transform).rectTransform!;
        // Six times as wide as the 400-wide viewport, which leaves room to scroll.
        content.sizeDelta = new Vector2(2400, 300);
        content.anchoredPosition = new Vector2(1000, 0);
        _scroll.content = content;
        for (var group = 0; group < 2; group++)
        {
            for (var index = 0; index < 3; index++)
            {
                var holder = SceneObject.CreateUI(runtime, $"Point_{group + 1}_{index + 1}", content);
                var binder = holder.AddComponent<MissionMapBinder>();
                (binder._groupIndex, binder._pointIndex) = (group, index);
                var point = SceneObject.CreateUI(runtime, "View", holder.transform);
                point.AddComponent<ReflectiveView>();
                // Spaces the points 400 apart from -1100 to 900; block 1, position 1 is number 4
                // and lies at -1100 + 4 * 400 = 500.
                point.rectTransform!.anchoredPosition = new Vector2(-1100 + (group * 3 + index) * 400, 0);
                binder._view = point;
                _binders.Add(binder);
            }
        }

        _view = map.AddComponent<MissionMapView>();
        _view._pointsParent = content;
        _view._scrollRect = _scroll;
    }

    public void Dispose()
    {
        foreach (var binding in _container)
        {
            binding.Dispose();
        }

        _scene.Dispose();
    }

    [Fact]
    public void Points_beyond_the_missions_are_hidden_and_the_others_shown()
    {
        _view.Bind(new Map(4, (0, 0)), _scene.Binder, _container);

        // Four missions fill block 0 and the first place of block 1; the last two binders find no
        // mission and hide their views.
        Assert.Equal([true, true, true, true, false, false], _binders.Select(b => b._view!.activeSelf));
    }

    [Fact]
    public void The_map_moves_to_the_current_point_once_per_bind()
    {
        // Starts at one end so that the later check for a position other than 0 proves a movement.
        _scroll.normalizedPosition = new Vector2(0, 0);
        var scrolls = new List<RectTransform>();
        using var watch = _binders[4].AddScrollHandler(scrolls.Add);

        _view.Bind(new Map(6, (1, 1)), _scene.Binder, _container);
        // The scroll runs over frames, so it is given 120 of them to finish before the position
        // and locks are checked.
        _scene.Step(120);

        Assert.Same(_binders[4]._view!.rectTransform, Assert.Single(scrolls));
        Assert.NotEqual(0f, _scroll.normalizedPosition.X);
        var smooth = Assert.Single(_scroll.sceneObject.GetComponents<SmoothScrollTo>());
        // No lock may remain after the movement, and a single scroller component is expected on
        // the object.
        Assert.Equal(0, smooth.scrollLocks);
    }

    [Fact]
    public void A_map_without_a_current_mission_does_not_move()
    {
        var scrolls = new List<RectTransform>();
        using var watch = _binders[0].AddScrollHandler(scrolls.Add);

        _view.Bind(new Map(6, (-1, -1)), _scene.Binder, _container);

        Assert.Empty(scrolls);
        // With target (-1, -1) the smooth scroller is not even added.
        Assert.Empty(_scroll.sceneObject.GetComponents<SmoothScrollTo>());
    }

    /// <summary>
    /// With both indices negative the error names the group, so the group is checked first.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, "_groupIndex")]
    [InlineData(-1, 0, "_groupIndex")]
    [InlineData(0, -1, "_pointIndex")]
    public void A_negative_index_fails_the_bind(int group, int index, string field)
    {
        (_binders[0]._groupIndex, _binders[0]._pointIndex) = (group, index);

        var error = Assert.Throws<ArgumentException>(() => _binders[0].Bind(new Map(6, (0, 0)), _scene.Binder, _container));

        Assert.Equal(field, error.ParamName);
        // Compares the start alone, because ArgumentException appends the parameter name to its
        // message.
        Assert.StartsWith("Must be non negative value", error.Message);
    }

    [Fact]
    public void Renumbering_a_block_names_its_points_and_labels_them_after_their_order()
    {
        var content = _view._pointsParent!;
        var label = SceneObject.CreateUI(_scene.Runtime, "Label", content.GetChild(1)).AddComponent<Text>();
        label.sceneObject.AddComponent<MissionPointLabelView>()._text = label;
        // The group sits on the content object, so all six points count as one block here,
        // whatever block they were built in.
        var group = content.sceneObject.AddComponent<MissionMapPointGroup>();
        group.groupIndex = 2;

        group.Renumber();

        Assert.Equal(["Point_3_1", "Point_3_2", "Point_3_3", "Point_3_4", "Point_3_5", "Point_3_6"], _binders.Select(b => b.name));
        Assert.Equal("3-2", label.text);
        // The last binder was built as (1, 2); renumbering replaced both indices with block 2 and
        // sixth place, 5.
        Assert.Equal((2, 5), (_binders[5]._groupIndex, _binders[5]._pointIndex));
    }

    /// <summary>A map of the given number of points, three per block.</summary>
    private sealed class Map(int count, (int, int) target) : IMissionMapViewModel
    {
        private readonly IMissionPointViewModel[] _points = [.. Enumerable.Range(0, count).Select(_ => new Point())];

        public IObservable<(int group, int index)> scrollToMission { get; } = Observable.Return(target);

        public bool TryGetMission(int groupIndex, int missionIndex, out IMissionPointViewModel? missionViewModel)
        {
            // Block 1, position 1 gives 1 * 3 + 1 = 4, which exists on a map of six but not on one
            // of four.
            var index = groupIndex * 3 + missionIndex;
            missionViewModel = index >= 0 && index < _points.Length ? _points[index] : null;
            return missionViewModel is not null;
        }

        public void Dispose()
        {
        }
    }

    private sealed class Point : IMissionPointViewModel
    {
        public IMissionViewModel mission { get; } = new Mission();

        public void Dispose()
        {
        }
    }

    private sealed class Mission : IMissionViewModel
    {
        public IObservable<bool> isCurrent { get; } = Observable.Return(false);

        public void Dispose()
        {
        }
    }
}
