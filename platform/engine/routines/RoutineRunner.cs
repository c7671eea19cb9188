using System.Collections;

namespace Platform.Engine;

/// <summary>Steps the live routines: after the per-frame callbacks, and the end-of-frame waiters after drawing.</summary>
internal sealed class RoutineRunner(EngineTime time)
{
    private readonly List<Coroutine> _routines = new();

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (coroutine.MoveNext(time))
        {
            _routines.Add(coroutine);
        }

        return coroutine;
    }

    /// <summary>Steps the routines waiting for the next frame, a time or another routine.</summary>
    public void Step() => Run(endOfFrame: false);

    /// <summary>Steps the routines waiting for the end of the frame.</summary>
    public void StepEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        // Routines started during the pass wait for the next one.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.Owner.IsDestroyed || !routine.Owner.sceneObject.activeInHierarchy)
            {
                routine.Stop();
            }

            if (!routine.IsDone && Due(routine, endOfFrame))
            {
                routine.MoveNext(time);
            }
        }

        _routines.RemoveAll(static routine => routine.IsDone);
    }

    private bool Due(Coroutine routine, bool endOfFrame) => routine.Wait switch
    {
        RoutineWait.EndOfFrame => endOfFrame,
        _ when endOfFrame => false,
        RoutineWait.NextFrame => true,
        RoutineWait.ScaledTime => time.time >= routine.WaitUntil,
        RoutineWait.RealTime => time.unscaledTime >= routine.WaitUntil,
        RoutineWait.Routine => routine.Inner?.IsDone ?? true,
        _ => true,
    };
}
