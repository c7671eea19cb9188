using System.Numerics;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>The pointer of the current run time: the first touch on a touch device (staying where the last one ended), else the mouse; positions in pixels from the lower left.</summary>
public static class InputHelper
{
    public static Vector2 mousePosition
    {
        get
        {
            var input = Runtime.Current.Input;
            if (input.touchSupported)
            {
                return input.touchCount > 0 ? input.GetTouch(0).position : input.lastTouchPosition;
            }

            // The input state counts the mouse from the top left.
            return new Vector2(input.pointerPosition.X, Runtime.Current.Screen.height - input.pointerPosition.Y);
        }
    }

    /// <summary>A press started this frame.</summary>
    public static bool IsMouseDown() => AnyTouch(TouchPhase.Began, static input => input.pointerDown);

    /// <summary>A press ended this frame; a cancelled touch does not count.</summary>
    public static bool IsMouseUp() => AnyTouch(TouchPhase.Ended, static input => input.pointerUp);

    private static bool AnyTouch(TouchPhase phase, Func<InputState, bool> mouse)
    {
        var input = Runtime.Current.Input;
        if (!input.touchSupported)
        {
            return mouse(input);
        }

        foreach (var touch in input.touches)
        {
            if (touch.phase == phase)
            {
                return true;
            }
        }

        return false;
    }
}
