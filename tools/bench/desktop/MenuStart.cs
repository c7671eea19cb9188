using System.Diagnostics;
using Desktop;
using Game.BattleWindow;
using Game.WindowTesting;
using Platform.Engine;
using PSK;
using Trn.Ost.UI.Root;

namespace Bench.Desktop;

/// <summary>
/// The desktop started into its main menu in the 1280 by 720 window over the packed content, past the consent on a
/// first start (or with it stored in the data folder) and past the story dialogs; measures frames at the game's own cap.
/// </summary>
internal sealed class MenuStart : IDisposable
{
    public const string MainMenu = StartReport.MainMenu;

    // The offline start waits for real seconds (the embedded reference, the on-device server's answers).
    private const int LoadFrames = 6000;

    private MenuStart(DesktopBoot boot) => Boot = boot;

    public DesktopBoot Boot { get; }

    /// <summary>Boots into the main menu; a data folder with the consent stored skips the consent dialog.</summary>
    public static MenuStart Open(string? dataFolder = null)
    {
        var start = Start(dataFolder);
        var boot = start.Boot;
        try
        {
            if (!boot.RunUntilShown(MainMenu, 300) || boot.Background.Contains("GDPR"))
            {
                Require(boot.RunUntilShown("GDPR", 300), "the consent dialog never showed", boot);
                boot.Window.Runtime.Scene.FindObjectsOfType<GDPRView>().Single().ok!.onClick.Invoke();
            }

            Require(boot.RunUntilShown(MainMenu, LoadFrames), "the main menu never showed", boot);
            start.CloseStories();
            return start;
        }
        catch
        {
            start.Dispose();
            throw;
        }
    }

    /// <summary>Opens the desktop's window over the data folder, before its first frame.</summary>
    public static MenuStart Start(string? dataFolder)
    {
        if (!VirtualDisplay.HasDisplay)
        {
            throw new InvalidOperationException("The desktop needs a display: run the benchmark under xvfb-run -a");
        }

        return new MenuStart(new DesktopBoot(dataFolder));
    }

    /// <summary>The names of the dialogs open over the screens.</summary>
    public List<string> Dialogs() =>
        Boot.Window.Runtime.Scene.FindObjectsOfType<RootView>()
            .SelectMany(view => new[] { view.backgroundDialogsContainer!.transform, view.foregroundDialogsContainer!.transform })
            .SelectMany(container => Enumerable.Range(0, container.childCount).Select(i => container.GetChild(i).sceneObject.name))
            .ToList();

    /// <summary>Presses the back key in the window, as the player does, until the quit confirmation shows over the menu.</summary>
    public void OpenQuitConfirmation()
    {
        using var x11 = new X11Client();
        var window = x11.FindWindow(Boot.Window.Title);
        var input = Boot.Window.Runtime.Input;
        x11.SendEscape(window, pressed: true);
        Boot.Window.RunUntil(() => input.GetKey(KeyCode.Escape), 30);
        x11.SendEscape(window, pressed: false);
        Boot.Window.RunUntil(() => !input.GetKey(KeyCode.Escape), 30);
        Require(Boot.Window.RunUntil(() => Dialogs().Any(static name => name.StartsWith("GenericDialog", StringComparison.Ordinal)), 120),
            "the back key showed no quit confirmation", Boot);
    }

    /// <summary>Runs the frames and returns the wall and processor time they took, over all the process's threads.</summary>
    /// <param name="dialog">Whether a dialog is expected over the menu.</param>
    public FrameCost Measure(int frames, bool dialog)
    {
        RequireMenu();
        Require(Dialogs().Count > 0 == dialog, dialog ? "no dialog is shown over the menu" : "a dialog is shown over the menu", Boot);
        using var process = Process.GetCurrentProcess();
        var wall = Stopwatch.StartNew();
        var processor = process.TotalProcessorTime;
        for (var frame = 0; frame < frames; frame++)
        {
            Boot.Window.Host.RunFrame();
        }

        process.Refresh();
        return new FrameCost(frames, wall.Elapsed, process.TotalProcessorTime - processor);
    }

    public void Dispose() => Boot.Dispose();

    private void RequireMenu() => Require(Boot.Background.SequenceEqual([MainMenu]), "the main menu is not shown: nothing to measure", Boot);

    private void CloseStories()
    {
        var quiet = 0;
        for (var taps = 0; taps < 40 && quiet < 120;)
        {
            var tap = Boot.Window.Runtime.Scene.FindObjectsOfType<Button>()
                .FirstOrDefault(static button => button.sceneObject.activeInHierarchy && button.sceneObject.name == "Tap" && IsStory(button.transform));
            if (tap is null)
            {
                quiet++;
            }
            else
            {
                tap.onClick.Invoke();
                taps++;
                quiet = 0;
            }

            Boot.Window.Host.RunFrame();
        }

        Require(Dialogs().Count == 0, "a dialog stayed open over the main menu: " + string.Join(", ", Dialogs()), Boot);
    }

    private static bool IsStory(Transform transform)
    {
        for (var parent = transform.parent; parent is not null; parent = parent.parent)
        {
            if (parent.sceneObject.name.StartsWith("StoryDialog", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static void Require(bool condition, string failure, DesktopBoot boot)
    {
        if (!condition)
        {
            throw new InvalidOperationException(failure + "\n" + string.Join("\n", boot.Window.Log));
        }
    }
}
