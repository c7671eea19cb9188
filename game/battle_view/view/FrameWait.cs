using System.Collections;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Routines that wait on the engine's frames.</summary>
public static class FrameWait
{
    /// <summary>Steps one frame at a time until the summed scaled frame time reaches the seconds.</summary>
    public static IEnumerator Seconds(Runtime runtime, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += runtime.Time.deltaTime)
        {
            yield return null;
        }
    }
}
