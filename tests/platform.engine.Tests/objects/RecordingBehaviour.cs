/*
 * Leaves an ordered trace of the engine's callbacks for tests to compare, and lets a test run its
 * own code from inside Update.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Objects;

/// <summary>Writes each callback it receives into a shared journal as "name.Callback".</summary>
public class RecordingBehaviour : Behaviour
{
    /// <summary>
    /// Takes the entries written during AddComponent, until a test assigns a shared list.
    /// </summary>
    public List<string> Journal = new();
    public Action? OnUpdate;

    private void Write(string callback) => Journal.Add($"{name}.{callback}");

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() => Write("Start");

    protected override void Update()
    {
        Write("Update");
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => Write("LateUpdate");
    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");
}
