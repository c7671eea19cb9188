/*
 * Gathers input and application events over a run, so that a test can check afterwards what
 * reached the engine.
 */
using Platform.Engine;

namespace Platform.Raylib.Tests;

/// <summary>Records what input and application events reached the engine.</summary>
public sealed class InputProbe : Behaviour
{
    public int BackPresses { get; private set; }
    public bool PointerWentDown { get; private set; }
    public List<string> ApplicationEvents { get; } = new();
    public List<Touch> Touches { get; } = new();

    protected override void Update()
    {
        BackPresses += Runtime.Input.BackPressed ? 1 : 0;
        // Stays true once set, so a press in a single frame is not lost.
        PointerWentDown |= Runtime.Input.pointerDown;
        // Appends on every update, so a touch reported in three updates is listed three times.
        Touches.AddRange(Runtime.Input.touches);
    }

    protected override void OnApplicationFocus(bool focused) => ApplicationEvents.Add($"focus {focused}");

    protected override void OnApplicationPause(bool paused) => ApplicationEvents.Add($"pause {paused}");
}
