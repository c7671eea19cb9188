/*
 * Starts the whole desktop through DesktopBoot, accepts the consent screen and follows the start
 * into the main menu. One test goes on through the story dialogs and the quit confirmation with
 * X11 input, then starts again with the saved consent; the other loads and unloads battle scenes
 * and expects the same main menu picture. The game advances only while the window runs frames, so
 * the helpers wait by calling RunUntil with a condition and a frame limit. The order is fixed:
 * consent comes before loading, and the story must be closed before Escape is sent.
 */
using Game.BattleWindow;
using Platform.Engine;
using Platform.Sdk;
using PSK;
using Trn.Game.View;
using Trn.Ost;
using Trn.Prismo;

namespace Desktop.Tests.Boot;

[Collection(WindowCollection.Name)]
public sealed class DesktopBootTests
{
    private const string MainMenu = "LandingScreen";

    // The offline start waits for real seconds (the embedded reference, the on-device server's answers): room for a fast window.
    private const int LoadFrames = 6000;

    [WindowFact]
    public void The_first_start_asks_for_consent_then_loads_into_the_main_menu_and_the_next_start_asks_no_more()
    {
        string acceptance;
        using (var first = new DesktopBoot())
        {
            Assert.True(first.RunUntilShown("GDPR", 300), string.Join("\n", first.Window.Log));
            first.Window.Runtime.Scene.FindObjectsOfType<GDPRView>().Single().ok!.onClick.Invoke();
            Assert.True(first.RunUntilShown("Loading", 60));
            // Read after the consent click: the SDK's service must have been initialized exactly
            // once, with this app id.
            Assert.Equal("1", Assert.Single(first.Psk.service!.initializations).service.AppId);
            Assert.True(first.RunUntilShown(MainMenu, LoadFrames), string.Join("\n", first.Window.Log));
            // Equality, not Contains: the consent and loading screens must have left the
            // background slot.
            Assert.Equal([MainMenu], first.Background);
            // The first story dialog, over the main menu blurred under the dim, once it has faded in.
            Assert.True(first.Window.RunUntil(() => DialogNames(first).Any(static name => name.StartsWith("StoryDialog", StringComparison.Ordinal)), 300),
                "no story dialog over the main menu");
            GoldenImage.AssertMatches(first.Window.Capture(60), "boot_main_menu");
            Assert.Empty(first.Window.Log);
            using (var x11 = new X11Client())
            {
                var window = x11.FindWindow(first.Window.Title);
                Assert.True(TapThroughTheStory(first, x11, window), "the story dialogs did not close");
                PressEscape(first, x11, window);
            }

            Assert.True(first.Window.RunUntil(() => DialogNames(first).Any(static name => name.StartsWith("GenericDialog", StringComparison.Ordinal)), 120),
                "Escape showed no quit confirmation");
            GoldenImage.AssertMatches(first.Window.Capture(30), "boot_quit_confirmation");
            Assert.Empty(first.Window.Log);
            // Read while the first start is still open, to be carried over as text into the next
            // start's data folder.
            acceptance = File.ReadAllText(Path.Combine(first.Window.Runtime.Application.persistentDataPath, PskDataProtection.FileName));
        }

        using var next = new DesktopBoot();
        // The acceptance has to be in place before the frames below run, or the start would find
        // no consent and ask for it.
        File.WriteAllText(Path.Combine(next.Window.Runtime.Application.persistentDataPath, PskDataProtection.FileName), acceptance);
        var asked = false;
        Assert.True(next.Window.RunUntil(
            () =>
            {
                // Checked on each poll and kept once true, so a consent screen that came and went
                // before the main menu still counts.
                asked |= next.Background.Contains("GDPR");
                return next.Background.Contains(MainMenu);
            },
            LoadFrames));
        Assert.False(asked);
        Assert.Empty(next.Window.Log);
    }

    [WindowFact]
    public async Task The_main_menu_draws_over_its_starfield_as_before_once_a_battles_scenes_were_loaded_and_unloaded()
    {
        using var boot = new DesktopBoot();
        Assert.True(boot.RunUntilShown("GDPR", 300), string.Join("\n", boot.Window.Log));
        boot.Window.Runtime.Scene.FindObjectsOfType<GDPRView>().Single().ok!.onClick.Invoke();
        Assert.True(boot.RunUntilShown(MainMenu, LoadFrames), string.Join("\n", boot.Window.Log));
        var scenes = boot.Window.Runtime.Scenes;
        BattleSceneTemplates.Register(scenes);

        var loaded = new List<LoadedScene>();
        // Loaded additively, so the main menu stays loaded beneath the battle's scenes.
        foreach (var name in new[] { BattleSceneTemplates.Hud, "Battle_Forest" })
        {
            loaded.Add(await Run(boot, scenes.LoadSceneAsync(name, LoadSceneMode.Additive)));
        }

        // The condition is never true, so this simply runs five frames with the battle's scenes in
        // place.
        boot.Window.RunUntil(() => false, 5);
        Assert.True(Shader.IsKeywordEnabled(FogShaderSettings.FOG_LINEAR_GRADIENT_KEYWORD));
        Assert.True(Shader.IsKeywordEnabled(GlobalShaderSettings.GLOBAL_SHADER_SETTINGS_KEYWORD));
        foreach (var scene in loaded)
        {
            await Run(boot, scenes.UnloadSceneAsync(scene));
        }

        // Shader keywords are global, not owned by a scene: one left on would still apply to the
        // main menu drawn next.
        Assert.False(Shader.IsKeywordEnabled(FogShaderSettings.FOG_LINEAR_GRADIENT_KEYWORD));
        Assert.False(Shader.IsKeywordEnabled(GlobalShaderSettings.GLOBAL_SHADER_SETTINGS_KEYWORD));
        Assert.False(boot.Window.Runtime.Rendering.settings.fog);
        // The same golden image as in the first-start test, which is what makes this a check for
        // leftovers of the battle.
        GoldenImage.AssertMatches(boot.Window.Capture(30), "boot_main_menu");
        // The battle's post-processing manager says when it resets its configuration; nothing warns or fails.
        Assert.All(boot.Window.Log, line => Assert.Equal($"Log: {PostProcessManager.RESET_CONFIG_MESSAGE}", line));
    }

    /// <summary>
    /// Polls instead of awaiting, because the scene task needs frames to finish and this thread
    /// runs them. The task returned is already complete, so the caller's await only takes its
    /// result.
    /// </summary>
    private static T Run<T>(DesktopBoot boot, T task) where T : Task
    {
        Assert.True(boot.Window.RunUntil(() => task.IsCompleted, 60));
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());
        return task;
    }

    // The story's arrow button, tapped until no story dialog comes back for a second; a busy display can drop a click,
    // so it is tried again.
    private static bool TapThroughTheStory(DesktopBoot boot, X11Client x11, ulong window)
    {
        // In the 1280 by 720 window this is 72 pixels from the right edge and 68 from the bottom.
        const int arrowX = 1208;
        const int arrowY = 652;
        var input = boot.Window.Runtime.Input;
        for (var tap = 0; tap < 40; tap++)
        {
            if (!boot.Window.RunUntil(() => Dialogs(boot) > 0, maxFrames: 60))
            {
                // Sixty frames without a dialog count as the end of the story; the pointer is then
                // moved to the corner, away from the arrow's place.
                x11.SendPointerMove(window, 20, 20);
                return true;
            }

            x11.SendPointerMove(window, arrowX, arrowY);
            x11.SendLeftButton(window, arrowX, arrowY, pressed: true);
            // The release waits until the press has been seen, so both do not land in one frame.
            // The result is ignored: after 30 frames the loop goes on, and a lost click is made up
            // for by the next tap.
            boot.Window.RunUntil(() => input.pointerHeld, maxFrames: 30);
            x11.SendPointerMove(window, arrowX, arrowY);
            x11.SendLeftButton(window, arrowX, arrowY, pressed: false);
            boot.Window.RunUntil(() => !input.pointerHeld, maxFrames: 30);
        }

        return false;
    }

    private static void PressEscape(DesktopBoot boot, X11Client x11, ulong window)
    {
        x11.SendEscape(window, pressed: true);
        // Held until the game's input reports the key, then released and waited for again, so no
        // pressed key is carried into the frames that follow.
        boot.Window.RunUntil(() => boot.Window.Runtime.Input.GetKey(Platform.Engine.KeyCode.Escape), 30);
        x11.SendEscape(window, pressed: false);
        boot.Window.RunUntil(() => !boot.Window.Runtime.Input.GetKey(Platform.Engine.KeyCode.Escape), 30);
    }

    private static int Dialogs(DesktopBoot boot) => DialogNames(boot).Count;

    /// <summary>
    /// Takes the direct children of both dialog containers, behind and in front; callers match by
    /// prefix, so a name may carry a suffix.
    /// </summary>
    private static List<string> DialogNames(DesktopBoot boot) =>
        boot.Window.Runtime.Scene.FindObjectsOfType<Trn.Ost.UI.Root.RootView>()
            .SelectMany(view => new[] { view.backgroundDialogsContainer!.transform, view.foregroundDialogsContainer!.transform })
            .SelectMany(container => Enumerable.Range(0, container.childCount).Select(i => container.GetChild(i).sceneObject.name))
            .ToList();
}
