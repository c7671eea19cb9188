namespace Game.WindowTesting;

/// <summary>A test that opens a window; skipped, with the reason shown, only when there is neither a display nor xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualDisplay.HasDisplay && VirtualDisplay.FindXvfb() is null)
        {
            Skip = "No X display (DISPLAY is unset) and no Xvfb on PATH: install xvfb, xauth and libgl1-mesa-dri to run the window tests";
        }
    }
}
