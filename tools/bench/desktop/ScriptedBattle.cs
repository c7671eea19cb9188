using System.Diagnostics;
using Game.WindowTesting;
using Platform.Raylib;

namespace Bench.Desktop;

/// <summary>
/// Plays the desktop's own process from outside, as a player's mouse does, from its main menu to mission 1's first
/// ability lesson: the map's first point, the prematch dialog's start, the lesson message's OK, so the battle then holds
/// still at the lesson. Each click waits for its control's colour at its place in the 1280 by 720 window (the X server's
/// picture, what a player sees), and the press and the release go a frame or more apart.
/// </summary>
internal static class ScriptedBattle
{
    private static readonly TimeSpan StepTimeout = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan Press = TimeSpan.FromMilliseconds(150);
    private static readonly TimeSpan ClickTimeout = TimeSpan.FromSeconds(10);
    private const int ClickAttempts = 5;

    // Places inside the orange of each control, clear of its text.
    private static readonly (int X, int Y) MissionPoint = (195, 385);
    private static readonly (int X, int Y) PrematchStart = (720, 586);
    private static readonly (int X, int Y) LessonOk = (850, 370);

    /// <summary>Clicks through to the lesson's hold; throws with the step that did not come when the game does not get there.</summary>
    public static void PlayToTheLesson(Process process)
    {
        using var x11 = new X11Client();
        var window = Await(process, "the desktop's window", StepTimeout, () => TryFindWindow(x11));
        Click(process, x11, window, MissionPoint, "the map's first mission point");
        Click(process, x11, window, PrematchStart, "the prematch dialog's start");
        Click(process, x11, window, LessonOk, "the ability lesson's OK");
    }

    // Waits for the control, then clicks it until it goes (its dialog opens over it, or closes with it): a click the
    // game was too busy to take is given again.
    private static void Click(Process process, X11Client x11, ulong window, (int X, int Y) at, string control)
    {
        bool Shown()
        {
            try
            {
                return IsOrange(x11.ReadPixel(window, at.X, at.Y));
            }
            catch (InvalidOperationException)
            {
                // The window not mapped yet, or not at its size yet.
                return false;
            }
        }

        Await(process, control, StepTimeout, () => Shown() ? window : null);
        for (var attempt = 1; ; attempt++)
        {
            x11.SendPointerMove(window, at.X, at.Y);
            x11.SendLeftButton(window, at.X, at.Y, pressed: true);
            Thread.Sleep(Press);
            x11.SendPointerMove(window, at.X, at.Y);
            x11.SendLeftButton(window, at.X, at.Y, pressed: false);
            try
            {
                Await(process, $"{control} to go once clicked", ClickTimeout, () => Shown() ? null : window);
                return;
            }
            catch (TimeoutException) when (attempt < ClickAttempts)
            {
            }
        }
    }

    private static ulong Await(Process process, string step, TimeSpan timeout, Func<ulong?> found)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < timeout)
        {
            if (process.HasExited)
            {
                throw new InvalidOperationException($"The desktop quit, with exit code {process.ExitCode}, while the play waited for {step}");
            }

            if (found() is { } window)
            {
                return window;
            }

            Thread.Sleep(Poll);
        }

        throw new TimeoutException($"The play waited {timeout.TotalSeconds:F0} s for {step} in vain");
    }

    private static ulong? TryFindWindow(X11Client x11)
    {
        try
        {
            return x11.FindWindow(new RaylibHostOptions().Title);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // The buttons' and the open mission point's orange, across their gradients and the point's glow.
    private static bool IsOrange((byte R, byte G, byte B) pixel) => pixel is { R: >= 200, G: >= 120 and <= 190, B: <= 60 };
}
