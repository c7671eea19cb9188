/*
 * Times a boot to the main menu, counted from the start of the process itself, so the runtime's
 * own startup is included. Run opens the window through MenuStart, then uses the stop condition it
 * hands to RunUntil as a probe that notes new screens and the time between checks. The notes stay
 * in memory and are printed only after the window is disposed, so console output does not fall
 * inside the measured stretch.
 */
using System.Diagnostics;
using System.Globalization;

namespace Bench.Desktop;

/// <summary>
/// The process the boot benchmark starts: boots over the given data folder into the main menu and prints the time from
/// its process start to each step of the way, one line each.
/// </summary>
public static class SecondStartRun
{
    public const string Argument = "--second-start";

    /// <summary>
    /// Returns 0 once the menu has shown, or 1 with the window's log, and no timings, when 6000
    /// frames pass without it.
    /// </summary>
    public static int Run(string dataFolder)
    {
        using var process = Process.GetCurrentProcess();
        // StartTime is local time, so the steps are stamped with DateTime.Now to subtract
        // correctly.
        var started = process.StartTime;
        var steps = new List<(string Step, DateTime At)> { ("main entered", DateTime.Now) };
        var frameTimes = new List<(int Frame, TimeSpan Took)>();
        using (var start = MenuStart.Start(dataFolder))
        {
            steps.Add(("window open", DateTime.Now));
            var boot = start.Boot;
            var seen = new HashSet<string>();
            var frames = 0;
            var last = DateTime.Now;
            boot.Window.RunUntil(
                () =>
                {
                    frames++;
                    var now = DateTime.Now;
                    frameTimes.Add((frames, now - last));
                    last = now;
                    if (frames == 1)
                    {
                        steps.Add(("first frame", DateTime.Now));
                    }

                    // Add is true only for a name not yet in the set, so a screen that stays up
                    // over many frames gives one step, at its first sighting.
                    foreach (var screen in boot.Background.Where(seen.Add))
                    {
                        steps.Add(($"{screen} shown (frame {frames})", DateTime.Now));
                    }

                    return boot.Background.Contains(MenuStart.MainMenu);
                },
                maxFrames: 6000);
            if (!boot.Background.Contains(MenuStart.MainMenu))
            {
                Console.WriteLine("the main menu never showed\n" + string.Join("\n", boot.Window.Log));
                return 1;
            }
        }

        foreach (var (step, at) in steps)
        {
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "// second start: {0,7:F3} s  {1}", (at - started).TotalSeconds, step));
        }

        // Sorts by duration, not by order of appearance; with fewer than five entries it lists
        // them all.
        var slow = frameTimes.OrderByDescending(static frame => frame.Took).Take(5).Select(static frame =>
            string.Format(CultureInfo.InvariantCulture, "frame {0} {1:F0} ms", frame.Frame, frame.Took.TotalMilliseconds));
        Console.WriteLine($"// second start: {frameTimes.Count} frames to the menu, the longest: {string.Join(", ", slow)}");
        return 0;
    }
}
