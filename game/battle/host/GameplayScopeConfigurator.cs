/*
 * Declares how a battle's objects are built from the values GameplayScopeBuilder puts in the
 * scope. Resolving IGameplay pulls in the loop, the loop pulls in Contexts, and MakeContexts fills
 * the contexts from the scope's other services. Factories are lambdas that run on demand, so the
 * order of the registrations does not matter, but a cycle between factories does. Most instances
 * are shared within one battle, which is how the loop, the navigator and the contexts come to work
 * on the same clock and state.
 */
using Trn.UI.Meta.Tutorial;
using Game.Performance;
using Orn.DI;
using Orn.Localization;
using Orn.SoundManager;
using Trn.Game.Cheats;
using Trn.Game.View;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Pooling;
using Trn.Reference;
using Trn.Root;
using Trn.Services;
using Trn.Windows;

namespace Trn.Game.Simulation;

/// <summary>The services of a battle scope: one instance each per battle unless marked otherwise.</summary>
public sealed class GameplayScopeConfigurator : IGameplayScopeConfigurator
{
    public const string CheatsNotSupported = "Cheats are not supported in release build!";
    private const float PerformanceEvaluationInterval = 2f;

    public void Configure(IScopeConfiguration gameplayScope)
    {
        gameplayScope.Register(MakeContexts).ReuseScope();
        gameplayScope.Register<IEvaluator>(_ => new Evaluator()).ReuseScope();
        // Takes the first config of the reference, so the reference must hold at least one.
        gameplayScope.Register(s => s.Resolve<IReference>().GetAll<GameplayConfigRef>()[0]).ReuseScope();
        // With ReuseNone the lookup runs again at each resolve; MakeContexts keeps the result in
        // the tutorial context.
        gameplayScope.Register(s => s.Resolve<IReference>().GetAll<GameTutorialsRef>()[0]).ReuseNone();
        gameplayScope.Register<ISceneObjectPool>(s => new SceneObjectPool(s.Resolve<ISceneObjectPoolStatisticsCollector>())).ReuseScope();
        gameplayScope.Register<ISceneObjectPoolStatisticsCollector>(_ => new SceneObjectPoolStatisticsCollector()).ReuseScope();
        gameplayScope.Register<IGameplay>(s => new Gameplay(s.Resolve<IGameplayLoop>(), s.Resolve<IBackButtonStack>(), s.Resolve<IGameplayNavigator>(),
            s.Resolve<GameplayConfigRef>())).ReuseScope();
        gameplayScope.Register<IGameplayLoop>(s => new GameplayLoop(s.Resolve<Contexts>(), s.Resolve<IClockControl>())).ReuseScope();
        // The frame length is the inverse of the configured rate: a targetFrameRate of 50 gives 1
        // / 50 = 0.02.
        gameplayScope.Register<IClockControl>(s => new EngineClock(1f / s.Resolve<GameplayConfigRef>().targetFrameRate)).ReuseScope();
        // This and the next registration are narrower views of the one EngineClock, so a pause set
        // through IClock is seen by the loop. ExternallyOwned leaves disposal to the IClockControl
        // registration, which creates the clock.
        gameplayScope.Register<IClock>(s => s.Resolve<IClockControl>()).ReuseScope().ExternallyOwned();
        gameplayScope.Register<IReadOnlyClock>(s => s.Resolve<IClock>()).ReuseScope().ExternallyOwned();
        gameplayScope.Register<IGameplayPerformanceEvaluator>(_ => new GameplayPerformanceEvaluator(PerformanceEvaluationInterval)).ReuseScope();
        // Starts the level analytics at the first resolve, with a fresh id of 32 hex digits. Scope
        // reuse keeps that one id for the whole battle.
        gameplayScope.Register(s => s.Resolve<IGameAnalytics>().StartLevelAnalytics(new AnalyticsLevelData(Guid.NewGuid().ToString("N")))).ReuseScope();
        gameplayScope.Register<IGameplayNavigator>(s => new GameplayNavigator(s.Resolve<IWindowManager>(), s.Resolve<ITimeManipulator>(),
            s.Resolve<SettingsWindowFactory>(), s.Resolve<ElementsInfoDialogViewModelFactory>(), s.Resolve<CheatsWindowFactory>())).ReuseScope();
        // Contexts is resolved inside the inner lambda, when the window is opened. Resolving it in
        // the outer one would close a cycle, because MakeContexts needs the navigator and the
        // navigator needs this factory.
        gameplayScope.Register<SettingsWindowFactory>(s => () =>
            new SettingsWindowViewModel(s.Resolve<IPersistentSettings>(), s.Resolve<IItemViewModelFactory>(), s.Resolve<Contexts>().view)).ReuseScope();
        gameplayScope.Register<ElementsInfoDialogViewModelFactory>(_ => () => new ElementsInfoDialogViewModel(DialogsStack.gameplaySettings)).ReuseScope();
        gameplayScope.Register<IItemViewModelFactory>(_ => new ItemViewModelFactory(null)).ReuseScope();
        // The navigator requires a cheats factory to be built, so one is registered; it throws
        // when invoked, not when resolved.
        gameplayScope.Register<CheatsWindowFactory>(_ => () => throw new NotImplementedException(CheatsNotSupported)).ReuseScope();
        gameplayScope.Register<IPersistentSettings>(_ => new PersistentSettings()).ReuseScope();
        gameplayScope.Register<ITimeManipulator>(s => new TimeManipulator(s.Resolve<IClock>())).ReuseScope();
        gameplayScope.Register<IRandomSource>(_ => new SharedRandomSource()).ReuseScope();
    }

    // Every per-battle field is set before the loop is built, so the systems see them all.
    private static Contexts MakeContexts(IScope s)
    {
        // Filled completely before it is returned, since the loop receives it as a constructor
        // argument.
        var contexts = new Contexts();
        var view = contexts.view;
        view.pool = s.Resolve<ISceneObjectPool>();
        view.navigator = s.Resolve<IGameplayNavigator>();
        view.hud = s.Resolve<HudSceneObjects>();
        view.environment = s.Resolve<EnvironmentSceneObjects>();
        view.cameraShaker = s.Resolve<ICameraShaker>();
        view.soundManager = s.Resolve<ISoundManager>();
        view.localization = s.Resolve<ILocalization>();
        view.timeManipulator = s.Resolve<ITimeManipulator>();
        contexts.game.parameters = s.Resolve<GameParameters>();
        contexts.game.config = s.Resolve<GameplayConfigRef>();
        contexts.game.evaluator = s.Resolve<IEvaluator>();
        contexts.game.random = s.Resolve<IRandomSource>();
        contexts.analytics.levelAnalytics = s.Resolve<ILevelAnalytics>();
        contexts.analytics.gameplayPerformanceEvaluator = s.Resolve<IGameplayPerformanceEvaluator>();
        var tutorial = contexts.gameTutorial;
        tutorial.playerPrefs = s.Resolve<ILocalClientPrefs>();
        tutorial.config = s.Resolve<GameTutorialsRef>();
        tutorial.showMetaTutorialMessageWindow = s.Resolve<ShowMetaTutorialMessageWindowDelegate>();
        // The same instance as in the view context, so the tutorial and the view act on one time
        // state.
        tutorial.timeManipulator = s.Resolve<ITimeManipulator>();
        return contexts;
    }
}
