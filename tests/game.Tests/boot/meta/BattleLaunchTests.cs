/*
 * Plays a battle from the meta scope through a restart and then an escape, and checks what comes
 * back. The test starts the world, clears the welcome stories, launches the first mission and
 * calls Leave twice, each time reaching the settings through the battle's lesson and the back key.
 * Two lists collect the root's background models and the results handed on, and the assertions
 * read them at the end. Dialogs need both their close command and a closed signal, which the tests
 * send in place of a view.
 */
using Game.Tests.Fixtures;
using Orn.DI;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Game.Simulation;
using Trn.Game.View;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using System.Reactive;
using Trn.Ost.UI;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta.Tutorial;

namespace Game.Tests.Boot.Meta;

/// <summary>A battle started from the meta scope, in the real battle scope over the shipped battle scenes and views.</summary>
[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class BattleLaunchTests : IDisposable
{
    private readonly MetaStartWorld world = new();
    private readonly List<(GameplayParameters parameters, GameplayResult result)> results = [];
    private readonly List<string> backgrounds = [];

    /// <summary>
    /// The component and behaviour types are registered once for the class, before the first world
    /// is created.
    /// </summary>
    static BattleLaunchTests()
    {
        TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);
        StateMachineBehaviours.RegisterAll(typeof(TypedBinder).Assembly);
    }

    public BattleLaunchTests()
    {
        BattleSceneTemplates.Register(world.Runtime.Scenes);
        // Only records the result, so the test ends where a results screen would be handed its
        // data. It is registered before the start opens the scope.
        world.Template.Register<ShowGameplayResults>(_ => (parameters, result) => results.Add((parameters, result))).ReuseNone();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public async Task A_restarted_then_escaped_battle_reloads_its_scenes_applies_each_run_as_a_loss_and_hands_the_last_result_on_once()
    {
        var scope = await world.Start();
        // A null model is kept as "none", so the gaps between backgrounds are part of the expected
        // order.
        using var watch = world.Root.background.Subscribe(model => backgrounds.Add(model?.GetType().Name ?? "none"));
        var model = scope.Resolve<IMetaModel>();
        var rules = model.missions.rules;
        CloseStory();

        MainThreadCall.Run(world.Runtime, () =>
        {
            scope.Resolve<StartMission>()(rules.GetListOfMissions()[0], rules.GetListOfDifficulties()[0]);
            return 0;
        });
        // The restart comes first: it begins a second run, which the next call then leaves for
        // good.
        Leave(settings => settings.restart.Execute());
        Leave(settings => settings.exit.Execute());
        // Stops at the first result and gives up after 400 steps, so a lost result fails the
        // assertions instead of hanging.
        for (var frame = 0; frame < 400 && results.Count == 0; frame++)
        {
            world.Step();
        }

        // Checked first, so that a processed exception is reported with its text rather than as a
        // puzzling mismatch below.
        Assert.True(world.Exceptions.Processed.Count == 0, world.Exceptions.Processed.FirstOrDefault().exception?.ToString());
        Assert.Equal(
            ["LandingScreenViewModel", "none", "MissionLoadingWindow", "none", "MissionLoadingWindow", "none", "MissionLoadingWindow", "none", "MissionLoadingWindow", "none"],
            backgrounds);
        // Two runs were played but one result is handed on, and its flags are those of the escaped
        // run, not the restarted one.
        var (parameters, result) = Assert.Single(results);
        Assert.Same(rules.GetListOfMissions()[0], parameters.gameParameters.mission);
        Assert.Equal((false, true, false), (result.win, result.escaped, result.restarted));
        Assert.NotNull(result.applying);
        // Every run is applied before its tear-down, the restarted one too: two losses in a row.
        Assert.Equal(2, model.matchmaking.losesInRowCount);
        Assert.True(scope.Resolve<IMetaTutorialModel>().enabled);
    }

    // The welcome stories of a new player, one after another, would stand over the battle.
    private void CloseStory()
    {
        // Steps a fixed 300 times instead of stopping at the first story, because another may open
        // after one is closed.
        for (var frame = 0; frame < 300; frame++)
        {
            world.Step();
            // Copied with ToList, since closing a story changes the dialogs being walked.
            foreach (var story in world.Root.GetActiveDialogs().OfType<StoryDialogViewModel>().ToList())
            {
                story.close.Execute();
                story.closed.OnNext(Unit.Default);
            }
        }
    }

    /// <summary>Waits for the battle's lesson, closes it as the player does, opens the settings with the back key and leaves through it.</summary>
    private void Leave(Action<SettingsWindowViewModel> choose)
    {
        for (var frame = 0; frame < 400 && !world.Root.GetActiveDialogs().Any(d => d is MetaTutorialMessageWindowViewModel); frame++)
        {
            world.Step();
        }

        // Single fails the test when the lesson has not opened within the 400 steps above.
        var lesson = world.Root.GetActiveDialogs().OfType<MetaTutorialMessageWindowViewModel>().Single();
        lesson.close.Execute();
        lesson.closed.OnNext(Unit.Default);
        world.Step(3);
        // The key is down for one step and then released, so the second Leave can press it afresh.
        world.Runtime.Input.SetKey(KeyCode.Escape, true);
        world.Step();
        world.Runtime.Input.SetKey(KeyCode.Escape, false);
        world.Step(2);
        var settings = world.Root.GetActiveDialogs().OfType<SettingsWindowViewModel>().SingleOrDefault();
        // The message lists the open dialogs, processed exceptions and backgrounds, which show
        // where the battle stood when no settings opened.
        Assert.True(settings is not null, string.Join(",", world.Root.GetActiveDialogs().Select(d => d.GetType().Name)) + " " + string.Join(",", world.Exceptions.Processed.Select(p => p.exception.Message)) + " " + string.Join(",", backgrounds));
        MainThreadCall.Run(world.Runtime, () =>
        {
            choose(settings);
            return 0;
        });
        // Sent after the choice has run, as the view would report its closing.
        settings.closed.OnNext(Unit.Default);
        world.Step(3);
    }
}
