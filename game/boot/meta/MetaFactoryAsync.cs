/*
 * Runs the start-up sequence of the meta game and hands the caller a scope that stands for the
 * running game. The constructor fills a scope template once; LoadMeta then walks through the
 * online steps in order, opens a fresh scope from that template, and SetContext puts the results
 * and the long-lived services into it before StartMeta resolves anything. Later steps feed on
 * earlier ones: the environment makes the protocol, authentication gives the player id, and the
 * A/B answers choose the reference data. A failure at any step cleans up, is reported to the
 * progress observer and is thrown on to the caller.
 */
using System.Reactive.Subjects;
using System.Text.Json;
using Orn.DI;
using Orn.Localization;
using Orn.Portable.Datapackets;
using Orn.SoundManager;
using Platform.Engine;
using PSK;
using Trn.Analytics;
using Trn.Crashlytics;
using Trn.Facebook;
using Trn.Kap.Meta.Protocol;
using Trn.NewTransport;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Ost.UI.Root;
using Trn.PSK;
using Trn.Reference;
using Trn.Root;
using Trn.Windows;

namespace Trn.Kap.Meta;

/// <summary>
/// Turns a booted or soft-restarted client into a running meta game: environment, protocol, authentication, A/B
/// tests, publisher login, reference data, content check and session, then a new "metaScope" and the meta start.
/// </summary>
public sealed class MetaFactoryAsync : IMetaFactoryAsync
{
    /// <summary>
    /// Names both the template filled in the constructor and the scopes opened by LoadMeta, so the
    /// two uses must stay the same.
    /// </summary>
    public const string ScopeKey = "metaScope";
    /// <summary>
    /// Used twice: as the key looked up in the A/B answers and as the key under which the value is
    /// put into the scope.
    /// </summary>
    public const string ReferenceIdKey = "referenceId";
    public const string ReplaysCdnKey = "replays_cdn";
    public const string UICanvasKey = RootRegistrator.UICanvasKey;
    /// <summary>
    /// Key of an int in milliseconds, which MainMenu.Landing turns into a TimeSpan: a value of 300
    /// becomes 0.3 seconds.
    /// </summary>
    public const string PageCloseTimeoutKey = "PageCloseTimeout";
    public const string DialogCloseTimeoutKey = RootRegistrator.DialogCloseTimeoutKey;
    public const string EventBusKey = RootRegistrator.EventBusKey;

    private readonly AsyncEnvironmentStateFactory asyncEnvironmentStateFactory;
    private readonly ServerProtocolFactory serverProtocolFactory;
    private readonly AsyncReferenceFactory asyncReferenceFactory;
    private readonly IRootViewModel rootViewModel;
    private readonly Canvas uiCanvas;
    private readonly IRootExceptionProcessor rootExceptionProcessor;
    private readonly IRootMaintenanceProcessor rootMaintenanceProcessor;
    private readonly ILocalization localization;
    private readonly ITimeContext timeContext;
    private readonly IPsk psk;
    private readonly IZorvaSupport zorvaSupport;
    private readonly IFirebaseCore firebaseCore;
    private readonly ICrashlytics crashlytics;
    private readonly IFacebook fb;
    private readonly ISoundManager soundManager;
    private readonly IMusicPlayer musicPlayer;
    private readonly IPersistentSettings persistentSettings;
    private readonly ISharedAnalytics sharedAnalytics;
    private readonly RuntimeGameProperties runtimeGameProperties;
    private readonly IMoxTokenContainer moxTokenContainer;
    private readonly AsyncDownloadableContentChecker asyncDownloadableContentChecker;
    private readonly ISubject<string> eventBus;
    private readonly IPSKServerDataDelegateEx serverDataDelegate;
    private readonly ShowEmptyDialogDelegate showEmptyDialog;
    /// <summary>
    /// In milliseconds where pages use it; SetContext stores this one number under both the page
    /// key and the dialog key.
    /// </summary>
    private readonly int dialogCloseTimeout;

    public MetaFactoryAsync(
        AsyncEnvironmentStateFactory asyncEnvironmentStateFactory,
        ServerProtocolFactory serverProtocolFactory,
        AsyncReferenceFactory asyncReferenceFactory,
        IRootViewModel rootViewModel,
        Canvas uiCanvas,
        IRootExceptionProcessor rootExceptionProcessor,
        IRootMaintenanceProcessor rootMaintenanceProcessor,
        ILocalization localization,
        ITimeContext timeContext,
        IPsk psk,
        IZorvaSupport zorvaSupport,
        IFirebaseCore firebaseCore,
        ICrashlytics crashlytics,
        IFacebook fb,
        ISoundManager soundManager,
        IMusicPlayer musicPlayer,
        IPersistentSettings persistentSettings,
        ISharedAnalytics sharedAnalytics,
        RuntimeGameProperties runtimeGameProperties,
        IMoxTokenContainer moxTokenContainer,
        AsyncDownloadableContentChecker asyncDownloadableContentChecker,
        int dialogCloseTimeout,
        ISubject<string> eventBus,
        IPSKServerDataDelegateEx serverDataDelegate,
        ShowEmptyDialogDelegate showEmptyDialog)
    {
        this.asyncEnvironmentStateFactory = asyncEnvironmentStateFactory;
        this.serverProtocolFactory = serverProtocolFactory;
        this.asyncReferenceFactory = asyncReferenceFactory;
        this.rootViewModel = rootViewModel;
        this.uiCanvas = uiCanvas;
        this.rootExceptionProcessor = rootExceptionProcessor;
        this.rootMaintenanceProcessor = rootMaintenanceProcessor;
        this.localization = localization;
        this.timeContext = timeContext;
        this.psk = psk;
        this.zorvaSupport = zorvaSupport;
        this.firebaseCore = firebaseCore;
        this.crashlytics = crashlytics;
        this.fb = fb;
        this.soundManager = soundManager;
        this.musicPlayer = musicPlayer;
        this.persistentSettings = persistentSettings;
        this.sharedAnalytics = sharedAnalytics;
        this.runtimeGameProperties = runtimeGameProperties;
        this.moxTokenContainer = moxTokenContainer;
        this.asyncDownloadableContentChecker = asyncDownloadableContentChecker;
        this.eventBus = eventBus;
        this.serverDataDelegate = serverDataDelegate;
        this.showEmptyDialog = showEmptyDialog;
        this.dialogCloseTimeout = dialogCloseTimeout;
        container = new Container();
        // Registrations go into the template once, before any load, and hold no values of a
        // particular session; those are added to each opened scope by SetContext.
        MetaRegistrator.RegisterMeta(container.Scope(ScopeKey));
    }

    /// <summary>The container whose "metaScope" template every load opens.</summary>
    public Container container { get; }

    /// <summary>
    /// Returns the opened scope, which the caller then owns and disposes to end this meta. Progress
    /// texts mostly go out before their step, so the last one shows roughly where a failed load
    /// stopped. The observer gets OnCompleted on success or OnError on failure.
    /// </summary>
    public async Task<IDisposable> LoadMeta(IObserver<string> progress)
    {
        // Both are declared outside the try so that the catch can release whatever exists by then;
        // they are still null if the environment could not be read. After a late failure the
        // protocol may be disposed by the scope and again by the catch, so its Dispose has to bear
        // a second call.
        IServerProtocol? serverProtocol = null;
        IConfigurableScope? scope = null;
        try
        {
            progress.OnNext("Getting Environment.config");
            var environmentState = await asyncEnvironmentStateFactory();
            // Set as soon as the environment is known, so the pattern is already in force for
            // failures in the steps that follow.
            rootExceptionProcessor.SetIgnoreExceptionsPattern(environmentState.regexpIgnoreExceptions);
            // Either flag alone stops the load, unless the skip constant is set. With forcedUpdate
            // true and maintenance false, for example, the exception is thrown before a protocol
            // exists, so nothing contacts the server through it.
            if ((environmentState.maintenance || environmentState.forcedUpdate) && !SkipConstants.shouldSkipMaintenance)
            {
                throw new MaintenanceException(environmentState.maintenance, environmentState.forcedUpdate, environmentState.message ?? "",
                    environmentState.forcedUpdateIOSUrl ?? "", environmentState.forcedUpdateAndroidUrl ?? "");
            }

            // Cleared before the new protocol is made, so that a token left by an earlier load is
            // not carried into this authentication.
            moxTokenContainer.token.Value = null;
            progress.OnNext("Creating IServerProtocol");
            serverProtocol = serverProtocolFactory(environmentState);
            progress.OnNext("Authenticate");
            await serverProtocol.Authenticate();
            progress.OnNext("Resolving ABTesting");
            var abTesting = await serverProtocol.ABTestingResolve();
            // Read only after Authenticate. A missing id becomes an empty string, which the crash
            // reporter, the PSK login and the support data below all receive.
            var playerId = serverProtocol.playerId ?? "";
            progress.OnNext("Updating Crashlytics player id");
            crashlytics.SetUserIdentifier(playerId);
            progress.OnNext("Updating shared analytics player id");
            // The check is left out when the environment says so; otherwise it comes before the
            // login.
            if (!environmentState.ignorePskIdfa)
            {
                progress.OnNext("Check IDFA");
                psk.CheckIDFA();
            }

            progress.OnNext("Logging in into PSK");
            // The indexer throws when the answers lack this key, which ends the load before the
            // PSK login.
            var referenceId = abTesting[ReferenceIdKey];
            psk.Login(playerId, referenceId);
            // Sends a small JSON object; for player "p1" it is {"playerId":"p1"}. The property
            // name comes from the local variable, so renaming that variable changes the data sent.
            zorvaSupport.AddExtraParam(JsonSerializer.Serialize(new { playerId }));
            progress.OnNext("Retrieving Reference");
            var reference = await asyncReferenceFactory(abTesting);
            progress.OnNext("Initialize DLC");
            // Awaited ahead of StartSession, so a failed content check ends the load with no
            // session requested.
            await asyncDownloadableContentChecker(abTesting);
            progress.OnNext("Requesting StartSession");
            var session = await serverProtocol.StartSession();
            serverProtocol.EnableNotifications();
            progress.OnNext("Opening Scope");
            scope = container.OpenScope(ScopeKey);
            // Has to come before the first Resolve, because the meta's factories take these values
            // from the scope.
            SetContext(scope, serverProtocol, reference, session, environmentState, abTesting, referenceId);
            progress.OnNext("Starting Meta");
            await scope.Resolve<StartMeta>()(progress);
            // The result is dropped: the call is there to have the scope provide the handler, once
            // the meta has started.
            scope.Resolve<BackButtonHandler>();
            progress.OnNext("Meta loading complete");
            progress.OnCompleted();
            return scope;
        }
        catch (Exception e)
        {
            // The scope disposes only the values it has handed out, so the protocol is disposed here as well.
            scope?.Dispose();
            (serverProtocol as IDisposable)?.Dispose();
            // Reported after the clean-up, then rethrown, so the observer and the awaiting caller
            // both learn of the failure.
            progress.OnError(e);
            throw;
        }
    }

    /// <summary>
    /// Divides the values by owner. Those marked ReuseScope belong to this load and go with the
    /// scope, while those marked ExternallyOwned outlive it and must not be disposed with it, since
    /// the next load passes the same objects again.
    /// </summary>
    private void SetContext(IConfigurableScope scope, IServerProtocol serverProtocol, IReference reference, StartSessionResponsePayload session,
        EnvironmentState environmentState, Dictionary<string, string> abTesting, string referenceId)
    {
        scope.SetContext(serverProtocol).ReuseScope();
        scope.SetContext(asyncReferenceFactory).ReuseScope();
        scope.SetContext(reference).ReuseScope();
        scope.SetContext(session.data!).ReuseScope();
        scope.SetContext(environmentState).ReuseScope();
        scope.SetContext(rootViewModel).ExternallyOwned();
        // The same root object is offered under two more interfaces; the type argument is needed
        // because inference would register it as IRootViewModel again.
        scope.SetContext<IWindowManager>(rootViewModel).ExternallyOwned();
        scope.SetContext<IBackButtonStack>(rootViewModel).ExternallyOwned();
        scope.SetContext(UICanvasKey, uiCanvas).ExternallyOwned();
        scope.SetContext(rootExceptionProcessor).ExternallyOwned();
        scope.SetContext(localization).ExternallyOwned();
        scope.SetContext(timeContext).ExternallyOwned();
        scope.SetContext(soundManager).ExternallyOwned();
        scope.SetContext(musicPlayer).ExternallyOwned();
        scope.SetContext(persistentSettings).ExternallyOwned();
        scope.SetContext(firebaseCore).ExternallyOwned();
        scope.SetContext(crashlytics).ExternallyOwned();
        scope.SetContext(fb).ExternallyOwned();
        scope.SetContext(sharedAnalytics).ExternallyOwned();
        scope.SetContext(zorvaSupport).ExternallyOwned();
        scope.SetContext(psk).ExternallyOwned();
        scope.SetContext(runtimeGameProperties).ExternallyOwned();
        scope.SetContext(rootMaintenanceProcessor).ExternallyOwned();
        // Also required among the A/B answers: a missing key throws here, after the session has
        // started, and LoadMeta's catch then disposes the scope and the protocol.
        scope.SetContext(ReplaysCdnKey, abTesting[ReplaysCdnKey]).ReuseScope();
        scope.SetContext(ReferenceIdKey, referenceId).ReuseScope();
        // Pages close on the dialogs' time-out.
        scope.SetContext(PageCloseTimeoutKey, dialogCloseTimeout).ReuseScope();
        scope.SetContext(DialogCloseTimeoutKey, dialogCloseTimeout).ReuseScope();
        scope.SetContext(EventBusKey, eventBus).ExternallyOwned();
        scope.SetContext(serverDataDelegate).ExternallyOwned();
        scope.SetContext(showEmptyDialog).ExternallyOwned();
        // Copies the build tags and regions out of the session answer, so that users of
        // IServerInfo need not know the protocol's payload type.
        scope.SetContext<IServerInfo>(new ServerInfo
        {
            moxBuildTag = session.moxBuildTag, pyxBuildTag = session.pyxBuildTag, regions = session.regions,
        }).ReuseScope();
    }
}
