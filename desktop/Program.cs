using System.Globalization;
using Platform.Engine;
using Platform.Raylib;
using Platform.Sdk;
using Trn.Ost;

namespace Desktop;

/// <summary>Opens the game window and runs the frame loop until the window is closed.</summary>
public static class Program
{
    private const string Usage = "usage: Desktop [--frames N | --start-report]   (--frames quits after N frames; --start-report prints the start's timing and quits at the main menu)";

    private const string StartReportOption = "--start-report";

    // The smallest window the screens stay readable in: three quarters of the 1280x720 they are laid out for, where their
    // smallest texts stay legible (at half the size they shrink to 8 pixels and Cyrillic letters run together).
    private const int MinWidth = 960;
    private const int MinHeight = 540;

    public static int Main(string[] args)
    {
        var entered = DateTime.Now;
        var reported = args is [StartReportOption];
        int? frames = null;
        if (!reported && !TryParseFrames(args, out frames))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var runtime = new Runtime();
        // A second game on the same folder would write over this one's progress from its own copy. Held until after the
        // run time's disposal, whose destroy callbacks and preferences still write.
        using var dataFolder = HoldDataFolder(runtime);
        using (runtime)
        {
            return dataFolder is null ? RootMain.BootFailedExitCode : Play(runtime, entered, reported, frames);
        }
    }

    private static int Play(Runtime runtime, DateTime entered, bool reported, int? frames)
    {
        // The player log: engine messages, errors thrown by callbacks included.
        runtime.Application.LogWriter = Console.Error;
        // Most of a start's time to the loading screen is spent compiling what the ahead-of-time images lack (generics over
        // the game's types, the JSON readers): a start replays the last start's list of methods on a background thread, so
        // the main thread finds them compiled.
        using var jitProfile = new StartJitProfile(runtime);
        using var report = reported ? new StartReport(runtime, entered) : null;
        // The publisher SDK keeps the data-protection acceptance beside the saved data, so it is asked for once.
        var sdk = new PskSdk(runtime.Application.persistentDataPath);
        // No real store on the desktop: every product is sold free of charge.
        sdk.bank.sellsEveryProduct = true;
        using var psk = PskSdk.Use(sdk);
        EntryScene.Load(runtime);
        try
        {
            using var host = new RaylibHost(runtime, new RaylibHostOptions { QuitAfterFrames = frames, MinWidth = MinWidth, MinHeight = MinHeight });
            host.Open();
            report?.Mark("window open");
            host.Run();
        }
        catch (WindowException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        if (report is not null)
        {
            report.Write(Console.Out);
            return report.MenuShown ? 0 : 1;
        }

        // Not 0 after a failed boot, whose cause is in the player log.
        return runtime.Application.exitCode;
    }

    // Without its persistent folder the game could keep nothing: it says which folder and why instead of failing later.
    // The cache is not needed to play.
    private static IDisposable? HoldDataFolder(Runtime runtime)
    {
        try
        {
            return runtime.Application.HoldDataFolder();
        }
        catch (IOException fault) when (fault is FileFaultException or DataFolderInUseException)
        {
            Console.Error.WriteLine("The game cannot start: " + fault.Message);
            return null;
        }
    }

    private static bool TryParseFrames(string[] args, out int? frames)
    {
        frames = null;
        if (args.Length == 0)
        {
            return true;
        }

        if (args is ["--frames", var count] && int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0)
        {
            frames = value;
            return true;
        }

        return false;
    }
}
