using Bench.Desktop;
using Game.BattleWindow;
using Game.WindowTesting;
using Platform.Engine;
using Platform.Sdk;
using Trn.Game.Simulation;
using Trn.Game.View;

namespace Bench.BattleView;

/// <summary>
/// The desktop game booted offline on its embedded content in a data folder of its own, the consent stored, a new
/// player's welcome stories paged through, and mission 1 started from the map's first point through the prematch
/// dialog's start; its ability lesson's message closed, so the battle waits, still, for the lesson's card.
/// </summary>
internal sealed class BootedBattle : IDisposable
{
    private const int LoadFrames = 6000;

    // A story can wait half a second before it shows; menu frames run far faster than that.
    private static readonly TimeSpan StoryWait = TimeSpan.FromSeconds(2);

    private readonly string _dataFolder;

    private BootedBattle(string dataFolder, DesktopBoot boot)
    {
        _dataFolder = dataFolder;
        Boot = boot;
    }

    public DesktopBoot Boot { get; }

    public Runtime Runtime => Boot.Window.Runtime;

    /// <summary>
    /// Plays to the battle with the frame cap lifted, or at the game's own cap; each frame stepped by the time it took, or
    /// by the given seconds whatever it took.
    /// </summary>
    public static BootedBattle Start(bool uncapped = true, float? frameTime = null)
    {
        RequireDisplay();
        var folder = Directory.CreateTempSubdirectory("battle-frame-").FullName;
        var battle = new BootedBattle(folder, new DesktopBoot(folder, uncapped: uncapped, frameTime: frameTime));
        try
        {
            // Before the first frame, where the start asks for it.
            File.WriteAllText(Path.Combine(battle.Runtime.Application.persistentDataPath, PskDataProtection.FileName), "basic");
            battle.PlayToTheBattle();
            return battle;
        }
        catch
        {
            battle.Dispose();
            throw;
        }
    }

    /// <summary>Window frames need a display; without one this says how to get one.</summary>
    public static void RequireDisplay()
    {
        if (!VirtualDisplay.HasDisplay)
        {
            throw new InvalidOperationException("The battle frame needs a display: run the benchmark under xvfb-run -a");
        }
    }

    /// <summary>One frame; a battle no longer running (the window closed, the battle left) stops the measurement.</summary>
    public void RunFrame()
    {
        if (!Boot.Window.Host.RunFrame() || !InBattle())
        {
            throw new InvalidOperationException("No battle runs: there is no battle frame to measure");
        }
    }

    /// <summary>
    /// Draws the scene every frame as a battle in play does, though the lesson holds it still (the renderer would
    /// otherwise show its kept picture).
    /// </summary>
    public IDisposable DrawSceneEveryFrame() => Runtime.LateUpdated.Add(() => Runtime.Rendering.sceneHeld = false);

    /// <summary>Runs the frames at the game's pace and returns the wall and processor time they took, over all the process's threads.</summary>
    public FrameCost Measure(int frames) => FrameCost.Measure(frames, RunFrame);

    /// <summary>Opens the battle's settings window through the HUD's button, as the player's tap does.</summary>
    public void OpenSettings()
    {
        var button = Runtime.Scene.FindObjectOfType<HudSettingsView>()?._showSettingsButton
            ?? throw new InvalidOperationException("The HUD shows no settings button");
        Runtime.Dispatch(() => button.onClick.Invoke());
        Require(Boot.Window.RunUntil(() => Runtime.Scene.FindObjectsOfType<RectTransform>()
            .Any(static rect => rect.sceneObject.activeInHierarchy && rect.sceneObject.name.StartsWith("SettingsWindow", StringComparison.Ordinal)), 120),
            "the HUD's button opened no settings window");
    }

    public void Dispose()
    {
        Boot.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    private void PlayToTheBattle()
    {
        Require(Boot.RunUntilShown("LandingScreen", LoadFrames), "the game never showed the main menu");
        PageThroughStories();
        Require(Boot.Window.RunUntil(() => Find("Point_1_1") is not null, 300), "the map showed no first mission");
        PageThroughStories();
        Click("Point_1_1", "View/Button");
        Require(Boot.Window.RunUntil(() => Find("MissionPrematchDialog") is not null, 300), "the first mission opened no prematch dialog");
        Click("MissionPrematchDialog", "Panel/Start");
        Require(Boot.Window.RunUntil(() => Find("MetaTutorialMessageWindow") is not null, LoadFrames), "the battle never showed its ability lesson");
        Click("MetaTutorialMessageWindow", "Panel/Ok");
        Boot.Window.RunUntil(() => false, 30);
        Require(InBattle(), "no battle runs after its start");
    }

    private void PageThroughStories()
    {
        for (var page = 0; page < 20 && StoryShows(); page++)
        {
            Click("StoryDialog", "Panel/Next");
            Boot.Window.RunUntil(() => false, 40);
        }
    }

    // Waited for by the clock, not by frames: a story left unshown here would open over the battle later.
    private bool StoryShows()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        return Boot.Window.RunUntil(() => Find("StoryDialog") is not null || clock.Elapsed > StoryWait, int.MaxValue) && Find("StoryDialog") is not null;
    }

    // Asked after every measured frame: the walks stop at the first object found.
    private bool InBattle() => Runtime.Scene.FindObjectOfType<EnvironmentSceneObjects>() is not null && Runtime.Scene.FindObjectOfType<HudSceneObjects>() is not null;

    private SceneObject? Find(string name) =>
        Runtime.Scene.FindObjectsOfType<RectTransform>().Select(rect => rect.sceneObject).FirstOrDefault(o => o.name == name && o.activeInHierarchy);

    private void Click(string owner, string path)
    {
        var button = Find(owner)?.transform.Find(path)?.sceneObject.GetComponent<Button>()
            ?? throw new InvalidOperationException($"No button {owner}/{path}: no battle to measure");
        // Tapped within the next frame, where the game's awaits come back to the main thread as they do for a player's tap.
        Runtime.Dispatch(() => button.onClick.Invoke());
    }

    private void Require(bool reached, string what)
    {
        if (!reached)
        {
            throw new InvalidOperationException($"No battle runs: {what}\n{string.Join("\n", Boot.Window.Log.TakeLast(20))}");
        }
    }
}
