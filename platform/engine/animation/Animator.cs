using System.Numerics;
using System.Text.Json;

namespace Platform.Engine;

/// <summary>
/// Runs a controller on its object: parameters drive transitions between states, states play clips whose curves move
/// properties of the object tree and whose events call marked methods of its behaviours, and state behaviours hear of enter,
/// update and exit. It updates once per frame after the behaviours' per-frame callbacks, on game time (or unscaled time).
/// Like the engine's animator it forgets its parameters and states when disabled, and ignores writes while inactive.
/// </summary>
public sealed class Animator : Behaviour, IFrameAnimated
{
    /// <summary>The transforms the look-at of the inverse-kinematics pass turns; there is no skeleton.</summary>
    public Transform? lookAtBody;
    public Transform? lookAtHead;

    private AnimatorParameters _parameters = new();
    private AnimatorLookAt _lookAt = new();
    private AnimatorPose _pose = new();
    private Dictionary<AnimatorPose.CurveKey, AnimationPropertyBinding> _bindings = new();
    private Dictionary<AnimatorState, StateMachineBehaviour[]> _behaviours = new();
    private Dictionary<AnimatorState, MachineBehaviours[]> _machines = new();
    private AnimatorController? _controller;
    private AnimatorLayerPlayer[] _layers = [];
    private bool _started;
    private float _speed = 1f;

    /// <summary>The controller to run; setting it starts over from its default states and parameter values.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            CreateBehaviours();
            Rebind();
        }
    }

    /// <summary>Multiplies the time every state advances by; 0 or more.</summary>
    public float speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) ? 0f : Math.Max(value, 0f);
    }

    public AnimatorUpdateMode updateMode { get; set; }

    /// <summary>Kept for the content; the engine culls no animator, so every mode animates.</summary>
    public AnimatorCullingMode cullingMode { get; set; }

    public AnimatorControllerParameter[] parameters => _controller?.parameters.ToArray() ?? [];

    /// <summary>The engine's hash of a state or parameter name (FNV-1a over its UTF-16 code units).</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return unchecked((int)hash);
    }

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => Write(id, AnimatorControllerParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int id) => Write(id, AnimatorControllerParameterType.Trigger, 0f);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) => Write(id, AnimatorControllerParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => _parameters.Get(id, AnimatorControllerParameterType.Bool) != 0;

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int id, int value) => Write(id, AnimatorControllerParameterType.Int, value);

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id) => (int)_parameters.Get(id, AnimatorControllerParameterType.Int);

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value) => Write(id, AnimatorControllerParameterType.Float, value);

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id) => _parameters.Get(id, AnimatorControllerParameterType.Float);

    /// <summary>Plays a state of the layer (every layer that has it when -1) from a normalised time, at the next update.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Queue(stateName, layer, normalizedTime, fade: false);

    /// <summary>
    /// Plays the state whose short name or full path ("layer.state") hashes to the given value from a normalised time at
    /// the next update; hash 0 is the current state.
    /// </summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            var player = _layers[i];
            if ((layer < 0 || layer == i) && (stateNameHash == 0 ? player.CurrentOrDefault : player.Layer.FindState(stateNameHash)) is { } state)
            {
                player.Queue(state, normalizedTime, fade: false);
            }
        }
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) => Layer(layerIndex).CurrentInfo ?? default;

    /// <summary>The state a layer blends to; default when it is not in a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) => Layer(layerIndex).NextInfo ?? default;

    public bool IsInTransition(int layerIndex) => Layer(layerIndex).InTransition;

    /// <summary>The first state behaviour of type T of any state.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour => AllBehaviours().OfType<T>().FirstOrDefault();

    /// <summary>The state behaviours of type T of every state and sub-state machine.</summary>
    public T[] GetBehaviours<T>() where T : StateMachineBehaviour => AllBehaviours().OfType<T>().ToArray();

    /// <summary>
    /// Calls the handler once per update after the clips have posed the model, with the layer index (0); a look-at set
    /// there turns <see cref="lookAtBody"/> and <see cref="lookAtHead"/>. Disposing the result stops the calls.
    /// </summary>
    public IDisposable ObserveInverseKinematics(Action<int> onPass) => _lookAt.Subscribe(onPass);

    /// <summary>The look-at's overall, body and head weights (each 0 to 1); only during an inverse-kinematics pass, for that pass.</summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f) => _lookAt.SetWeight(weight, bodyWeight, headWeight);

    /// <summary>The world point the look-at turns towards; only during an inverse-kinematics pass.</summary>
    public void SetLookAtPosition(Vector3 lookAtPosition) => _lookAt.SetPosition(lookAtPosition);

    /// <summary>Forgets parameter values and states: the next update starts the default states again.</summary>
    public void Rebind()
    {
        _parameters.Reset(_controller);
        _layers = _controller?.layers.Select((layer, i) => new AnimatorLayerPlayer(this, layer, i)).ToArray() ?? [];
        _bindings.Clear();
        _started = false;
    }

    /// <summary>Advances by the given seconds now: transitions, times and events, then the pose, then the state behaviours.</summary>
    public void Update(float deltaTime)
    {
        if (_controller is null)
        {
            return;
        }

        if (!_started)
        {
            _started = true;
            foreach (var layer in _layers)
            {
                layer.Start();
            }
        }

        var step = deltaTime * _speed;
        foreach (var layer in _layers)
        {
            layer.Advance(step);
            layer.Evaluate(_parameters);
        }

        _lookAt.Restore();
        ApplyPose();
        if (_lookAt.hasSubscribers)
        {
            _lookAt.Run(lookAtBody, lookAtHead, Runtime.Application);
        }

        foreach (var layer in _layers)
        {
            layer.UpdateBehaviours();
        }
    }

    /// <summary>A clone runs the same controller with parameters, states and state behaviours of its own.</summary>
    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        (_parameters, _pose, _bindings, _behaviours, _machines, _lookAt) = (new(), new(), new(), new(), new(), new());
        CreateBehaviours();
        Rebind();
    }

    protected internal override void OnEnable() => AnimationUpdater.For(Runtime).Add(this);

    protected internal override void OnDisable()
    {
        AnimationUpdater.For(Runtime).Remove(this);
        _lookAt.Restore();
        Rebind();
    }

    void IFrameAnimated.Tick() => Update(updateMode == AnimatorUpdateMode.UnscaledTime ? Runtime.Time.unscaledDeltaTime : Runtime.Time.deltaTime);

    /// <summary>Tells the machines entered from <paramref name="from"/> (outermost first), then every behaviour of the state.</summary>
    internal void Enter(AnimatorState state, AnimatorState? from, AnimatorStateInfo info, int layer)
    {
        var left = from is not null && _machines.TryGetValue(from, out var before) ? before : [];
        foreach (var machine in _machines.GetValueOrDefault(state) ?? [])
        {
            if (Array.IndexOf(left, machine) < 0)
            {
                Tell(machine.Behaviours, b => b.OnStateMachineEnter(this, machine.PathHash));
            }
        }

        Tell(state, b => b.OnStateEnter(this, info, layer));
    }

    internal void StayIn(AnimatorState state, AnimatorStateInfo info, int layer) => Tell(state, b => b.OnStateUpdate(this, info, layer));

    internal void Exit(AnimatorState state, AnimatorStateInfo info, int layer) => Tell(state, b => b.OnStateExit(this, info, layer));

    internal void FireEvents(AnimationClip clip, double from, double to, bool includeStart) =>
        AnimationEventDispatcher.FirePassed(sceneObject, clip, from, to, clip.isLooping, includeStart);

    private void Write(int id, AnimatorControllerParameterType type, float value)
    {
        if (isActiveAndEnabled)
        {
            _parameters.Set(id, type, value);
        }
    }

    private void Queue(string stateName, int layer, float value, bool fade)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            if ((layer < 0 || layer == i) && _layers[i].Layer.FindState(stateName) is { } state)
            {
                _layers[i].Queue(state, value, fade);
            }
        }
    }

    private AnimatorLayerPlayer Layer(int index) =>
        index >= 0 && index < _layers.Length
            ? _layers[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"The animator has {_layers.Length} layers");

    private void ApplyPose()
    {
        _pose.Clear();
        foreach (var layer in _layers)
        {
            layer.Sample(_pose);
        }

        foreach (var (key, value) in _pose.Values)
        {
            if (!_bindings.TryGetValue(key, out var binding))
            {
                binding = AnimationPropertyBinding.Resolve(sceneObject, new AnimationClipCurve { path = key.Path, type = key.Type, property = key.Property });
                if (binding is null)
                {
                    continue;
                }

                _bindings.Add(key, binding);
            }

            binding.Write(value);
        }
    }

    private IEnumerable<StateMachineBehaviour> AllBehaviours() =>
        _behaviours.Values.SelectMany(b => b).Concat(_machines.Values.SelectMany(m => m).Distinct().SelectMany(m => m.Behaviours));

    private void CreateBehaviours()
    {
        _behaviours.Clear();
        _machines.Clear();
        foreach (var layer in _controller?.layers ?? [])
        {
            foreach (var state in layer.states)
            {
                _behaviours[state] = CreateBehaviours($"state {state.name}", state.behaviours);
            }

            AddMachines(layer, layer.name, layer.stateMachines, []);
        }
    }

    // Each state gets the chain of machines that hold it, outermost first.
    private void AddMachines(AnimatorControllerLayer layer, string path, List<AnimatorStateMachine> machines, MachineBehaviours[] outer)
    {
        foreach (var machine in machines)
        {
            var machinePath = $"{path}.{machine.name}";
            var chain = outer.Append(new MachineBehaviours(StringToHash(machinePath),
                CreateBehaviours($"sub-state machine {machine.name}", machine.behaviours))).ToArray();
            foreach (var state in machine.states.Select(layer.FindState).OfType<AnimatorState>())
            {
                _machines[state] = chain;
            }

            AddMachines(layer, machinePath, machine.stateMachines, chain);
        }
    }

    private StateMachineBehaviour[] CreateBehaviours(string owner, List<StateMachineBehaviourEntry> entries) =>
        entries.Select(entry => CreateBehaviour(owner, entry)).OfType<StateMachineBehaviour>().ToArray();

    private StateMachineBehaviour? CreateBehaviour(string owner, StateMachineBehaviourEntry entry)
    {
        StateMachineBehaviour? behaviour;
        try
        {
            behaviour = StateMachineBehaviours.Create(entry);
        }
        catch (JsonException e)
        {
            EngineLog.LogError($"The {owner} of the animator controller {_controller!.name} gives the state behaviour {entry.type} fields it cannot take: {e.Message}");
            return null;
        }

        if (behaviour is null)
        {
            EngineLog.LogError($"The {owner} of the animator controller {_controller!.name} names the state behaviour {entry.type}, which is not registered");
        }

        return behaviour;
    }

    // The behaviours of the machines holding the state, outermost first, then the state's own.
    private void Tell(AnimatorState state, Action<StateMachineBehaviour> call)
    {
        foreach (var machine in _machines.GetValueOrDefault(state) ?? [])
        {
            Tell(machine.Behaviours, call);
        }

        if (_behaviours.TryGetValue(state, out var behaviours))
        {
            Tell(behaviours, call);
        }
    }

    private void Tell(StateMachineBehaviour[] behaviours, Action<StateMachineBehaviour> call)
    {
        foreach (var behaviour in behaviours)
        {
            try
            {
                call(behaviour);
            }
            catch (Exception e)
            {
                Runtime.Application.ReportException(e);
            }
        }
    }

    private sealed record MachineBehaviours(int PathHash, StateMachineBehaviour[] Behaviours);
}
