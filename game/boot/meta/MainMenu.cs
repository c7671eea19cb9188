using System.Reactive.Disposables;
using Orn.DI;
using Orn.Portable.Reference;
using Platform.Engine;
using Platform.Sdk;
using Trn.Diagnostics;
using Trn.Kap.Analytics;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Performance;
using Trn.Kap.Meta.Protocol;
using Trn.Meta.Views;
using Trn.Ost;
using Trn.Threading;
using Trn.Ost.UI;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta;
using Trn.UI.Meta.Landing;
using Trn.UI.Meta.Tutorial;

namespace Trn.Kap.Meta;

/// <summary>The delegates that put the main menu on screen and ask before the back key quits.</summary>
public static class MainMenu
{
    public const string HomeDisplayName = "Home";
    private const string LoggerName = "MainMenu";

    /// <summary>Shows the landing screen as the root's background at once (see <see cref="Prepare"/>).</summary>
    public static ShowMainMenu Show(IScope scope) => () => scope.Resolve<PrepareMainMenu>()()();

    /// <summary>
    /// Makes the debug layer's and the landing screen's view models; the action it gives shows the landing screen as the
    /// root's background, with the background checks on while it lives.
    /// </summary>
    public static PrepareMainMenu Prepare(IScope scope) => () =>
    {
        var rootViewModel = scope.Resolve<IRootViewModel>();
        var debug = scope.Resolve<DebugViewModel>();
        var landing = scope.Resolve<LandingScreenViewModelFactory>()();
        return () => Present(scope, rootViewModel, debug, landing);
    };

    private static void Present(IScope scope, IRootViewModel rootViewModel, DebugViewModel debug, LandingScreenViewModel landing)
    {
        var metaModel = scope.Resolve<IMetaModel>();
        metaModel.metaNotifications.EnableBackgroundCheck = true;
        metaModel.offers.EnableBackgroundCheck = true;
        scope.Resolve<IMetaTutorialModel>().enabled = true;
        var profiler = scope.Resolve<IMetaProfiler>();
        profiler.OnGameplayExit();
        profiler.OnMetaEnter();
        scope.Resolve<HeartBeatService>().SetCurrentDisplay(HomeDisplayName);
        landing.Add(Disposable.Create(() =>
        {
            metaModel.offers.EnableBackgroundCheck = false;
            metaModel.metaNotifications.EnableBackgroundCheck = false;
        }));
        rootViewModel.SetDebug(debug);
        rootViewModel.SetBackground(landing);
        landing.Add(scope.Resolve<MainMenuSuspendResumeHandlerFactory>()());
        scope.Resolve<IapBuyPendingVisualizationService>();
        scope.Resolve<OfferDialogProvider>();
        TellOfKeptDataThenStory(scope);
    }

    // Once per start: each source hands its notice out a single time. The story (the introduction of a new game)
    // begins once the player has read them, unless the meta went first (a soft restart).
    private static void TellOfKeptDataThenStory(IScope scope)
    {
        var save = scope.Resolve<IServerProtocol>() is IServerProtocolForOffline offline ? offline.TakeUnreadableSave() : null;
        var prefsKeptAside = Runtime.Current.Prefs.TakeUntoldKeptAside();
        var prefs = Runtime.Current.Prefs.TakeUntoldSaveFault();
        var consent = PskSdk.Current.dataProtection.TakeUntoldStoreFault();
        if (!KeptDataNotices.Any(save, prefsKeptAside, prefs, consent))
        {
            scope.Resolve<IStoryDialogProvider>();
            return;
        }

        if (consent is not null)
        {
            Logging.Log(LoggerName, LogLevel.Warn, "The data-protection consent will be asked for again: " + consent.Message, null, 0, nameof(TellOfKeptDataThenStory), null, 0);
        }

        var gone = new CancellationTokenSource();
        scope.Resolve<MetaModel>().Add(Disposable.Create(() =>
        {
            gone.Cancel();
            gone.Dispose();
        }));
        TellThenStory(scope, save, prefsKeptAside, prefs, consent, gone.Token).Await(CancellationToken.None);
    }

    private static async Task TellThenStory(IScope scope, KeptSave? save, string? prefsKeptAside, FileFaultException? prefs, FileFaultException? consent, CancellationToken gone)
    {
        try
        {
            await KeptDataNotices.Show(scope.Resolve<ShowGenericDialogViewModel>(), scope.Resolve<Orn.Localization.ILocalization>(), save, prefsKeptAside, prefs, consent, gone);
        }
        catch (OperationCanceledException) when (gone.IsCancellationRequested)
        {
            return;
        }

        if (!gone.IsCancellationRequested)
        {
            scope.Resolve<IStoryDialogProvider>();
        }
    }

    public static LandingScreenViewModelFactory Landing(IScope scope) => () => new LandingScreenViewModel(
        TimeSpan.FromMilliseconds(scope.Resolve<int>(MetaFactoryAsync.PageCloseTimeoutKey)),
        scope.Resolve<GameConfigRef>().cacheLandingPages,
        scope.Resolve<IMetaUIModel>(),
        scope.Resolve<TopPanelViewModelFactory>(),
        scope.Resolve<BottomPanelViewModelFactoryDelegate>(),
        scope.Resolve<QuestsViewModelFactory>(),
        scope.Resolve<HomePageViewModelFactoryDelegate>(),
        scope.Resolve<HeroesPageViewModelFactory>(),
        scope.Resolve<AbilityPageViewModelFactory>(),
        scope.Resolve<HeroShopPageViewModelFactory>());

    public static ShowExitConfirmationDialog ExitConfirmation(IScope scope) => token =>
        ExitConfirmationDialog.ShowDialog(scope.Resolve<ShowGenericDialogViewModel>(), token);

    /// <summary>The back key's action when no dialog takes it: the exit confirmation, not awaited.</summary>
    public static Action BackButtonExit(IScope scope) => () => scope.Resolve<ShowExitConfirmationDialog>()(CancellationToken.None).Await(CancellationToken.None);

    public static MainMenuSuspendResumeHandlerFactory SuspendResume(IScope scope) => () => new MainMenuSuspendResumeHandler(
        scope.Resolve<IServerProtocol>(),
        scope.Resolve<IMetaModel>().configRef.systemConfigRef!.metaSoftRestartAfterDelaySec,
        scope.Resolve<IRootExceptionProcessor>());
}
