/*
 * Holds the fixed table of key pairs that InputPump walks on each pump, asking Raylib about the
 * second key and reporting the first to the engine. A key without a pair here is not reported.
 * Build lists the irregular keys one by one and lets AddRange fill in the contiguous runs.
 */
using Platform.Engine;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>The engine's keys and the Raylib keys they are read from.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Built once, when the type is initialised. Repeats are looked up while walking this list, so
    /// a key in Repeating has an effect only if it is paired here too.
    /// </summary>
    public static readonly IReadOnlyList<(KeyCode Engine, KeyboardKey Raylib)> Keys = Build();

    /// <summary>The keys whose system repeat, while held, counts as pressing them again: a text field's editing keys.</summary>
    public static readonly IReadOnlySet<KeyCode> Repeating = new HashSet<KeyCode>
    {
        KeyCode.Backspace, KeyCode.Delete, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow,
    };

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var keys = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.BackQuote, KeyboardKey.Grave),
        };

        // Letters, digits and function keys are contiguous in both enumerations.
        AddRange(keys, KeyCode.A, KeyboardKey.A, 26);
        // Pairs Alpha0 with Zero up to Alpha9 with Nine.
        AddRange(keys, KeyCode.Alpha0, KeyboardKey.Zero, 10);
        AddRange(keys, KeyCode.F1, KeyboardKey.F1, 12);
        return keys.ToArray();
    }

    /// <summary>
    /// Steps both enumerations together, so a run must have the same order and no gaps on either
    /// side; otherwise keys would be paired wrongly without an error.
    /// </summary>
    private static void AddRange(List<(KeyCode, KeyboardKey)> keys, KeyCode first, KeyboardKey firstRaylib, int count)
    {
        for (var i = 0; i < count; i++)
        {
            keys.Add((first + i, firstRaylib + i));
        }
    }
}
