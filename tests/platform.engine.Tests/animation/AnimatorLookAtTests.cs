/*
 * Tests the look-at pass of the animator, which turns a body and a head towards a point after the
 * clip has been applied. A callback registered through ObserveInverseKinematics sets weights and
 * target on each update, and the animator then turns the two transforms. Build makes a hero whose
 * clip touches no rotation, so whatever turn the tests find comes from this pass, and so does its
 * undoing.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Animation;

public class AnimatorLookAtTests
{
    private static readonly Vector3 Point = new(10, 0, 0);

    /// <summary>
    /// The angle between two vectors in radians. Rounding can push the dot product slightly past 1,
    /// where Acos gives NaN, so it is clamped. Neither vector may be zero, since normalising it
    /// gives NaN too.
    /// </summary>
    private static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f));

    private static Animator Build(TestRuntime test)
    {
        var layer = new AnimatorControllerLayer { defaultState = "Idle" };
        var clip = new AnimationClip { name = "idle", wrapMode = WrapMode.Loop };
        // Holds y at 0: the state has a clip to play, but the pose does not move.
        clip.SetCurve("", "Transform", "localPosition.y", AnimationCurve.Linear(0, 0, 1, 0));
        layer.states.Add(new AnimatorState { name = "Idle", motion = clip });
        var controller = new AnimatorController { name = "hero" };
        controller.layers.Add(layer);
        var animator = new SceneObject(test.Runtime, "Hero").AddComponent<Animator>();
        var body = new SceneObject(test.Runtime, "Body");
        body.transform.SetParent(animator.transform);
        var head = new SceneObject(test.Runtime, "Head");
        head.transform.SetParent(body.transform);
        // The head sits one unit above the body, so the point lies slightly below its eye line and
        // its turn differs from the body's.
        head.transform.localPosition = new Vector3(0, 1, 0);
        (animator.lookAtBody, animator.lookAtHead) = (body.transform, head.transform);
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    [Fact]
    public void The_pass_runs_once_per_update_and_turns_body_and_head_by_their_weights_without_piling_up_over_frames()
    {
        using var test = new TestRuntime();
        var animator = Build(test);
        var passes = 0;
        // Being declared after the run time, the subscription is disposed before it.
        using var subscription = animator.ObserveInverseKinematics(layer =>
        {
            passes++;
            // Full weight overall, half for the body and full for the head.
            animator.SetLookAtWeight(1f, 0.5f, 1f);
            animator.SetLookAtPosition(Point);
        });

        // A second and third frame show that each turn starts from the clip's pose. If turns added
        // up, the body would pass 45 degrees on the second frame.
        for (var frame = 0; frame < 3; frame++)
        {
            test.Step();
            var (body, head) = (animator.lookAtBody!, animator.lookAtHead!);
            Assert.Equal(frame + 1, passes);
            // Forward (+Z) to the point along +X is a quarter turn: the body turns half of it, the head the rest.
            Assert.Equal(MathF.PI / 4f, Angle(Vector3.UnitZ, body.forward), 3);
            // Measured from the head's own position, so it has to make up both the body's missing
            // half and the drop to the point.
            Assert.True(Angle(head.forward, Point - head.position) < 1e-3f, $"head {head.forward}");
        }
    }

    [Fact]
    public void Without_weights_or_after_disposal_nothing_turns_and_the_last_turn_is_undone()
    {
        using var test = new TestRuntime();
        var animator = Build(test);
        // The callback captures this variable, so assigning it later changes what the next update
        // sends.
        var weight = 1f;
        var subscription = animator.ObserveInverseKinematics(_ =>
        {
            // The body weight of 0 leaves the body untouched while the head turns.
            animator.SetLookAtWeight(weight, 0f, 1f);
            animator.SetLookAtPosition(Point);
        });
        test.Step();
        Assert.NotEqual(Quaternion.Identity, animator.lookAtHead!.localRotation);
        Assert.Equal(Quaternion.Identity, animator.lookAtBody!.localRotation);

        weight = 0f;
        test.Step();
        Assert.Equal(Quaternion.Identity, animator.lookAtHead.localRotation);

        // Turns the head once more first, so that there is a turn left to undo when the
        // subscription is disposed.
        weight = 1f;
        test.Step();
        subscription.Dispose();
        test.Step();
        Assert.Equal(Quaternion.Identity, animator.lookAtHead.localRotation);
    }
}
