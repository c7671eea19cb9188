using Platform.Engine;
using Trn.Game.Simulation;

namespace Trn.Game.View;

/// <summary>
/// Drives the battle clock and mirrors it onto the engine's time scale (0 while paused); freezes are counted, and
/// time runs again when the last token is released.
/// </summary>
public sealed class TimeManipulator(IClock clock) : ITimeManipulator
{
    private int _freezeCalls;

    public float timeScale
    {
        get => clock.timeScale;
        set
        {
            clock.timeScale = value;
            SyncTimeScale();
        }
    }

    public IDisposable FreezeTime()
    {
        _freezeCalls++;
        clock.paused = true;
        SyncTimeScale();
        return new Freeze(this);
    }

    public void NextFrame() => clock.NextFrame();

    private void Release()
    {
        if (_freezeCalls-- != 1)
        {
            return;
        }

        clock.paused = false;
        SyncTimeScale();
    }

    private void SyncTimeScale() => Runtime.Current.Time.timeScale = clock.paused ? 0f : clock.timeScale;

    private sealed class Freeze(TimeManipulator owner) : IDisposable
    {
        private TimeManipulator? _owner = owner;

        public void Dispose() => Interlocked.Exchange(ref _owner, null)?.Release();
    }
}
