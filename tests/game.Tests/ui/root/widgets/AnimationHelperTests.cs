using System.Numerics;
using Platform.Engine;
using Trn.Animations;
using Trn.Common;
using Trn.Meta.Presentation;
using Trn.UI;
using UI.Utils;

namespace Game.Tests.Ui.Root.Widgets;

public class AnimationHelperTests
{
    /// <summary>Draws the given values (0..1) in turn and counts the draws.</summary>
    private sealed class Draws(params float[] values) : System.Random
    {
        public int Count { get; private set; }

        public override float NextSingle() => values[Math.Min(Count++, values.Length - 1)];
    }

    [Fact]
    public void An_event_stream_of_one_name_ignores_names_differing_in_case()
    {
        using var scene = new WidgetScene();
        var receiver = new SceneObject(scene.Runtime, "Mob").AddComponent<AnimationEventReceiver>();
        var attacks = 0;
        using var _ = receiver.ObserveAnimationEvent("attack").Subscribe(_ => attacks++);

        receiver.OnAnimationEvent("Attack");
        receiver.OnAnimationEvent("attack");

        Assert.Equal(1, attacks);
    }

    [Fact]
    public void A_looping_state_rolls_past_each_further_loop_and_the_first_entry_under_its_chance_wins_alone()
    {
        using var scene = new WidgetScene();
        StateMachineBehaviours.Register<AnimationStateRandomize>();
        var clip = new AnimationClip { name = "idle", wrapMode = WrapMode.Loop };
        clip.SetCurve("", "Transform", "localPosition.x", AnimationCurve.Linear(0f, 0f, 1f, 0f));
        var layer = new AnimatorControllerLayer { defaultState = "Idle" };
        layer.states.Add(new AnimatorState { name = "Idle", motion = clip, behaviours = [nameof(AnimationStateRandomize)] });
        var controller = new AnimatorController { name = "mob" };
        controller.parameters.Add(new AnimatorControllerParameter { name = "never", type = AnimatorControllerParameterType.Trigger });
        controller.parameters.Add(new AnimatorControllerParameter { name = "wave", type = AnimatorControllerParameterType.Trigger });
        controller.parameters.Add(new AnimatorControllerParameter { name = "late", type = AnimatorControllerParameterType.Trigger });
        controller.layers.Add(layer);
        var animator = new SceneObject(scene.Runtime, "Mob").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        scene.Step();
        var randomize = animator.GetBehaviour<AnimationStateRandomize>()!;
        var draws = new Draws(0f, 0.1f, 0f);
        randomize.random = draws;
        randomize.states =
        [
            new() { triggerName = "never", chance = 0 },
            new() { triggerName = "wave", chance = 50 },
            new() { triggerName = "late", chance = 100 },
        ];

        var rolls = new List<int>();
        for (var frame = 0; frame < 150; frame++)
        {
            var before = draws.Count;
            scene.Step();
            if (draws.Count > before)
            {
                rolls.Add(frame);
                Assert.True(draws.Count - before == 2, $"frame {frame} draws {draws.Count - before} time {animator.GetCurrentAnimatorStateInfo(0).normalizedTime}");
            }
        }

        Assert.True(rolls.Count == 2, string.Join(",", rolls));
        Assert.InRange(rolls[1] - rolls[0], 60, 62);
        Assert.False(animator.GetBool("never"));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 1.414f)]
    public void A_delayed_start_begins_at_the_clocks_phase_shifted_by_the_viewport_position(float x, float y, float phase)
    {
        using var scene = new WidgetScene();
        var element = scene.Element("Item", new Vector2(10f), new Vector2((x - 0.5f) * 800f, (y - 0.5f) * 600f));
        var clip = new AnimationClip { name = "pulse", wrapMode = WrapMode.Loop };
        clip.SetCurve("", "Transform", "localScale.x", AnimationCurve.Linear(0f, 1f, 2f, 1f));
        var animation = element.sceneObject.AddComponent<Animation>();
        animation.AddClip(clip, "pulse");
        animation.clip = clip;
        animation.playAutomatically = false;
        scene.Step();
        element.sceneObject.AddComponent<AnimationDelayedStartDependsOnPosition>().animationToStart = animation;

        var startedAt = -1.0;
        for (var frame = 0; frame < 400 && startedAt < 0; frame++)
        {
            scene.Step();
            if (animation.isPlaying)
            {
                startedAt = scene.Runtime.Time.time;
            }
        }

        var offset = (startedAt - phase) % 2.0;
        Assert.True(Math.Min(offset, 2.0 - offset) < 0.02, $"started at {startedAt}");
    }

    [Fact]
    public void Attaching_keeps_an_overlays_stack_and_turns_a_base_camera_into_an_overlay_with_an_empty_stack()
    {
        using var scene = new WidgetScene();
        var main = scene.Camera;
        main.sceneObject.tag = Camera.MainCameraTag;
        var overlay = new SceneObject(scene.Runtime, "Overlay").AddComponent<Camera>();
        overlay.renderType = CameraRenderType.Overlay;
        overlay.cameraStack.Add(main);
        var baseCamera = new SceneObject(scene.Runtime, "Base").AddComponent<Camera>();
        baseCamera.cameraStack.Add(overlay);

        overlay.sceneObject.AddComponent<AttachCameraToMainCameraStack>();
        baseCamera.sceneObject.AddComponent<AttachCameraToMainCameraStack>();
        scene.Step();

        Assert.Equal([overlay, baseCamera], main.cameraStack);
        Assert.Equal([main], overlay.cameraStack);
        Assert.Equal((CameraRenderType.Overlay, 0), (baseCamera.renderType, baseCamera.cameraStack.Count));
        Assert.Equal(new Vector3(1f, 2f, 3f), BezierUtil.Cubic(Vector3.Zero, Vector3.One, Vector3.One, new Vector3(1f, 2f, 3f), 2f));
    }
}
