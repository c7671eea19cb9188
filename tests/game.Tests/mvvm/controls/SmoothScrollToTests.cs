/*
 * Drives animated scrolling frame by frame and checks the position, the returned task and the lock
 * that turns dragging off meanwhile. The constructor makes a scroll view in a fresh scene for each
 * test, adds the scrolling component while both axes are enabled, and starts at the top left.
 * Tests then call MoveTo and step the scene, since a motion only advances with frames. The scroll
 * view's axis flags are shared state: locking clears them and the last release writes back the
 * values saved earlier, not the current ones.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Orn.RxMvvm.Utility;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

/// <summary>Smooth motions stepped at 60 frames per second on a scroll view whose content is 1000 by 1000.</summary>
public sealed class SmoothScrollToTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly ScrollRect _scroll;
    private readonly SmoothScrollTo _smooth;

    public SmoothScrollToTests()
    {
        _scroll = ScrollViews.Make(_scene, new Vector2(1000f, 1000f));
        _smooth = _scroll.sceneObject.AddComponent<SmoothScrollTo>();
        _scene.Step();
        // Normalized y runs from 0 at the bottom to 1 at the top, so this is the top left corner.
        _scroll.normalizedPosition = new Vector2(0f, 1f);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// True while at least one axis can be dragged; a lock clears both flags, so false means
    /// locked.
    /// </summary>
    private bool Dragging => _scroll.horizontal || _scroll.vertical;

    [Fact]
    public void A_target_within_a_thousandth_completes_at_once_and_never_locks_dragging()
    {
        var locks = new List<bool>();
        // The listener would record the drag state at a position change; the list staying empty
        // shows that no change was raised at all.
        _scroll.onValueChanged.AddListener(_ => locks.Add(Dragging));

        var task = _smooth.MoveTo(new Vector2(0.0005f, 0.9995f));

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(0, _smooth.scrollLocks);
        Assert.Equal(new Vector2(0f, 1f), _scroll.normalizedPosition);
        Assert.Empty(locks);
    }

    [Fact]
    public void A_motion_across_the_range_closes_a_growing_share_each_frame_and_lands_after_the_fifteenth()
    {
        // The target lies outside the range and is clamped to (1, 0), which the final position
        // confirms.
        var task = _smooth.MoveTo(new Vector2(1.5f, -0.2f));
        Assert.False(Dragging);

        _scene.Step();
        // A share that grows by 2.8 / 60 each frame leaves 0.9533 of the way after one frame,
        // about 0.0013 after fourteen and 0.0004 after fifteen. Only the last is under the
        // thousandth that counts as arrived, so the task is still open at frame fourteen.
        Assert.Equal(1f - 2.8f / 60f, _scroll.verticalNormalizedPosition, 4);
        _scene.Step(13);
        Assert.False(task.IsCompleted);
        Assert.InRange(_scroll.verticalNormalizedPosition, 0.001f, 0.002f);
        _scene.Step();

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(new Vector2(1f, 0f), _scroll.normalizedPosition);
        Assert.True(_scroll.horizontal && _scroll.vertical);
    }

    [Fact]
    public void A_horizontal_only_view_keeps_its_vertical_position()
    {
        using var scene = new MvvmScene();
        var scroll = ScrollViews.Make(scene, new Vector2(1000f, 1000f), vertical: false);
        var smooth = scroll.sceneObject.AddComponent<SmoothScrollTo>();
        scene.Step();
        scroll.normalizedPosition = new Vector2(0f, 0.5f);

        // The target asks for y = 0, but with the vertical axis disabled y must stay at 0.5.
        _ = smooth.MoveTo(new Vector2(1f, 0f));
        scene.Step(30);

        Assert.Equal(new Vector2(1f, 0.5f), scroll.normalizedPosition);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void At_no_speed_the_position_jumps_and_the_lock_around_it_restores_the_saved_flags(float speed)
    {
        // Changed after the component saved its flags, so the release at the end of the move turns
        // horizontal back on.
        _scroll.horizontal = false;

        var task = _smooth.MoveTo(new Vector2(0.5f, 0.5f), speed);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(new Vector2(0.5f, 0.5f), _scroll.normalizedPosition);
        Assert.Equal(0, _smooth.scrollLocks);
        Assert.True(_scroll.horizontal);
    }

    [Fact]
    public void A_second_motion_cancels_the_first_and_dragging_stays_off_until_it_ends()
    {
        var first = _smooth.MoveTo(new Vector2(0f, 0f));
        _scene.Step(3);
        // The new motion cancels the first task within this call, before another frame runs, and
        // takes over without a gap in the lock.
        var second = _smooth.MoveTo(new Vector2(0f, 0.5f));

        Assert.True(first.IsCanceled);
        Assert.False(Dragging);
        _scene.Step(5);
        Assert.False(Dragging);
        _scene.Step(20);
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Equal(0.5f, _scroll.verticalNormalizedPosition);
        Assert.True(Dragging);
    }

    [Fact]
    public void A_cancelled_token_stops_the_motion_where_it_is_and_destroying_the_component_cancels_it()
    {
        using var cancellation = new CancellationTokenSource();
        var stopped = _smooth.MoveTo(new Vector2(0f, 0f), cancellation.Token);
        _scene.Step(2);
        cancellation.Cancel();
        // Read after the cancellation, so the later comparison shows that the following frames no
        // longer move the content.
        var position = _scroll.verticalNormalizedPosition;
        _scene.Step(3);

        Assert.True(stopped.IsCanceled);
        Assert.Equal(position, _scroll.verticalNormalizedPosition);
        var destroyed = _smooth.MoveTo(new Vector2(0f, 0f));
        EngineObject.Destroy(_smooth);
        // Destruction takes effect at the end of the frame, so a step is needed before the task is
        // cancelled and the lock released.
        _scene.Step();
        Assert.True(destroyed.IsCanceled);
        Assert.True(Dragging);
    }

    [Fact]
    public void Locks_count_and_the_last_release_restores_the_flags_saved_at_creation()
    {
        _smooth.DisableScroll();
        _smooth.DisableScroll();
        _smooth.EnableScroll();
        Assert.False(Dragging);

        // This write during a lock is lost: the last release restores the saved value, true.
        _scroll.vertical = false;
        _smooth.EnableScroll();
        Assert.True(_scroll.horizontal && _scroll.vertical);
        // A release without a matching lock leaves the count at zero instead of making it
        // negative.
        _smooth.EnableScroll();
        Assert.Equal(0, _smooth.scrollLocks);
    }

    [Fact]
    public void The_utility_adds_the_component_when_missing_and_moves_at_its_default_speed()
    {
        using var scene = new MvvmScene();
        var scroll = ScrollViews.Make(scene, new Vector2(1000f, 1000f));
        scene.Step();

        var task = ScrollRectUtility.SmoothScrollTo(scroll, new Vector2(1f, 1f), CancellationToken.None);
        scene.Step(25);

        Assert.NotNull(scroll.GetComponent<SmoothScrollTo>());
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(new Vector2(1f, 1f), scroll.normalizedPosition);
    }
}
