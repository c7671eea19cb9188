using Platform.Engine;
using Platform.Sdk;
using PSK;
using Trn.Game.View;
using Trn.Ost;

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
            Assert.Equal("1", Assert.Single(first.Psk.service!.initializations).service.AppId);
            Assert.True(first.RunUntilShown(MainMenu, LoadFrames), string.Join("\n", first.Window.Log));
            Assert.Equal([MainMenu], first.Background);
            GoldenImage.AssertMatches(first.Window.Capture(30), "boot_main_menu");
            Assert.Empty(first.Window.Log);
            acceptance = File.ReadAllText(Path.Combine(first.Window.Runtime.Application.persistentDataPath, PskDataProtection.FileName));
        }

        using var next = new DesktopBoot();
        File.WriteAllText(Path.Combine(next.Window.Runtime.Application.persistentDataPath, PskDataProtection.FileName), acceptance);
        var asked = false;
        Assert.True(next.Window.RunUntil(
            () =>
            {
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
        foreach (var name in new[] { BattleSceneTemplates.Hud, "Battle_Forest" })
        {
            loaded.Add(await Run(boot, scenes.LoadSceneAsync(name, LoadSceneMode.Additive)));
        }

        boot.Window.RunUntil(() => false, 5);
        Assert.True(Shader.IsKeywordEnabled(FogShaderSettings.FOG_LINEAR_GRADIENT_KEYWORD));
        Assert.True(Shader.IsKeywordEnabled(GlobalShaderSettings.GLOBAL_SHADER_SETTINGS_KEYWORD));
        foreach (var scene in loaded)
        {
            await Run(boot, scenes.UnloadSceneAsync(scene));
        }

        Assert.False(Shader.IsKeywordEnabled(FogShaderSettings.FOG_LINEAR_GRADIENT_KEYWORD));
        Assert.False(Shader.IsKeywordEnabled(GlobalShaderSettings.GLOBAL_SHADER_SETTINGS_KEYWORD));
        Assert.False(boot.Window.Runtime.Rendering.settings.fog);
        GoldenImage.AssertMatches(boot.Window.Capture(30), "boot_main_menu");
        Assert.Empty(boot.Window.Log);
    }

    private static T Run<T>(DesktopBoot boot, T task) where T : Task
    {
        Assert.True(boot.Window.RunUntil(() => task.IsCompleted, 60));
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());
        return task;
    }
}
