using Platform.Engine;
using Trn.Game.Simulation;

namespace Trn.Game.View;

/// <summary>Drives the battle clock and mirrors its scale onto the engine's; freezes nest, and time runs again when the last one ends.</summary>
public sealed class TimeManipulator(IClock clock) : ITimeManipulator
{
    private int _freezes;

    public float timeScale
    {
        get => clock.timeScale;
        set
        {
            clock.timeScale = value;
            Runtime.Current.Time.timeScale = value;
        }
    }

    public IDisposable FreezeTime()
    {
        _freezes++;
        clock.paused = true;
        Runtime.Current.Time.timeScale = 0;
        return new Freeze(this);
    }

    public void NextFrame() => clock.NextFrame();

    private void Release()
    {
        if (--_freezes > 0)
        {
            return;
        }

        clock.paused = false;
        Runtime.Current.Time.timeScale = clock.timeScale;
    }

    private sealed class Freeze(TimeManipulator owner) : IDisposable
    {
        private TimeManipulator? _owner = owner;

        public void Dispose() => Interlocked.Exchange(ref _owner, null)?.Release();
    }
}
