/*
 * Tests sub-state machines, the fields given to state behaviours, and Play with hash 0. The
 * controllers are built in code or parsed from JSON, and the animator is driven by direct calls of
 * Update rather than by stepping the run time. MachineRecorder notes what its instances hear in
 * one static list, which the test that reads it has to clear first. Behaviours are named by
 * strings in the controller, so the type is registered before a controller using it is assigned.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Animation;

public sealed class AnimatorStateMachineTests
{
    [Fact]
    public void A_sub_state_machines_behaviours_hear_each_entry_from_outside_once_and_every_state_inside_it_nested_machines_too()
    {
        using var test = new TestRuntime();
        // The list is static and outlives a test, so it is emptied before anything can be
        // recorded.
        MachineRecorder.Calls.Clear();
        StateMachineBehaviours.Register<MachineRecorder>();
        // The states form a ring Out, A, B, Out. Out is in no machine, A is directly in Outer, and
        // B is in Inner, which itself lies in Outer.
        var layer = new AnimatorControllerLayer
        {
            defaultState = "Out",
            states = { State("Out", "A"), State("A", "B"), State("B", "Out") },
            stateMachines =
            {
                new AnimatorStateMachine
                {
                    name = "Outer", states = { "A" }, behaviours = { nameof(MachineRecorder) },
                    stateMachines = { new AnimatorStateMachine { name = "Inner", states = { "B" }, behaviours = { nameof(MachineRecorder) } } },
                },
            },
        };
        var controller = new AnimatorController { layers = { layer }, parameters = { new() { name = "go", type = AnimatorControllerParameterType.Trigger } } };
        var animator = new SceneObject(test.Runtime, "Hero").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // Enters the default state Out before the first trigger is set.
        animator.Update(0f);

        for (var i = 0; i < 3; i++)
        {
            // A transition uses up the trigger, so it is set again for each of the three moves: to
            // A, to B and back to Out.
            animator.SetTrigger("go");
            animator.Update(0.1f);
        }

        // Into A enters Outer; into B (inside Outer) enters only Inner; both machines' behaviours hear B's entry.
        var outer = Animator.StringToHash("Base Layer.Outer");
        // The path of a nested machine runs through the layer and each machine around it.
        var inner = Animator.StringToHash("Base Layer.Outer.Inner");
        // "enter B" appears twice because the recorders of Outer and Inner both hear it. There is
        // no second call for Outer, since moving from A to B stays within it, and the return to
        // Out adds nothing.
        Assert.Equal([$"machine {outer}", "enter A", $"machine {inner}", "enter B", "enter B"], MachineRecorder.Calls);
        Assert.Equal(2, animator.GetBehaviours<MachineRecorder>().Length);
    }

    [Fact]
    public void A_state_behaviour_entry_sets_the_public_fields_it_names_and_one_naming_a_field_the_type_lacks_is_reported()
    {
        using var test = new TestRuntime();
        StateMachineBehaviours.Register<MachineRecorder>();
        var json = """
            { "layers": [ { "states": [ { "name": "Idle", "behaviours": [
              { "type": "MachineRecorder", "fields": { "label": "calm" } }, { "type": "MachineRecorder", "fields": { "nope": 1 } } ] } ] } ] }
            """;
        var controller = DataAssets.Parse<AnimatorController>(json, "test.controller");
        // The logged error quotes this name, so it is set before the controller is assigned, which
        // is when the behaviours are made.
        controller.name = "test.controller";
        var animator = new SceneObject(test.Runtime, "Hero").AddComponent<Animator>();

        animator.runtimeAnimatorController = controller;

        // One behaviour exists although the state lists two: the entry with the unknown field
        // produced an error and no instance.
        Assert.Equal("calm", Assert.Single(animator.GetBehaviours<MachineRecorder>()).label);
        Assert.Contains(test.Log, l => l.StartsWith("Error: The state Idle of the animator controller test.controller gives the state behaviour MachineRecorder fields it cannot take"));
    }

    [Fact]
    public void Playing_hash_0_plays_the_current_state_from_a_normalised_time_even_before_the_first_update()
    {
        using var test = new TestRuntime();
        var clip = new AnimationClip { name = "idle", wrapMode = WrapMode.Loop };
        // One unit a second over two seconds, so a quarter of the clip is 0.5 s and x is 0.5.
        clip.SetCurve("", "Transform", "localPosition.x", AnimationCurve.Linear(0, 0, 2, 2));
        var layer = new AnimatorControllerLayer { states = { new AnimatorState { name = "Idle", motion = clip } } };
        var animator = new SceneObject(test.Runtime, "Hero").AddComponent<Animator>();
        animator.runtimeAnimatorController = new AnimatorController { layers = { layer } };

        // Hash 0 stands for the current state. No update has run yet, so this has to resolve to
        // Idle, the layer's only state.
        animator.Play(0, 0, 0.25f);
        // An update of zero length carries out the Play without advancing, which is why the time
        // is exactly 0.25.
        animator.Update(0f);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Idle"));
        Assert.Equal((0.25f, 2f), (info.normalizedTime, info.length));
        Assert.Equal(0.5f, animator.transform.localPosition.X, 4);
    }

    /// <summary>
    /// A state without a clip that moves on to the named one when the trigger "go" is set.
    /// </summary>
    private static AnimatorState State(string name, string next) => new()
    {
        name = name,
        transitions = { new AnimatorStateTransition { destination = next, conditions = { new AnimatorCondition { parameter = "go" } } } },
    };

    public sealed class MachineRecorder : StateMachineBehaviour
    {
        /// <summary>
        /// Shared by all instances, so calls from different machines' recorders end up in one
        /// sequence.
        /// </summary>
        public static readonly List<string> Calls = new();

        public string label = "";

        public override void OnStateMachineEnter(Animator animator, int stateMachinePathHash) => Calls.Add($"machine {stateMachinePathHash}");

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        {
            if (!stateInfo.IsName("Out"))
            {
                // Names everything that is neither Out nor A as B, which suffices for the ring of
                // three states.
                Calls.Add($"enter {(stateInfo.IsName("A") ? "A" : "B")}");
            }
        }
    }
}
