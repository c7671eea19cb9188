using Platform.Engine;

namespace Platform.Raylib.Tests;

/// <summary>Records what input and application events reached the engine.</summary>
public sealed class InputProbe : Behaviour
{
    public int BackPresses { get; private set; }
    public bool PointerWentDown { get; private set; }
    public List<string> ApplicationEvents { get; } = new();

    protected override void Update()
    {
        BackPresses += Runtime.Input.BackPressed ? 1 : 0;
        PointerWentDown |= Runtime.Input.pointerDown;
    }

    protected override void OnApplicationFocus(bool focused) => ApplicationEvents.Add($"focus {focused}");

    protected override void OnApplicationPause(bool paused) => ApplicationEvents.Add($"pause {paused}");
}
