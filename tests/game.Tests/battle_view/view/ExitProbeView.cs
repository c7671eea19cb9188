using System.Collections;

namespace Game.Tests.BattleView;

/// <summary>A linked behaviour whose exit routine lasts a number of frames, or fails on its first step.</summary>
public sealed class ExitProbeView : ProbeView, Trn.Game.View.IDeactivateAsyncView
{
    public int frames;
    public bool fail;
    public int steps;

    public IEnumerator DeactivateAsync()
    {
        for (var i = 0; i < frames; i++)
        {
            steps++;
            if (fail)
            {
                throw new InvalidOperationException("exit broke");
            }
            yield return null;
        }
    }
}
