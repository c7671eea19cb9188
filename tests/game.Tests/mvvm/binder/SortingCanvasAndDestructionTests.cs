/*
 * Covers two things that take effect over frames: a bool stream that lifts an object onto its own
 * sorting canvas, and destruction that waits for an animation. The canvas tests push values into a
 * subject and must step the scene before the result shows. The destruction test builds a
 * half-second clip and counts frames on both sides of its end.
 */
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Binder;

public sealed class SortingCanvasAndDestructionTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly List<IDisposable> _container = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void True_adds_a_sorting_canvas_with_a_raycaster_and_false_takes_both_away_at_the_end_of_the_frame()
    {
        var target = SceneObject.CreateUI(_scene.Runtime, "Badge", _scene.Canvas.transform);
        var lifted = new Subject<bool>();
        _scene.Binder.BindCanvasToObservable(lifted, target, 7, _container);

        lifted.OnNext(false);
        lifted.OnNext(true);
        // Nothing happens inside OnNext; the canvas appears only once the frame has run, and the
        // last value pushed wins.
        Assert.Null(target.GetComponent<Canvas>());
        _scene.Step();
        var canvas = target.GetComponent<Canvas>()!;
        Assert.Equal((true, 7, (AdditionalCanvasShaderChannels)25), (canvas.overrideSorting, canvas.sortingOrder, canvas.additionalShaderChannels));
        Assert.NotNull(target.GetComponent<GraphicRaycaster>());

        // Deactivating the object takes the canvas away although the last value is still true, and
        // activating it brings a canvas back without a new value.
        target.SetActive(false);
        _scene.Step(2);
        Assert.True(canvas.IsDestroyed);
        target.SetActive(true);
        _scene.Step(2);
        Assert.NotNull(target.GetComponent<Canvas>());
    }

    [Fact]
    public void An_object_that_had_a_canvas_gets_its_order_and_override_back()
    {
        var target = SceneObject.CreateUI(_scene.Runtime, "Panel", _scene.Canvas.transform);
        var canvas = target.AddComponent<Canvas>();
        // This order, with overrideSorting left false, is the state the binding has to restore
        // after it has lent the canvas order 9.
        canvas.sortingOrder = 3;
        var lifted = new Subject<bool>();
        _scene.Binder.BindCanvasToObservable(lifted, target, 9, _container);

        lifted.OnNext(true);
        _scene.Step();
        Assert.Equal((true, 9), (canvas.overrideSorting, canvas.sortingOrder));
        // The canvas was there before the binding, so false puts its old values back instead of
        // removing it.
        lifted.OnNext(false);
        _scene.Step();

        Assert.Equal((false, 3), (canvas.overrideSorting, canvas.sortingOrder));
        Assert.Equal("observable must not be null when binding canvas to observable (Parameter 'observable')",
            Assert.Throws<ArgumentNullException>(() => _scene.Binder.BindCanvasToObservable(null!, target, 1, _container)).Message);
    }

    [Fact]
    public void Animation_destructions_play_their_clip_and_destroy_the_object_after_its_length()
    {
        var named = new SceneObject(_scene.Runtime, "Named");
        var animation = named.AddComponent<Animation>();
        var clip = new AnimationClip { name = "fade" };
        // The last key at 0.5 s sets the clip's length, which is 30 frames at 60 per second.
        clip.SetCurve("", "Transform", "localScale.x", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 0f)));
        animation.AddClip(clip, "fade");
        named.AddComponent<AnimationDestruction>().destructionAnimation = "fade";
        var byClip = new SceneObject(_scene.Runtime, "ByClip");
        byClip.AddComponent<Animation>().AddClip(clip, "fade");
        // Names the clip by reference, where the object above names it by its string, and both
        // must wait equally long.
        byClip.AddComponent<AnimationClipDestruction>().clip = clip;

        SceneObjectExtension.Destroy(named);
        SceneObjectExtension.Destroy(byClip);
        // Ten frames are about 0.17 s, well inside the clip, so both objects must still exist.
        _scene.Step(10);
        Assert.True(animation.IsPlaying("fade"));
        Assert.False(named.IsDestroyed || byClip.IsDestroyed);
        // Makes 35 frames in all, about 0.58 s, just past the clip's end.
        _scene.Step(25);

        Assert.True(named.IsDestroyed && byClip.IsDestroyed);
    }
}
