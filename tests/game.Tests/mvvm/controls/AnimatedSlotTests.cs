/*
 * Checks a slot that swaps its content with an animation, moving the new object under one parent
 * and the old one under another. The constructor builds the slot from a template and adds a short
 * clip, and the tests then set content and step frames. Content set during a frame is only taken
 * up by a later step, so each check depends on how many frames have passed.
 */
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

public sealed class AnimatedSlotTests : IDisposable
{
    /// <summary>
    /// Automatic play is off, so a playing animation can only come from a transition.
    /// </summary>
    private const string Slot = """
        {"name": "Slot", "rect": {},
         "components": [{"type": "Animation", "fields": {"playAutomatically": false}},
                        {"type": "AnimatedSlot", "fields": {"bringInParent": "In", "fadeOutParent": "Out", "transitionAnimationName": "swap"}}],
         "children": [{"name": "In", "rect": {}}, {"name": "Out", "rect": {}}]}
        """;

    private readonly MvvmScene _scene = new();
    private readonly AnimatedSlot _slot;
    private readonly Animation _animation;
    private readonly Transform _in;
    private readonly Transform _out;

    public AnimatedSlotTests()
    {
        var slot = ObjectTemplate.Parse(Slot, "Slot").Instantiate(_scene.Canvas.transform);
        _slot = slot.GetComponent<AnimatedSlot>()!;
        _animation = slot.GetComponent<Animation>()!;
        var clip = new AnimationClip { name = "swap" };
        // The clip lasts 0.1 s, so a transition ends within a few frames.
        clip.SetCurve("", "Transform", "localScale.x", AnimationCurve.Linear(0f, 1f, 0.1f, 0f));
        _animation.AddClip(clip, "swap");
        _in = slot.transform.Find("In")!;
        _out = slot.transform.Find("Out")!;
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Two_contents_in_one_frame_play_one_transition_each_in_turn_and_the_old_one_goes_after_the_second()
    {
        var a = SceneObject.CreateUI(_scene.Runtime, "A", _scene.Canvas.transform);
        var b = SceneObject.CreateUI(_scene.Runtime, "B", _scene.Canvas.transform);
        a.transform.localPosition = new System.Numerics.Vector3(5f, 6f, 0f);

        // Both are set before any frame runs. The property gives the latest at once, yet both
        // objects stay inactive until their turns come.
        _slot.content = a;
        _slot.content = b;
        Assert.Same(b, _slot.content);
        Assert.False(a.activeSelf || b.activeSelf);

        _scene.Step();
        Assert.Equal((_in, true, false), (a.transform.parent, a.activeSelf, b.activeSelf));
        Assert.Equal(new System.Numerics.Vector3(5f, 6f, 0f), a.transform.localPosition);
        Assert.True(_animation.IsPlaying("swap"));

        StepWhilePlaying();
        // The second transition starts in the frame after the first has ended, and only then does
        // A move to the outgoing parent.
        _scene.Step();
        Assert.Equal((_out, _in, true), (a.transform.parent, b.transform.parent, b.activeSelf));
        Assert.True(_animation.IsPlaying("swap"));
        Assert.False(a.IsDestroyed);

        StepWhilePlaying();
        // A outlives the end of the second transition and is destroyed in the next frame.
        Assert.False(a.IsDestroyed);
        _scene.Step();
        Assert.True(a.IsDestroyed);
        Assert.False(b.IsDestroyed);
    }

    [Fact]
    public void Emptying_an_empty_slot_plays_nothing()
    {
        _slot.content = null;
        _scene.Step();

        Assert.False(_animation.isPlaying);
        Assert.Null(_slot.content);
    }

    /// <summary>
    /// The cap of 60 frames makes an animation that never ends fail the assertion instead of
    /// hanging the test.
    /// </summary>
    private void StepWhilePlaying()
    {
        for (var frame = 0; frame < 60 && _animation.isPlaying; frame++)
        {
            _scene.Step();
        }

        Assert.False(_animation.isPlaying);
    }
}
