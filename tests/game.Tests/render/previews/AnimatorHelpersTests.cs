/*
 * Checks the animator state behaviours that set random parameters or fire a trigger after a wait.
 * The integer and waiting behaviours are called by hand through OnStateEnter and OnStateUpdate,
 * while the float one is run by an Animator from a controller built in code. The Animator helper
 * gives a controller at least one state, and Info produces the state info for a chosen playing
 * time. A PreviewScene must exist first, because Info places its probe object in the current
 * runtime.
 */
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Render.Previews;

public sealed class AnimatorHelpersTests
{
    [Fact]
    public void A_random_integer_between_0_and_3_is_0_1_or_2_and_never_3()
    {
        using var scene = new PreviewScene();
        var animator = Animator(scene, new AnimatorController { parameters = { new() { name = "pick", type = AnimatorControllerParameterType.Int } } });
        var behaviour = new SetRandomInt { _variable = "pick", _minValue = 0, _maxValue = 3 };
        var seen = new HashSet<int>();

        // With 300 even draws, the chance of missing one of the three values, or of never seeing a
        // 3 if it were possible, is negligible.
        for (var i = 0; i < 300; i++)
        {
            behaviour.OnStateEnter(animator, default, 0);
            seen.Add(animator.GetInteger("pick"));
        }

        // Sorted first, because a hash set promises no order.
        Assert.Equal([0, 1, 2], seen.Order());
    }

    [Fact]
    public void A_random_float_on_a_sub_state_machine_is_drawn_once_per_entry_of_the_machine_not_per_inner_state()
    {
        using var scene = new PreviewScene();
        // The states form a ring: Outside goes to A on "go", A to B on "next", B to Outside on
        // "back". Only A and B belong to the inner machine, and the behaviour hangs on that
        // machine, not on a state.
        var layer = new AnimatorControllerLayer
        {
            defaultState = "Outside",
            states = { State("Outside", "A", "go"), State("A", "B", "next"), State("B", "Outside", "back") },
            stateMachines = { new AnimatorStateMachine { name = "Inner", states = { "A", "B" }, behaviours = { new StateMachineBehaviourEntry
            {
                // The behaviour is given by type name with its fields as JSON, so the test also
                // covers creating it from controller data.
                type = nameof(SetRandomFloat),
                fields = System.Text.Json.JsonDocument.Parse("""{ "_variable": "mood", "_minValue": 1, "_maxValue": 100 }""").RootElement,
            } } } },
        };
        var controller = new AnimatorController { layers = { layer } };
        controller.parameters.Add(new AnimatorControllerParameter { name = "mood", type = AnimatorControllerParameterType.Float });
        controller.parameters.AddRange(new[] { "go", "next", "back" }.Select(t => new AnimatorControllerParameter { name = t, type = AnimatorControllerParameterType.Trigger }));
        var animator = Animator(scene, controller);
        var draws = new List<float>();

        // The states reached are A, B, Outside, A, B, one per trigger and update, so draws 0 to 2
        // belong to the first entry and 3 to 4 to the second.
        foreach (var trigger in new[] { "go", "next", "back", "go", "next" })
        {
            animator.SetTrigger(trigger);
            animator.Update(0.1f);
            draws.Add(animator.GetFloat("mood"));
        }

        // A and B of one entry share a value; the second entry draws a new one.
        Assert.Equal(draws[0], draws[1]);
        // Leaving the machine draws nothing, so the parameter keeps its value in Outside.
        Assert.Equal(draws[0], draws[2]);
        Assert.Equal(draws[3], draws[4]);
        // The wide range from 1 to 100 makes two equal float draws very unlikely.
        Assert.NotEqual(draws[0], draws[3]);
        Assert.InRange(draws[0], 1f, 100f);
    }

    [Fact]
    public void Waiting_fires_one_trigger_of_the_list_once_the_state_has_played_for_the_drawn_duration()
    {
        using var scene = new PreviewScene();
        var animator = Animator(scene, new AnimatorController { parameters = { new() { name = "wave", type = AnimatorControllerParameterType.Trigger } } });
        // Equal bounds fix the drawn duration at 0.5 s, which makes the moment of firing
        // predictable.
        var wait = new WaitAndSetTrigger { _minDuration = 0.5f, _maxDuration = 0.5f, _triggers = { "wave" } };

        wait.OnStateEnter(animator, Info(0f), 0);
        wait.OnStateUpdate(animator, Info(0.4f), 0);
        Assert.False(animator.GetBool("wave"));
        // Reaching the duration exactly is enough: 0.4 does not fire, 0.5 does.
        wait.OnStateUpdate(animator, Info(0.5f), 0);
        Assert.True(animator.GetBool("wave"));
        // No transition uses up the trigger, so it is cleared by hand; were it set again by the
        // update at 2 s, the next check would see it.
        animator.ResetTrigger("wave");
        wait.OnStateUpdate(animator, Info(2f), 0);

        Assert.False(animator.GetBool("wave"));
        Assert.Equal(0.5f, wait._duration);
    }

    [Fact]
    public void Waiting_with_no_triggers_completes_and_sets_nothing()
    {
        using var scene = new PreviewScene();
        var animator = Animator(scene, new AnimatorController { parameters = { new() { name = "wave", type = AnimatorControllerParameterType.Trigger } } });
        // The trigger list stays empty and the duration is zero, so the first update completes and
        // must cope with having nothing to choose from.
        var wait = new WaitAndSetTrigger { _minDuration = 0f, _maxDuration = 0f };

        wait.OnStateEnter(animator, Info(0f), 0);
        wait.OnStateUpdate(animator, Info(0.1f), 0);

        Assert.True(wait._isCompleted);
        Assert.False(animator.GetBool("wave"));
    }

    private static Animator Animator(PreviewScene scene, AnimatorController controller)
    {
        // A controller that only declares parameters gets one idle layer, added to the caller's
        // own object, so that the animator has a state to be in.
        if (controller.layers.Count == 0)
        {
            controller.layers.Add(new AnimatorControllerLayer { states = { new AnimatorState { name = "Idle" } } });
        }

        var animator = new SceneObject(scene.Runtime, "Hero").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    private static AnimatorState State(string name, string next, string trigger) => new()
    {
        name = name,
        transitions = { new AnimatorStateTransition { destination = next, conditions = { new AnimatorCondition { parameter = trigger } } } },
    };

    // A state with a one-second clip, played for the given seconds.
    private static AnimatorStateInfo Info(float seconds)
    {
        // A new animator for each call makes the seconds count from the state's start: Info(0.4f)
        // followed by Info(0.5f) means 0.4 and 0.5, not 0.9.
        var idle = new SceneObject(Runtime.Current, "Probe").AddComponent<Animator>();
        idle.runtimeAnimatorController = new AnimatorController { layers = { new AnimatorControllerLayer { states = { new AnimatorState { name = "Idle" } } } } };
        idle.Update(seconds);
        return idle.GetCurrentAnimatorStateInfo(0);
    }
}
