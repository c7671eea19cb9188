using System.Numerics;
using System.Text;
using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>Feeds the window's mouse, keyboard and typed text into the engine's input state, once per frame.</summary>
internal sealed class InputPump
{
    /// <summary>The finger the mouse's left button is.</summary>
    public const int MouseFinger = 0;

    private readonly HashSet<KeyboardKey> _tapped = new();

    public void Pump(InputState input)
    {
        if (MouseButtonEvents.Listening)
        {
            PumpButtonEvents(input);
        }
        else
        {
            input.SetPointer(GetMousePosition(), IsMouseButtonDown(MouseButton.Left));
            PumpMouseFinger(input);
        }

        var scroll = GetMouseWheelMove();
        if (scroll != 0)
        {
            input.AddScroll(scroll);
        }

        // A key pressed and released again between two polls changes no key state; Raylib's queue of presses still holds it.
        _tapped.Clear();
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            _tapped.Add((KeyboardKey)key);
        }

        foreach (var (engineKey, raylibKey) in KeyMap.Keys)
        {
            // Press before release: a tap within one frame still shows as a press.
            var tapped = _tapped.Contains(raylibKey);
            if (IsKeyPressed(raylibKey) || tapped)
            {
                input.SetKey(engineKey, true);
            }

            if (IsKeyReleased(raylibKey) || tapped && !IsKeyDown(raylibKey))
            {
                input.SetKey(engineKey, false);
            }

            if (IsKeyPressedRepeat(raylibKey) && KeyMap.Repeating.Contains(engineKey))
            {
                input.RepeatKey(engineKey);
            }
        }

        PumpText(input);
    }

    // Each press and release as it came, so a click between two polls is a click; then where the mouse is now.
    private static void PumpButtonEvents(InputState input)
    {
        MouseButtonEvents.Drain((pressed, position) =>
        {
            input.SetPointer(position, pressed);
            if (pressed)
            {
                input.SetTouch(MouseFinger, FromBottom(position));
            }
            else
            {
                input.ReleaseTouch(MouseFinger);
            }
        });
        var mouse = GetMousePosition();
        var down = IsMouseButtonDown(MouseButton.Left);
        input.SetPointer(mouse, down);
        if (down)
        {
            input.SetTouch(MouseFinger, FromBottom(mouse));
        }
    }

    private static Vector2 FromBottom(Vector2 mouse) => new(mouse.X, GetScreenHeight() - mouse.Y);

    // Touches count from the bottom of the screen; a click within one frame still shows as a touch.
    private static void PumpMouseFinger(InputState input)
    {
        if (IsMouseButtonDown(MouseButton.Left) || IsMouseButtonPressed(MouseButton.Left))
        {
            input.SetTouch(MouseFinger, FromBottom(GetMousePosition()));
        }

        if (IsMouseButtonReleased(MouseButton.Left))
        {
            input.ReleaseTouch(MouseFinger);
        }
    }

    private static void PumpText(InputState input)
    {
        Span<char> chars = stackalloc char[2];
        for (var codepoint = GetCharPressed(); codepoint > 0; codepoint = GetCharPressed())
        {
            if (!Rune.TryCreate(codepoint, out var rune))
            {
                continue;
            }

            var length = rune.EncodeToUtf16(chars);
            for (var i = 0; i < length; i++)
            {
                input.AddText(chars[i]);
            }
        }
    }
}
