using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// A pointer driven by code, for tests and tools. Positions are UI screen pixels from the lower left, as pointer
/// events report them; every action writes the run time's input and steps it one frame.
/// </summary>
public sealed class ScriptedPointer(Runtime runtime, float frameSeconds = 1f / 60f)
{
    public Vector2 position { get; private set; }

    public bool pressed { get; private set; }

    /// <summary>Moves in equal steps over the given number of frames.</summary>
    public void MoveTo(Vector2 target, int frames = 1)
    {
        var start = position;
        for (var i = 1; i <= Math.Max(1, frames); i++)
        {
            position = Vector2.Lerp(start, target, i / (float)Math.Max(1, frames));
            Apply();
        }
    }

    public void Press()
    {
        pressed = true;
        Apply();
    }

    public void Release()
    {
        pressed = false;
        Apply();
    }

    /// <summary>Moves to the point, presses and releases: three frames.</summary>
    public void Click(Vector2 at)
    {
        MoveTo(at);
        Press();
        Release();
    }

    /// <summary>Presses at one point, moves to the other over the given frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 5)
    {
        MoveTo(from);
        Press();
        MoveTo(to, frames);
        Release();
    }

    /// <summary>Turns the wheel by the given notches (positive away from the user) in one frame.</summary>
    public void Scroll(float notches)
    {
        runtime.Input.AddScroll(notches);
        Apply();
    }

    /// <summary>Steps one frame with the pointer where it is.</summary>
    public void Wait(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Apply();
        }
    }

    private void Apply()
    {
        runtime.Input.SetPointer(new Vector2(position.X, runtime.Screen.height - position.Y), pressed);
        runtime.Step(frameSeconds);
    }
}
