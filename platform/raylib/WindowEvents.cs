using System.Numerics;
using Platform.Engine;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Passes the window's state to the run time once per frame: focus and minimise become the application's focus
/// and pause events, the window and monitor fill in the screen, and the application's frame rate is applied (none when uncapped).
/// A window that cannot be seen runs at most <see cref="HiddenFrameRate"/> frames a second, uncapped or not.
/// </summary>
internal sealed class WindowEvents
{
    private const float MillimetresPerInch = 25.4f;
    private const float FallbackDpi = 96f;

    /// <summary>
    /// The frames a second of a window that cannot be seen: nothing is drawn, and a battle's four steps a frame keep its
    /// simulation at 60 steps a second; the sound's two blocks of 43 ms outlast a frame.
    /// </summary>
    public const int HiddenFrameRate = 20;

    private readonly FramePacer _pacer;
    private readonly int _defaultFrameRate;
    private readonly bool _uncapped;
    private bool _focused = true;
    private bool _minimised;
    private int _monitors = -1;

    public WindowEvents(FramePacer pacer, int defaultFrameRate, bool uncapped = false)
    {
        _pacer = pacer;
        _defaultFrameRate = defaultFrameRate;
        _uncapped = uncapped;
    }

    /// <summary>Whether the window could be seen at the last pump.</summary>
    public bool Shown { get; private set; } = true;

    public void Pump(Runtime runtime)
    {
        PumpFocusAndPause(runtime.Application);
        Shown = WindowVisibility.IsShown();
        FillScreen(runtime.Screen);
        FillDisplays(runtime.Screen);
        ApplyFrameRate(runtime.Application.targetFrameRate);
    }

    private void PumpFocusAndPause(EngineApplication application)
    {
        var focused = IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            application.SetFocus(focused);
        }

        var minimised = IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            application.SetPause(minimised);
        }
    }

    private static void FillScreen(EngineScreen screen)
    {
        screen.width = GetScreenWidth();
        screen.height = GetScreenHeight();
        var monitor = GetCurrentMonitor();
        var millimetres = new Vector2(GetMonitorPhysicalWidth(monitor), GetMonitorPhysicalHeight(monitor));
        var known = millimetres.X > 0 && millimetres.Y > 0;
        screen.physicalSizeMillimetres = known ? millimetres : null;
        screen.dpi = known
            ? GetMonitorWidth(monitor) / (millimetres.X / MillimetresPerInch)
            : FallbackDpi * GetWindowScaleDPI().X;
    }

    /// <summary>The window's monitor is the main display, the others follow; read again when monitors come or go.</summary>
    private void FillDisplays(EngineScreen screen)
    {
        var count = GetMonitorCount();
        if (count == _monitors)
        {
            return;
        }

        _monitors = count;
        var current = GetCurrentMonitor();
        var others = Enumerable.Range(0, count).Where(m => m != current).Select(m => (GetMonitorWidth(m), GetMonitorHeight(m)));
        screen.SetDisplays(GetMonitorWidth(current), GetMonitorHeight(current), others.ToList());
    }

    private void ApplyFrameRate(int requested)
    {
        var rate = _uncapped ? 0 : requested > 0 ? requested : _defaultFrameRate;
        _pacer.TargetFrameRate = Shown ? rate : rate == 0 ? HiddenFrameRate : Math.Min(rate, HiddenFrameRate);
    }
}
