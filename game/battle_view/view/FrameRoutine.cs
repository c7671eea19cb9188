using System.Collections;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// Runs a step-wise routine on the main thread, one step per engine frame from the next frame on; its task completes
/// when the routine ends and fails with the exception of a failing step.
/// </summary>
public sealed class FrameRoutine
{
    private readonly IEnumerator _routine;
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private IDisposable? _hook;

    private FrameRoutine(IEnumerator routine)
    {
        _routine = routine;
    }

    public static Task Start(IEnumerator routine, Runtime runtime)
    {
        var frameRoutine = new FrameRoutine(routine);
        frameRoutine._hook = runtime.Updated.Add(frameRoutine.Advance);
        return frameRoutine._completion.Task;
    }

    private void Advance()
    {
        try
        {
            if (_routine.MoveNext())
            {
                return;
            }

            _completion.SetResult();
        }
        catch (Exception e)
        {
            _completion.SetException(e);
        }

        _hook?.Dispose();
    }
}
