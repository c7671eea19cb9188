/*
 * Checks what showing the main menu does to the root view model, the meta model, the profiler and
 * the dialogs. Each test prepares a MetaStartWorld, replacing registrations or writing save files
 * first, because the start builds its scope from them. It then awaits world.Start, which shows the
 * menu once, and reads world.Root and the resolved services. Several tests clear the background
 * and call ShowMainMenu again to see what is rebuilt and what stays. Later calls go through
 * MainThreadCall.Run, and world.Step moves frames on.
 */
using Game.Tests.Fixtures;
using Orn.DI;
using Platform.Engine;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta;
using Trn.UI.Meta.Tutorial;
using Trn.Kap.Meta.Performance;
using Trn.Ost.UI;
using Trn.Ost.Game.Simulation;
using Orn.Portable.Reference;
using Trn.UI.Meta.Landing;

namespace Game.Tests.Boot.Meta;

/// <summary>
/// The nameof yields just "RegistryVersionTests". xUnit runs test classes with the same collection
/// name one after another, so this class never overlaps another one in that collection.
/// </summary>
[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class MainMenuTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no registration, dialog or save
    /// setting in this object carries over to the next test.
    /// </summary>
    private readonly MetaStartWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public async Task TheStartShowsTheLandingScreenWithTheDebugLayerAndKeepsTheBackgroundChecksOnWhileItLives()
    {
        // The real factory is wrapped instead of replaced: the handlers behave as usual, and the
        // list gives the test a reference through which it can later see their disposal.
        var handlers = new List<MainMenuSuspendResumeHandler>();
        world.Template.Register<MainMenuSuspendResumeHandlerFactory>(s =>
        {
            var real = MainMenu.SuspendResume(s);
            return () =>
            {
                var handler = real();
                handlers.Add(handler);
                return handler;
            };
        }).ReuseScope();
        var scope = await world.Start();
        var model = scope.Resolve<IMetaModel>();

        var landing = Assert.IsType<LandingScreenViewModel>(world.Root.background.Value);
        Assert.Same(scope.Resolve<DebugViewModel>(), world.Root.debug.Value);
        Assert.True(scope.Resolve<IMetaTutorialModel>().enabled);
        Assert.Equal((true, true), (model.offers.EnableBackgroundCheck, model.metaNotifications.EnableBackgroundCheck));

        // Clearing the background ends the landing screen's life. The screen and its single
        // handler must be disposed, and both background checks must drop from true to false with
        // them.
        world.Root.SetBackground(null);

        Assert.True(landing.IsDisposed);
        Assert.True(Assert.Single(handlers).IsDisposed);
        Assert.Equal((false, false), (model.offers.EnableBackgroundCheck, model.metaNotifications.EnableBackgroundCheck));
        MainThreadCall.Run(world.Runtime, () =>
        {
            scope.Resolve<ShowMainMenu>()();
            return 0;
        });
        Assert.Equal((true, true), (model.offers.EnableBackgroundCheck, model.metaNotifications.EnableBackgroundCheck));
        Assert.NotSame(landing, world.Root.background.Value);
    }

    [Fact]
    public async Task TheMainMenuTurnsTheProfilerToTheMetaNamesTheHeartbeatsDisplayAndMakesItsThreeWatchersOncePerScope()
    {
        var profiler = new RecordingProfiler();
        var made = new List<string>();
        world.Template.Register<IMetaProfiler>(_ => profiler).ReuseScope().ExternallyOwned();
        // Made receives a finished object, so each name is noted after that constructor and the
        // resolves in its arguments have run. The list therefore shows the order in which the
        // watchers were completed.
        world.Template.Register<IStoryDialogProvider>(s => Made(made, "story", new StoryDialogMetaProvider(
            s.Resolve<IMetaModel>(), s.Resolve<MetaModel>(), s.Resolve<IMetaUIModel>(), s.Resolve<IRootViewModel>(),
            s.Resolve<StoryDialogViewModelFactoryDelegate>(), s.Resolve<IFuncVisitor<DialogConditionRef, IStoryDialogCondition>>()))).ReuseScope();
        world.Template.Register(s => Made(made, "pending purchase", new IapBuyPendingVisualizationService(
            s.Resolve<IMetaModel>(), s.Resolve<ShowBankItemPendingPurchaseDelegate>(), s.Resolve<ShowBankBuyFailedDelegate>(),
            s.Resolve<ShowBankBuyCancelledDelegate>(), s.Resolve<ShowBankBuyTimeoutDelegate>()))).ReuseScope();
        world.Template.Register(s => Made(made, "offer", new OfferDialogProvider(
            s.Resolve<IMetaModel>(), s.Resolve<IMetaUIModel>(), s.Resolve<IRootViewModel>(), s.Resolve<Trn.Services.IGameAnalytics>(),
            s.Resolve<OfferDialogViewModelFactoryDelegate>()))).ReuseScope();
        var scope = await world.Start();

        // The story comes last: it waits for the notices about kept data, of which there are none here.
        Assert.Equal(["pending purchase", "offer", "story"], made);
        Assert.Equal(MainMenu.HomeDisplayName, scope.Resolve<Trn.Kap.Analytics.HeartBeatService>().displayName);
        // Drops what the first showing recorded, so the assertion on the calls sees the second
        // showing alone.
        profiler.Calls.Clear();
        world.Root.SetBackground(null);
        MainThreadCall.Run(world.Runtime, () =>
        {
            scope.Resolve<ShowMainMenu>()();
            return 0;
        });

        Assert.Equal(["gameplay exit", "meta enter"], profiler.Calls);
        // Still three after two showings: the second one reused the scope's watchers. Six would
        // mean they were made anew.
        Assert.Equal(3, made.Count);
    }

    [Fact]
    public async Task TheBackKeyWithNoDialogOpenAsksBeforeQuittingAndTheQuestionClosesAgain()
    {
        await world.Start();

        // The key is held for one frame and then released, so the press is seen once.
        // Assert.Single below would fail if a second question opened.
        world.Runtime.Input.SetKey(KeyCode.Escape, true);
        world.Step();
        world.Runtime.Input.SetKey(KeyCode.Escape, false);
        world.Step(2);

        var question = Assert.IsType<GenericDialogViewModel>(Assert.Single(world.Root.dialogs).dialog);
        world.Root.CloseAllDialogs();
        // No view confirms the close headless: the root lets the dialog go after its 3000 ms.
        world.Step(70);

        Assert.DoesNotContain(world.Root.dialogs, open => open.dialog == question);
        Assert.True(question.IsDisposed);
    }

    [Fact]
    public async Task ADamagedSaveFoundWithoutAStoredIdIsToldOfOnceInADialogNamingItsKeptCopy()
    {
        var saves = world.Runtime.Application.persistentDataPath;
        Directory.CreateDirectory(saves);
        // The JSON stops after the colon, so it cannot be parsed. It has to be on disk before the
        // start, which is when the damaged save is found.
        File.WriteAllText(Path.Combine(saves, "offlineGameState_v0_damaged"), "{\"version\": ");
        var scope = await world.Start();
        world.Step(2);

        var told = Assert.IsType<GenericDialogViewModel>(Assert.Single(world.Root.dialogs).dialog);
        Assert.Equal("LID_SAVE_UNREADABLE_HEADER", told.header.Value);
        Assert.Single(Directory.GetFiles(saves, "offlineGameState_v0_damaged.unreadable-*"));

        world.Root.SetBackground(null);
        MainThreadCall.Run(world.Runtime, () =>
        {
            scope.Resolve<ShowMainMenu>()();
            return 0;
        });
        world.Step(2);
        // The second showing must leave the very same dialog as the only one. A repeated notice
        // would add another and fail Assert.Single.
        Assert.Same(told, Assert.Single(world.Root.dialogs).dialog);
    }

    [Fact]
    public async Task ALocalizedHintShowsItsKeyWhenTheTableLacksIt()
    {
        var scope = await world.Start();

        MainThreadCall.Run(world.Runtime, () =>
        {
            scope.Resolve<ShowLocalizedTextHint>()(new Orn.Localization.LocalizedStringId("LID_MISSING", null));
            return 0;
        });

        var hint = Assert.IsType<TextHintViewModel>(Assert.Single(world.Root.hints));
        Assert.Equal("LID_MISSING", hint.text);
    }

    private static T Made<T>(List<string> made, string name, T value)
    {
        // Adds the name on every call, without removing duplicates, so the count also reveals an
        // object made twice.
        made.Add(name);
        return value;
    }

    private sealed class RecordingProfiler : IMetaProfiler
    {
        public List<string> Calls { get; } = [];

        public void OnMetaEnter() => Calls.Add("meta enter");

        public void OnMetaExit() => Calls.Add("meta exit");

        public void OnGameplayEnter() => Calls.Add("gameplay enter");

        public void OnGameplayExit() => Calls.Add("gameplay exit");
    }
}
