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

    public void Pump(InputState input)
    {
        input.SetPointer(GetMousePosition(), IsMouseButtonDown(MouseButton.Left));
        PumpMouseFinger(input);
        var scroll = GetMouseWheelMove();
        if (scroll != 0)
        {
            input.AddScroll(scroll);
        }

        foreach (var (engineKey, raylibKey) in KeyMap.Keys)
        {
            // Press before release: a tap within one frame still shows as a press.
            if (IsKeyPressed(raylibKey))
            {
                input.SetKey(engineKey, true);
            }

            if (IsKeyReleased(raylibKey))
            {
                input.SetKey(engineKey, false);
            }
        }

        PumpText(input);
    }

    // Touches count from the bottom of the screen; a click within one frame still shows as a touch.
    private static void PumpMouseFinger(InputState input)
    {
        if (IsMouseButtonDown(MouseButton.Left) || IsMouseButtonPressed(MouseButton.Left))
        {
            var mouse = GetMousePosition();
            input.SetTouch(MouseFinger, new Vector2(mouse.X, GetScreenHeight() - mouse.Y));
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
