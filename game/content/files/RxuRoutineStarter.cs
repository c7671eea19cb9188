using Platform.Engine;
using Platform.Reactive;

namespace Trn.DownloadableFiles;

/// <summary>Runs the routine on the run time's per-frame stream: one step per frame while it answers true.</summary>
public sealed class RxuRoutineStarter : IRoutineStarter
{
    public void StartRoutine(Func<bool> step)
    {
        IDisposable? frames = null;
        frames = Runtime.Current.EveryUpdate().Subscribe(_ =>
        {
            if (!step())
            {
                frames?.Dispose();
            }
        });
    }
}
