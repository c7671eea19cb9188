using System.Collections;

namespace Trn.Game.View;

/// <summary>Keeps its instance on screen for <see cref="delay"/> seconds of game time after its entity has gone.</summary>
public sealed class DelayDestroyView : View, IDeactivateAsyncView
{
    public float delay;

    public IEnumerator DeactivateAsync() => FrameWait.Seconds(Runtime, delay);
}
