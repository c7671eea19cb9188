/*
 * Forwards each read to the current run time's InputState, whose values change only when
 * BeginFrame takes its snapshot, apart from touchSupported.
 */
using System.Numerics;

namespace Platform.Engine;

/// <summary>The current run time's input.</summary>
public static class Input
{
    private static InputState Now => Runtime.Current.Input;

    public static Vector2 pointerPosition => Now.pointerPosition;
    public static bool touchSupported => Now.touchSupported;
    public static bool pointerHeld => Now.pointerHeld;
    public static bool pointerDown => Now.pointerDown;
    public static bool pointerUp => Now.pointerUp;
    public static int touchCount => Now.touchCount;
    /// <summary>
    /// The same list is cleared and refilled each frame, so copy touches to keep them.
    /// </summary>
    public static IReadOnlyList<Touch> touches => Now.touches;
    public static Touch GetTouch(int index) => Now.GetTouch(index);
    public static bool GetKey(KeyCode key) => Now.GetKey(key);
    /// <summary>
    /// Can be true again while the key stays held, after RepeatKey.
    /// </summary>
    public static bool GetKeyDown(KeyCode key) => Now.GetKeyDown(key);
}
