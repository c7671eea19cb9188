/*
 * Runs the component that moves an object between two transforms along a curve, inside a stepped
 * test engine. Build creates the scene, with an animator whose trigger marks each start of a move,
 * and returns the component together with the list of starts. Tests then advance frames with Step
 * and read the local position. The component is configured after it is added, so Build has to
 * finish before the first Step.
 */
namespace Core.Tests.Geometry;

using System.Numerics;
using Core.Tests.platform;
using Platform.Engine;
using Trn;

public class AnimatedTrs2TrsMoveTests
{
    [Fact]
    public void Without_loop_the_move_runs_once_from_enable_and_stops_at_the_curves_end_value()
    {
        using var engine = new TestRuntime();
        var (move, _) = Build(engine, loop: false, autoplay: false);

        // Halfway through the one-second linear curve x is 5 of 10, which fits 60 steps a second.
        engine.Step(30);
        Assert.Equal(5f, move.transform.localPosition.X, 1);
        engine.Step(40);
        // At 70 steps the move is over. A mover still writing would overwrite this x of -1.
        move.transform.localPosition = new Vector3(-1f, 0f, 3f);
        engine.Step(5);

        Assert.Equal(-1f, move.transform.localPosition.X);
        Assert.Equal(3f, move.transform.localPosition.Z);
    }

    [Fact]
    public void With_loop_and_autoplay_every_start_sets_the_linked_animators_trigger()
    {
        using var engine = new TestRuntime();
        var (move, starts) = Build(engine, loop: true, autoplay: true);

        // 130 steps cover two full seconds and part of a third, so starts at about 0, 1 and 2
        // seconds give three.
        engine.Step(130);

        Assert.Equal(3, starts.Count);
        Assert.InRange(move.transform.localPosition.X, 0f, 10f);
    }

    [Fact]
    public void Missing_transforms_or_a_curve_with_one_key_leave_the_object_alone()
    {
        using var engine = new TestRuntime();
        var (move, _) = Build(engine, loop: false, autoplay: true);
        // One key spans no time, so nothing moves; afterwards the curve is valid again but the
        // target is null.
        move.moveAnimation = new AnimationCurve(new Keyframe(0, 1));
        engine.Step(10);
        move.moveAnimation = AnimationCurve.Linear(0, 0, 1, 1);
        move.toTransform = null;
        engine.Step(10);

        Assert.Equal(new Vector3(0f, 0f, 3f), move.transform.localPosition);
    }

    /// <summary>A mover under a parent at x = 100 going from (100, 0, 0) to (110, 5, 0) in world space over one second, x and y applied.</summary>
    private static (AnimatedTrs2TrsMove Move, List<string> Starts) Build(TestRuntime engine, bool loop, bool autoplay)
    {
        var runtime = engine.Runtime;
        var parent = new SceneObject(runtime, "Parent");
        // The offset separates world from local space: world x 100 to 110 must come out as local 0
        // to 10.
        parent.transform.position = new Vector3(100f, 0f, 0f);
        var from = new SceneObject(runtime, "From");
        from.transform.position = new Vector3(100f, 0f, 0f);
        var to = new SceneObject(runtime, "To");
        to.transform.position = new Vector3(110f, 5f, 0f);
        var mover = new SceneObject(runtime, "Mover");
        mover.transform.SetParent(parent.transform);
        // The z of 3 differs from both end points, so it reveals a write to the axis that is
        // switched off.
        mover.transform.localPosition = new Vector3(0f, 0f, 3f);

        var controller = new AnimatorController();
        controller.parameters.Add(new AnimatorControllerParameter { name = "moved", type = AnimatorControllerParameterType.Trigger });
        var layer = new AnimatorControllerLayer();
        layer.states.Add(new AnimatorState { name = "Wait" });
        controller.layers.Add(layer);
        var animator = new SceneObject(runtime, "Animator").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var starts = new List<string>();
        runtime.LateUpdated.Add(() =>
        {
            if (animator.GetBool("moved"))
            {
                starts.Add("moved");
                // Resetting at once makes each setting of the trigger count once instead of once
                // per frame.
                animator.ResetTrigger("moved");
            }
        });

        var move = mover.AddComponent<AnimatedTrs2TrsMove>();
        move.fromTransform = from.transform;
        move.toTransform = to.transform;
        move.moveAnimation = AnimationCurve.Linear(0, 0, 1, 1);
        move.loop = loop;
        move.autoplay = autoplay;
        move.applyZ = false;
        move.linkedAnimator = animator;
        move.animatorTriggerName = "moved";
        return (move, starts);
    }
}
