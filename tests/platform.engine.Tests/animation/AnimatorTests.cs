/*
 * Tests the Animator as it runs a controller frame by frame: transitions and blends, exit times,
 * triggers, state behaviours, animation events, time scaling, disabling, cloning and Play. Build
 * makes a hero with the states Idle, Run and Jump and adds the transitions a test passes in. A
 * test then sets parameters, steps the run time and reads the state or position. Idle and Run hold
 * x at 0 and 10, so x shows how far a blend has come, while Jump moves y. Expected values rest on
 * frames of a sixtieth of a second, and a state entered in a frame starts there at time 0.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Animation;

public class AnimatorTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Notes entries and exits by state name and counts updates. The members are static because the
    /// animator makes the instances itself, so a test has to reset them before use.
    /// </summary>
    public sealed class Recorder : StateMachineBehaviour
    {
        public static readonly List<string> Calls = new();

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Calls.Add($"enter {Name(stateInfo)}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Calls.Add($"exit {Name(stateInfo)}");

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;

        public static int Updates;

        /// <summary>
        /// IsName is tried for each of the three names; a state called anything else makes First
        /// throw.
        /// </summary>
        private static string Name(AnimatorStateInfo info) => new[] { "Idle", "Run", "Jump" }.First(info.IsName);
    }

    /// <summary>
    /// Shout is private but marked and Secret is public but unmarked, so the test can tell that the
    /// attribute decides and not the access level.
    /// </summary>
    public sealed class Receiver : Behaviour
    {
        public readonly List<string> Heard = new();

        [AnimationEventTarget]
        public void Step(int foot) => Heard.Add($"step {foot}");

        [AnimationEventTarget]
        private void Shout(string? text) => Heard.Add($"shout {text}");

        public void Secret() => Heard.Add("secret");
    }

    [Fact]
    public void A_bool_starts_a_blend_that_moves_the_property_from_one_clip_to_the_other_over_its_duration()
    {
        using var test = new TestRuntime();
        // The blend lasts 0.5 s, which is 30 frames.
        var animator = Build(test, Transition("Idle", "Run", 0.5f, new AnimatorCondition { parameter = "run" }));
        test.Step();
        Assert.Equal(0f, animator.transform.localPosition.X);

        animator.SetBool("run", true);
        test.Step();
        Assert.True(animator.IsInTransition(0));
        // One frame started the blend and these 15 carry it halfway, so x lies midway between 0
        // and 10. While blending, Run counts as the next state and not yet the current one.
        test.Step(15);

        Assert.Equal(5f, animator.transform.localPosition.X, 1);
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Run"));
        test.Step(15);
        Assert.False(animator.IsInTransition(0));
        // IsName takes the path with the layer name as well as the bare state name.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Run"));
        Assert.Equal(10f, animator.transform.localPosition.X);
    }

    [Fact]
    public void An_exit_time_waits_for_the_states_normalised_time_and_a_trigger_is_used_up_by_its_transition()
    {
        using var test = new TestRuntime();
        // The zero duration makes the change instant, so no blend blurs the frame in which it
        // happens.
        var jump = Transition("Idle", "Jump", 0f, new AnimatorCondition { parameter = "jump" });
        jump.Transition.hasExitTime = true;
        jump.Transition.exitTime = 0.5f;
        var back = Transition("Jump", "Idle", 0f);
        back.Transition.hasExitTime = true;
        back.Transition.exitTime = 1f;
        var animator = Build(test, jump, back);
        // 40 frames are about 0.67 s, so the exit time of 0.5 has already gone by in this pass
        // when the trigger is set.
        test.Step(40);

        animator.SetTrigger("jump");
        test.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // Idle loops every second: the trigger waits for the next half pass, at 1.5 s.
        test.Step(48);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // The steps so far add up to 89 frames and 1.5 s is frame 90, so two more get past it even
        // if the summed frame times fall slightly short.
        test.Step(2);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
        // Taking the transition has reset the trigger.
        Assert.False(animator.GetBool("jump"));
        // Jump began at time 0 in the frame that reached 1.5 s; its one-second clip ends 60 frames later.
        test.Step(58);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
        test.Step(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void State_behaviours_see_enter_and_exit_in_order_for_blends_and_instant_transitions()
    {
        using var test = new TestRuntime();
        Recorder.Calls.Clear();
        Recorder.Updates = 0;
        // The controller names the behaviour by its type name, which must be known before Build
        // assigns the controller.
        StateMachineBehaviours.Register<Recorder>();
        var animator = Build(test,
            Transition("Idle", "Run", 0.25f, new AnimatorCondition { parameter = "run" }),
            Transition("Run", "Jump", 0f, new AnimatorCondition { parameter = "jump" }),
            behaviour: nameof(Recorder));
        test.Step();

        animator.SetBool("run", true);
        test.Step();
        // Run is entered as soon as the blend starts, while Idle gets no exit until the blend is
        // over.
        Assert.Equal(["enter Idle", "enter Run"], Recorder.Calls);
        test.Step(15);
        animator.SetTrigger("jump");
        // The jump has no duration, so the exit from Run and the entry into Jump fall in the same
        // frame.
        test.Step();

        Assert.Equal(["enter Idle", "enter Run", "exit Idle", "exit Run", "enter Jump"], Recorder.Calls);
        // One update a frame for the state played, two a frame for both states of the 15-frame blend: 1 + 15 × 2 + 1 + 1.
        Assert.Equal(33, Recorder.Updates);
    }

    [Fact]
    public void Events_call_marked_methods_once_per_pass_and_refuse_unmarked_ones_with_a_line_naming_clip_and_method()
    {
        using var test = new TestRuntime();
        var animator = Build(test);
        var receiver = animator.sceneObject.AddComponent<Receiver>();
        // The events go onto Idle's clip before the first step, so that the one at time 0 is heard
        // on the first pass as well.
        var idle = animator.runtimeAnimatorController!.layers[0].states[0].motion!;
        idle.AddEvent(new AnimationEvent { time = 0f, functionName = "Step", intParameter = 1 });
        idle.AddEvent(new AnimationEvent { time = 0.5f, functionName = "Shout", stringParameter = "hey" });
        idle.AddEvent(new AnimationEvent { time = 0.75f, functionName = "Secret" });
        idle.AddEvent(new AnimationEvent { time = 0.8f, functionName = "Missing" });

        // 80 frames are 1.33 s: the event at 0 fires at the start and again at 1 s, the one at 0.5
        // only once, as its second turn would come at 1.5 s.
        test.Step(80);

        Assert.Equal(["step 1", "shout hey", "step 1"], receiver.Heard);
        Assert.Contains("Error: Animation event \"Secret\" of clip \"idle\" on Hero names Receiver.Secret, which is not marked as an animation event target", test.Log);
        Assert.Contains("Error: Animation event \"Missing\" of clip \"idle\" on Hero names no method of that name", test.Log);
    }

    [Fact]
    public void The_animator_runs_on_game_time_unless_set_to_unscaled_time_and_its_speed_and_the_states_multiply()
    {
        using var test = new TestRuntime();
        var scaled = Build(test);
        var unscaled = Build(test);
        unscaled.updateMode = AnimatorUpdateMode.UnscaledTime;
        var fast = Build(test);
        fast.speed = 2f;
        // Each Build makes its own controller, so this halves the speed of Jump for this animator
        // alone.
        fast.runtimeAnimatorController!.layers[0].FindState("Jump")!.speed = 0.5f;
        scaled.Play("Run");
        unscaled.Play("Run");
        fast.Play("Run");
        test.Step();
        // Restarts the fast animator in Jump for the second frame, where 2 × 0.5 gives the normal
        // pace and one frame of progress.
        fast.Play("Jump");
        test.Step();
        // From here game time stands still. The scaled animator stays at its two frames, while the
        // unscaled one gains 30 more, which is 0.5 s.
        test.Runtime.Time.timeScale = 0f;

        test.Step(30);

        Assert.Equal(2 * Frame, scaled.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(0.5f + 2 * Frame, unscaled.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(Frame, fast.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        // The reported speed is the product of the animator's 2 and the state's 0.5.
        Assert.Equal(1f, fast.GetCurrentAnimatorStateInfo(0).speed);
    }

    [Fact]
    public void Disabling_forgets_parameters_and_states_and_writes_while_inactive_are_ignored()
    {
        using var test = new TestRuntime();
        var animator = Build(test, Transition("Idle", "Run", 0f, new AnimatorCondition { parameter = "run" }));
        animator.SetBool("run", true);
        test.Step(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));

        animator.sceneObject.SetActive(false);
        // Written while the object is inactive, so it is dropped. If it were kept, the animator
        // would be back in Run after the next step.
        animator.SetBool("run", true);
        animator.sceneObject.SetActive(true);
        test.Step();

        Assert.False(animator.GetBool("run"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_clone_runs_the_same_controller_with_parameters_and_states_of_its_own()
    {
        using var test = new TestRuntime();
        var animator = Build(test, Transition("Idle", "Run", 0f, new AnimatorCondition { parameter = "run" }));
        test.Step();
        // Cloned before the bool is set. Both play the same controller, so any state kept in the
        // controller instead of the animator would show up as the clone moving to Run.
        var clone = EngineObject.Instantiate(animator);

        animator.SetBool("run", true);
        test.Step(2);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        Assert.True(clone.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(clone.GetBool("run"));
    }

    [Theory]
    [InlineData("name")]
    [InlineData("short hash")]
    [InlineData("full path hash")]
    public void Play_starts_a_state_by_name_or_hash_at_a_normalised_time_at_the_next_update(string by)
    {
        using var test = new TestRuntime();
        var animator = Build(test);
        test.Step();

        // Three ways to address the same state. The full path hash already includes the layer
        // name, and that call passes -1 in place of a layer index.
        switch (by)
        {
            case "name":
                animator.Play("Jump", 0, 0.5f);
                break;
            case "short hash":
                animator.Play(Animator.StringToHash("Jump"), 0, 0.5f);
                break;
            default:
                animator.Play(Animator.StringToHash("Base Layer.Jump"), -1, 0.5f);
                break;
        }

        // Play only notes the request; the state changes with the next update.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        test.Step();

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Jump"));
        // The update that starts Jump also advances it by a frame, so y is -10 × (0.5 + 1/60),
        // about -5.17.
        Assert.Equal(0.5f + Frame, info.normalizedTime, 4);
        Assert.Equal(-5f - 10f * Frame, animator.transform.localPosition.Y, 3);
    }

    /// <summary>
    /// A controller with a bool "run", a trigger "jump" and three states: Idle (a 1 s loop holding x at 0), Run (a 1 s loop
    /// holding x at 10) and Jump (a 1 s clip moving y from 0 down to -10).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.9f, 9f)]
    public void A_states_cycle_offset_from_a_float_parameter_shifts_where_its_clip_plays(float offset, float expectedX)
    {
        using var test = new TestRuntime();
        var layer = new AnimatorControllerLayer { defaultState = "Walk" };
        // x is ten times the position within the clip, so an offset of 0.25 shows up directly as
        // 2.5 more.
        var walk = State("Walk", Clip("walk", WrapMode.Loop, "localPosition.x", AnimationCurve.Linear(0, 0, 1, 10)));
        walk.cycleOffsetParameter = "offset";
        layer.states.Add(walk);
        var controller = new AnimatorController { name = "mob" };
        controller.parameters.Add(new AnimatorControllerParameter { name = "offset", type = AnimatorControllerParameterType.Float });
        controller.layers.Add(layer);
        var animator = new SceneObject(test.Runtime, "Mob").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // One frame runs before the offset is set, so the new value has to take effect on a state
        // already playing.
        test.Step();
        animator.SetFloat("offset", offset);

        test.Step();

        // Two frames add 10 × 2/60, about 0.33, to the offset's share. Even with 0.9 the sum stays
        // below 1, so the loop does not wrap.
        Assert.Equal(expectedX + 20f * Frame, animator.transform.localPosition.X, 1);
        // The offset shifts where the clip is read and leaves the state's own time alone.
        Assert.Equal(2 * Frame, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    /// <summary>
    /// For tests without behaviours; with no transitions given, the animator stays in Idle unless a
    /// test calls Play.
    /// </summary>
    private static Animator Build(TestRuntime test, params (string From, AnimatorStateTransition Transition)[] transitions) =>
        Build(test, transitions, null);

    /// <summary>
    /// Takes exactly two transitions and the name of a behaviour, because a params list has to be
    /// the last parameter and leaves no room for the name after it.
    /// </summary>
    private static Animator Build(TestRuntime test, (string, AnimatorStateTransition) first, (string, AnimatorStateTransition) second, string behaviour) =>
        Build(test, [first, second], behaviour);

    /// <summary>
    /// Does the work for both overloads. The controller is completed first and assigned last, since
    /// the animator makes the state behaviours on assignment.
    /// </summary>
    private static Animator Build(TestRuntime test, (string From, AnimatorStateTransition Transition)[] transitions, string? behaviour)
    {
        var layer = new AnimatorControllerLayer { defaultState = "Idle" };
        // Equal values at 0 and 1 s keep x still and yet give the clip a length of one second,
        // which exit times and event times are measured against.
        layer.states.Add(State("Idle", Clip("idle", WrapMode.Loop, "localPosition.x", AnimationCurve.Linear(0, 0, 1, 0))));
        layer.states.Add(State("Run", Clip("run", WrapMode.Loop, "localPosition.x", AnimationCurve.Linear(0, 10, 1, 10))));
        layer.states.Add(State("Jump", Clip("jump", WrapMode.Once, "localPosition.y", AnimationCurve.Linear(0, 0, 1, -10))));
        foreach (var (from, transition) in transitions)
        {
            // The source state must be Idle, Run or Jump; for another name there is no state to
            // add to and the call fails.
            layer.FindState(from)!.transitions.Add(transition);
        }

        if (behaviour is not null)
        {
            // Every state gets the behaviour, so that entries and exits are noted on both sides of
            // a transition.
            layer.states.ForEach(s => s.behaviours.Add(behaviour));
        }

        var controller = new AnimatorController { name = "hero" };
        controller.parameters.Add(new AnimatorControllerParameter { name = "run", type = AnimatorControllerParameterType.Bool });
        controller.parameters.Add(new AnimatorControllerParameter { name = "jump", type = AnimatorControllerParameterType.Trigger });
        controller.layers.Add(layer);
        var animator = new SceneObject(test.Runtime, "Hero").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// Pairs a transition with its source state, which lets a test still adjust the transition, for
    /// instance its exit time, before handing it to Build. Conditions may be left out where an exit
    /// time alone decides.
    /// </summary>
    private static (string From, AnimatorStateTransition Transition) Transition(string from, string to, float duration, params AnimatorCondition[] conditions) =>
        (from, new AnimatorStateTransition { destination = to, duration = duration, conditions = conditions.ToList() });

    private static AnimatorState State(string name, AnimationClip clip) => new() { name = name, motion = clip };

    private static AnimationClip Clip(string name, WrapMode wrapMode, string property, AnimationCurve curve)
    {
        var clip = new AnimationClip { name = name, wrapMode = wrapMode };
        // The empty path addresses the object that carries the animator.
        clip.SetCurve("", "Transform", property, curve);
        return clip;
    }
}
