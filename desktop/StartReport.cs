using System.Diagnostics;
using System.Globalization;
using Platform.Engine;

namespace Desktop;

/// <summary>
/// The start's timing, for measuring it: the time from the process start to each step (the window open, the first frame,
/// each screen shown), and the frames' own times. Asks the application to quit at the first frame of the main menu.
/// </summary>
public sealed class StartReport : IDisposable
{
    public const string MainMenu = ShownScreens.MainMenu;

    private readonly Runtime _runtime;
    private readonly List<(string Step, DateTime At)> _steps = [];
    private readonly List<TimeSpan> _frames = [];
    private readonly HashSet<string> _seen = [];
    private readonly IDisposable _hook;
    private DateTime _lastFrame;

    /// <param name="mainEntered">When the program's entry point began.</param>
    public StartReport(Runtime runtime, DateTime mainEntered)
    {
        _runtime = runtime;
        _steps.Add(("main entered", mainEntered));
        _hook = runtime.EndOfFrame.Add(OnFrameEnd);
    }

    /// <summary>Whether the main menu has been drawn.</summary>
    public bool MenuShown => _seen.Contains(MainMenu);

    /// <summary>Records a step at this moment; the next frame's time counts from it.</summary>
    public void Mark(string step)
    {
        _lastFrame = DateTime.Now;
        _steps.Add((step, _lastFrame));
    }

    /// <summary>Writes one line per step, the seconds since the process started, then the frame count and the longest frames.</summary>
    public void Write(TextWriter output)
    {
        // Read at the end: the process's own record of its start costs the start a few milliseconds to look up.
        using var process = Process.GetCurrentProcess();
        var processStart = process.StartTime;
        foreach (var (step, at) in _steps)
        {
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "start: {0,7:F3} s  {1}", (at - processStart).TotalSeconds, step));
        }

        var longest = _frames.Select(static (took, index) => (Took: took, Frame: index + 1)).OrderByDescending(static frame => frame.Took).Take(5)
            .Select(static frame => string.Format(CultureInfo.InvariantCulture, "frame {0} {1:F0} ms", frame.Frame, frame.Took.TotalMilliseconds));
        output.WriteLine($"start: {_frames.Count} frames, the longest: {string.Join(", ", longest)}");
    }

    public void Dispose() => _hook.Dispose();

    private void OnFrameEnd()
    {
        var now = DateTime.Now;
        _frames.Add(now - _lastFrame);
        _lastFrame = now;
        if (_frames.Count == 1)
        {
            _steps.Add(("first frame", now));
        }

        foreach (var screen in ShownScreens.Names(_runtime))
        {
            if (_seen.Add(screen))
            {
                _steps.Add(($"{screen} shown (frame {_frames.Count})", now));
            }
        }

        if (MenuShown)
        {
            _runtime.Application.Quit();
        }
    }
}
