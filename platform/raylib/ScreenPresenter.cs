using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Shows the window's frames once the driver has drawn them, without holding up the next frame's step: a frame ends with
/// its drawing sent to the driver, which draws it while the next frame's step runs, and it is shown (the buffers swapped)
/// when that step is about to write into the window, after what it draws into render textures. A frame whose frame rate
/// leaves it time is shown at its own end if the driver finishes it in that time, as soon as it does. The picture being
/// drawn stays in the back buffer until shown, where the frame's own drawing and reading find it.
/// </summary>
internal sealed unsafe class ScreenPresenter : IDisposable
{
    private const uint SyncGpuCommandsComplete = 0x9117;
    private const uint AlreadySignaled = 0x911A;
    private const uint ConditionSatisfied = 0x911C;

    private readonly delegate* unmanaged<void> _flush = (delegate* unmanaged<void>)GladFunctions.Find("glFlush");
    private readonly delegate* unmanaged<uint, uint, nint> _fenceSync = (delegate* unmanaged<uint, uint, nint>)GladFunctions.Find("glFenceSync");
    private readonly delegate* unmanaged<nint, uint, ulong, uint> _clientWaitSync =
        (delegate* unmanaged<nint, uint, ulong, uint>)GladFunctions.Find("glClientWaitSync");
    private readonly delegate* unmanaged<nint, void> _deleteSync = (delegate* unmanaged<nint, void>)GladFunctions.Find("glDeleteSync");
    private nint _drawn;
    private bool _pending;

    /// <summary>Ends the frame's drawing: sends it to the driver to draw; it shows at the next <see cref="Present"/>.</summary>
    public void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        ForgetFence();
        if (_fenceSync != null && _clientWaitSync != null && _deleteSync != null)
        {
            _drawn = _fenceSync(SyncGpuCommandsComplete, 0);
        }

        if (_flush != null)
        {
            _flush();
        }

        _pending = true;
    }

    /// <summary>Shows the frame submitted last now if the driver finishes drawing it within the given time; else it stays pending.</summary>
    public void PresentIfDrawnWithin(double seconds)
    {
        if (!_pending || _drawn == 0 || seconds <= 0)
        {
            return;
        }

        var status = _clientWaitSync(_drawn, 0, (ulong)(seconds * 1e9));
        if (status is AlreadySignaled or ConditionSatisfied)
        {
            Present();
        }
    }

    /// <summary>Shows the frame drawn last, if not shown yet: call it before drawing into the screen again.</summary>
    public void Present()
    {
        ForgetFence();
        if (_pending)
        {
            _pending = false;
            Raylib_cs.Raylib.SwapScreenBuffer();
        }
    }

    public void Dispose() => ForgetFence();

    private void ForgetFence()
    {
        if (_drawn != 0)
        {
            _deleteSync(_drawn);
            _drawn = 0;
        }
    }
}
