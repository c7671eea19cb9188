using System.Diagnostics;
using Game.WindowTesting;
using Platform.Raylib;

namespace Bench.Desktop;

/// <summary>
/// Plays the desktop's own process from outside, as a player's mouse does, from its main menu to mission 1's first
/// ability lesson: the map's first point, the prematch dialog's start, the lesson message's OK, so the battle then holds
/// still at the lesson; and on from there, the lesson's card dragged up onto the field, again and again, so that the battle
/// plays. Each click waits for its control's colour at its place in the 1280 by 720 window (the X server's picture, what a
/// player sees), and the press and the release go a frame or more apart.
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

    // The cards' row, scanned for the left card's orange face, and the field's middle, where the mobs walk.
    private const int CardRow = 600;
    private static readonly (int From, int To) CardSpan = (300, 980);
    private static readonly (int X, int Y) FieldMiddle = (640, 330);
    private const int DragSteps = 12;
    private static readonly TimeSpan DragStep = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan CastPause = TimeSpan.FromSeconds(2);

    /// <summary>Clicks through to the lesson's hold; throws with the step that did not come when the game does not get there.</summary>
    public static void PlayToTheLesson(Process process)
    {
        using var x11 = new X11Client();
        var window = Await(process, "the desktop's window", StepTimeout, () => TryFindWindow(x11));
        Click(process, x11, window, MissionPoint, "the map's first mission point");
        Click(process, x11, window, PrematchStart, "the prematch dialog's start");
        Click(process, x11, window, LessonOk, "the ability lesson's OK");
    }

    /// <summary>
    /// From the lesson's hold, drags the lesson's card (the left one) onto the field's middle, which ends the hold, and
    /// again every two seconds (a drop the cooling card refuses included); returns once the play's time from that cast is over.
    /// </summary>
    public static void PlayOnFromTheLesson(Process process, TimeSpan play)
    {
        using var x11 = new X11Client();
        var window = Await(process, "the desktop's window", StepTimeout, () => TryFindWindow(x11));
        var card = ((int)Await(process, "the lesson's card", StepTimeout, () => LeftCard(x11, window)), CardRow + 40);
        CastTheLessonsCard(process, x11, window, card);
        var playing = Stopwatch.StartNew();
        for (var left = play; left > TimeSpan.Zero; left = play - playing.Elapsed)
        {
            Thread.Sleep(left < CastPause ? left : CastPause);
            if (process.HasExited)
            {
                throw new InvalidOperationException($"The desktop quit, with exit code {process.ExitCode}, while the battle played");
            }

            if (playing.Elapsed < play)
            {
                Drag(x11, window, card, FieldMiddle);
            }
        }
    }

    // Drags the card onto the field until its face changes (it cools down once cast): a drag the game was too busy to
    // take is given again.
    private static void CastTheLessonsCard(Process process, X11Client x11, ulong window, (int X, int Y) card)
    {
        var ready = x11.ReadPixel(window, card.X, card.Y);
        for (var attempt = 1; ; attempt++)
        {
            Drag(x11, window, card, FieldMiddle);
            try
            {
                Await(process, "the lesson's card to cool down once cast", ClickTimeout,
                    () => Differs(x11.ReadPixel(window, card.X, card.Y), ready) ? window : null);
                return;
            }
            catch (TimeoutException) when (attempt < ClickAttempts)
            {
            }
        }
    }

    private static bool Differs((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60;

    private static void Drag(X11Client x11, ulong window, (int X, int Y) from, (int X, int Y) to)
    {
        x11.SendPointerMove(window, from.X, from.Y);
        x11.SendLeftButton(window, from.X, from.Y, pressed: true);
        for (var step = 1; step <= DragSteps; step++)
        {
            Thread.Sleep(DragStep);
            var t = step / (float)DragSteps;
            x11.SendPointerMove(window, (int)(from.X + (to.X - from.X) * t), (int)(from.Y + (to.Y - from.Y) * t));
        }

        Thread.Sleep(DragStep);
        x11.SendLeftButton(window, to.X, to.Y, pressed: false);
    }

    // The middle of the left card's face along the cards' row, once it shows.
    private static ulong? LeftCard(X11Client x11, ulong window)
    {
        try
        {
            for (var x = CardSpan.From; x < CardSpan.To; x += 4)
            {
                if (IsCardOrange(x11.ReadPixel(window, x, CardRow)))
                {
                    return (ulong)(x + 40);
                }
            }
        }
        catch (InvalidOperationException)
        {
            // The window not at its size yet.
        }

        return null;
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

    // The Fireball card's face, lit or dimmed while the card cools down.
    private static bool IsCardOrange((byte R, byte G, byte B) pixel) => pixel is { R: >= 150, G: >= 90 and <= 180, B: >= 40 and <= 120 } && pixel.R > pixel.G + 50;

    // The buttons' and the open mission point's orange, across their gradients and the point's glow.
    private static bool IsOrange((byte R, byte G, byte B) pixel) => pixel is { R: >= 200, G: >= 120 and <= 190, B: <= 60 };
}
