using Platform.Engine;
using Platform.Raylib;
using Trn.Game.View;

namespace Desktop.Tests.Render.Postprocess;

/// <summary>The battle arena's scene loaded, drawn and unloaded again in one window: what it made on the device goes with it.</summary>
[Collection(WindowCollection.Name)]
public sealed class ArenaTextureLifetimeTests
{
    [WindowFact]
    public void Three_battles_in_a_row_leave_the_device_holding_as_many_textures_as_after_the_first()
    {
        using var session = new WindowSession(ScreenSession.Width, ScreenSession.Height, contentFolder: ScreenSession.ContentFolder);
        session.Open();
        var runtime = session.Runtime;
        (runtime.Screen.width, runtime.Screen.height) = (ScreenSession.Width, ScreenSession.Height);
        BattleSceneTemplates.Register(runtime.Scenes);
        var device = Assert.IsType<RaylibRenderDevice>(runtime.Rendering.device);

        var after = new List<int>();
        for (var battle = 0; battle < 3; battle++)
        {
            var load = runtime.Scenes.LoadSceneAsync("Battle_Forest", LoadSceneMode.Additive);
            Assert.True(session.RunUntil(() => load.IsCompleted, 10) && load.IsCompletedSuccessfully, "the arena did not load");
            // Drawn, so that its ramp, maps and effect images reach the device.
            Assert.False(session.RunUntil(static () => false, 5));
            var unload = runtime.Scenes.UnloadSceneAsync(runtime.Scenes.GetSceneByName("Battle_Forest")!);
            Assert.True(session.RunUntil(() => unload.IsCompleted, 10) && unload.IsCompletedSuccessfully, "the arena did not unload");
            after.Add(device.liveTextures);
        }

        Assert.Equal([after[0], after[0], after[0]], after);
    }
}
