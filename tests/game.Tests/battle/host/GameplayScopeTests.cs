/*
 * Tests the dependency scope that a battle lives in, from opening it to the result of the play.
 * The scenes are loaded first, because the scope takes their root objects. Reading the gameplay
 * from the scope builds it and starts the level analytics. During a play the frame rate is capped
 * and a back handler is registered; the services fixture records handlers, levels and run data,
 * which the tests compare before, during and after.
 */
using Game.Tests.Fixtures;
using Orn.DI;
using Trn.Game;
using Trn.Game.Cheats;
using Trn.Game.Simulation;
using Trn.Ost.UI.Root;

namespace Game.Tests.Battle.Host;

public class GameplayScopeTests
{
    private const float Frame = 1f / 30f;

    /// <summary>
    /// Takes its parameters from the same services that open the scope later, so the scenes and the
    /// battle belong to one design.
    /// </summary>
    private static async Task<IGameplayScene> LoadScenes(BattleScenes scenes, BattleServices services) =>
        await scenes.Drive(() => new GameplaySceneManager(BattleScenes.NextFrame).LoadSceneAsync(services.Parameters()));

    [Fact]
    public async Task A_battle_plays_to_its_result_with_the_frame_rate_capped_and_the_back_button_routed_while_it_runs()
    {
        using var scenes = new BattleScenes();
        var services = new BattleServices(new BattleDesign());
        var scene = await LoadScenes(scenes, services);
        scenes.Runtime.Application.targetFrameRate = 60;
        using var scope = services.Builder().OpenScope(scene.objects, services.Parameters());
        // Opening the scope starts no level yet; reading the gameplay property below does.
        Assert.Empty(services.Levels);

        var gameplay = scope.gameplay;
        Assert.Equal(["start 200"], services.Levels.Single().Calls);
        Assert.Same(services.Levels[0], scope.levelAnalytics);
        var rates = new List<int>();
        var handlers = new List<int>();
        var result = await scenes.Drive(async () =>
        {
            // Play applies the cap and registers the handler before it returns its task, so both
            // can be read here without waiting for a frame.
            var play = gameplay.Play();
            rates.Add(scenes.Runtime.Application.targetFrameRate);
            handlers.Add(services.BackHandlers);
            return await play;
        }, Frame);

        Assert.Equal((true, false, false), (result.win, result.escaped, result.restarted));
        Assert.Equal([30], rates);
        Assert.Equal([1], handlers);
        Assert.Equal(60, scenes.Runtime.Application.targetFrameRate);
        Assert.Equal(0, services.BackHandlers);
        Assert.StartsWith("end win", services.Levels[0].Calls[^1]);
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(-1, 30)]
    [InlineData(20, 20)]
    public async Task The_cap_never_raises_the_engine_frame_rate(int engineRate, int playingRate)
    {
        using var scenes = new BattleScenes();
        var services = new BattleServices(new BattleDesign());
        var scene = await LoadScenes(scenes, services);
        scenes.Runtime.Application.targetFrameRate = engineRate;
        var scope = services.Builder().OpenScope(scene.objects, services.Parameters());
        var playing = 0;

        var error = await Assert.ThrowsAnyAsync<OperationCanceledException>(() => scenes.Drive(async () =>
        {
            var play = scope.gameplay.Play();
            playing = scenes.Runtime.Application.targetFrameRate;
            // Closing the scope during a play must cancel the waiting task instead of leaving it
            // pending, and the old rate has to return on this path too.
            scope.Dispose();
            return await play;
        }, Frame));

        Assert.NotNull(error);
        Assert.Equal(playingRate, playing);
        Assert.Equal(engineRate, scenes.Runtime.Application.targetFrameRate);
    }

    [Fact]
    public async Task Two_battles_through_one_builder_get_their_own_services_and_run_ids()
    {
        using var scenes = new BattleScenes();
        var services = new BattleServices(new BattleDesign());
        var scene = await LoadScenes(scenes, services);
        var builder = services.Builder();

        using (var first = builder.OpenScope(scene.objects, services.Parameters()))
        {
            // Reading the property is what sets up the first battle's services; without it only
            // one run would be recorded.
            Assert.NotNull(first.gameplay);
        }

        using var second = builder.OpenScope(scene.objects, services.Parameters());
        // The second battle's gameplay is never read, so asking for its analytics is what creates
        // the second run.
        Assert.NotSame(services.Levels[0], second.levelAnalytics);

        Assert.Equal(2, services.LevelData.Count);
        // 32 lower-case hex digits are the form of a GUID without dashes.
        Assert.All(services.LevelData, data => Assert.Matches("^[0-9a-f]{32}$", data.runId));
        Assert.NotEqual(services.LevelData[0].runId, services.LevelData[1].runId);
    }

    [Fact]
    public void The_release_cheats_factory_fails_and_the_meta_settings_win_over_the_scope_own()
    {
        using var scenes = new BattleScenes();
        var container = new Container();
        new GameplayScopeConfigurator().Configure(container.Scope("battle"));
        using var scope = container.OpenScope("battle");
        var settings = new PersistentSettings();
        // The settings are handed in after the configurator has run and must win over its own
        // registration. Being externally owned, they are not disposed with the scope.
        scope.SetContext<IPersistentSettings>(settings).ExternallyOwned();
        scope.SetContext(new BattleServices(new BattleDesign()).Reference).ExternallyOwned();

        // The factory itself can be resolved; only calling it fails.
        var cheats = scope.Resolve<CheatsWindowFactory>();

        Assert.Equal("Cheats are not supported in release build!", Assert.Throws<NotImplementedException>(() => cheats()).Message);
        Assert.Same(settings, scope.Resolve<IPersistentSettings>());
    }
}
