/*
 * Fills the root scope's configuration with the factories from which the boot, the dialogs, sound,
 * time, networking and the meta loading are built. RegisterRoot runs one private method per area,
 * and nearly all of these only store factories, which fetch their dependencies from the scope when
 * they are resolved. A factory may therefore depend on a type that a later method registers. The
 * runtime properties and the platform decide which variants go in: real or mock SDKs, embedded or
 * online environment, protocol and reference. LogException stands apart from the registrations and
 * writes binding failures to the engine log.
 */
using System.Reactive.Subjects;
using Orn.DI;
using Orn.DI.Internal;
using Orn.Localization;
using Orn.RxMvvm;
using Orn.SoundManager;
using Platform.Engine;
using PSK;
using Trn.Analytics;
using Trn.AssetManager;
using Trn.Crashlytics;
using Trn.DownloadableFiles;
using Trn.Facebook;
using Trn.JSON;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Protocol;
using Trn.NewTransport;
using Trn.Ost.Game.Audio;
using Trn.Ost.Game.Net;
using Trn.Ost.Portable;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.PSK;
using Trn.Zun;

namespace Trn.Ost;

/// <summary>The root scope's composition.</summary>
public static class RootRegistrator
{
    /// <summary>
    /// Registration keys tell apart values of one type: the identifier, the secret and the event
    /// bus's neighbours are plain strings or shared interfaces, which the type alone could not
    /// separate. Register and resolve through the constant, so that both sides stay equal.
    /// </summary>
    public const string PskAppIdKey = "pskAppId";
    public const string PskSecretKey = "pskSecret";
    public const string AppsFlyerKeyKey = "appsFlyerKey";
    public const string EventBusKey = "eventBus";
    public const string LocaleMapKey = "localeMap";
    /// <summary>
    /// This and LocaleMapResource name the map in two ways: the project path goes to the content
    /// checker, the resource name, without folder or extension, to the localization source. Moving
    /// or renaming the map means changing both.
    /// </summary>
    public const string LocaleMapAsset = "Assets/Localization/Resources/LocaleMap.asset";
    public const string LocaleMapResource = "LocaleMap";
    public const string FallbackLocaleKey = "fallback";
    public const string SuppressedErrorsKey = "suppressedErrorsObserver";
    public const string EnvironmentStateFileNameKey = "environmentStateFileName";
    public const string EnvironmentStateFileName = "Environment.config";
    public const string OnlineFilesKey = "online";
    public const string OfflineFilesKey = "offline";
    public const string OfflineFilesPath = "offline/";
    /// <summary>
    /// The root view, the canvas and the dialog close timeout are only resolved in this class, so
    /// whoever builds the scope has to supply them under these keys. The view is asked for both as
    /// a SceneObject and as a RootView.
    /// </summary>
    public const string RootViewKey = "RootView";
    public const string UICanvasKey = "UICanvas";
    public const string DialogCloseTimeoutKey = "DialogCloseTimeout";

    /// <summary>Registers the tables in order; the conditions are read once, here. The flag changes nothing.</summary>
    public static void RegisterRoot(IScopeConfiguration rootScopeConfiguration, RuntimeGameProperties runtimeGameProperties, bool forcedExternalReferenceAndLocalization)
    {
        _ = forcedExternalReferenceAndLocalization;
        var c = rootScopeConfiguration;
        // The editor and desktop players are not phones here, so they get the mock SDKs.
        var phone = Application.platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;
        RegisterSdks(c, runtimeGameProperties, phone);
        RegisterBindingAndContent(c);
        RegisterSound(c);
        RegisterRootServices(c, runtimeGameProperties);
        RegisterEnvironment(c, runtimeGameProperties);
        RegisterTime(c);
        // Environment, protocol and reference each follow a property of their own (baseUrl,
        // serverProtocolType, referenceXml), so changing one leaves the other two choices as they
        // are.
        RegisterProtocol(c, runtimeGameProperties.serverProtocolType);
        RegisterFiles(c, runtimeGameProperties.referenceXml);
    }

    private static void RegisterSdks(IScopeConfiguration c, RuntimeGameProperties properties, bool phone)
    {
        Scoped<IBootController>(c, s => new BootController(
            s.Resolve<IGdpr>(), s.Resolve<IPsk>(), s.Resolve<IZorvaSupport>(), s.Resolve<ICrashlytics>(), s.Resolve<IFacebook>(),
            s.Resolve<ITypedBinder>(), s.Resolve<IRootViewModel>(), s.Resolve<SceneObject>(RootViewKey), s.Resolve<IRootController>(),
            s.Resolve<ISharedAnalytics>()));
        Scoped<IGdpr>(c, s => new GdprWrapper(s.Resolve<string>(PskAppIdKey), s.Resolve<ShowGDPRConfirmDialog>()));
        Scoped(c, GDPRConfirmDialog.Bind);
        // The three strings are resolved by key from the registrations at the end of this method.
        Scoped<IPsk>(c, s => new PskWrapper(
            s.Resolve<string>(PskAppIdKey), s.Resolve<string>(PskSecretKey), s.Resolve<string>(AppsFlyerKeyKey),
            // The registered delegate is also the SDK's server-data delegate.
            (Platform.Sdk.IPSKServerDataDelegate)s.Resolve<IPSKServerDataDelegateEx>()));
        // Reused within the scope, so PskWrapper and MetaFactoryAsync work with the same delegate
        // object. The class has to implement the SDK's interface too, or the cast above throws
        // when IPsk is resolved.
        Scoped<IPSKServerDataDelegateEx>(c, _ => new ServerDataDelegate());
        // Both branches register the same four interfaces, which lets the factories elsewhere
        // resolve them without asking for the platform. A service added to one branch needs a
        // counterpart in the other.
        if (phone)
        {
            Scoped<IFirebaseCore>(c, _ => new FirebaseCore());
            Scoped<IZorvaSupport>(c, s => new ZorvaSupport(s.Resolve<ILocalization>()));
            Scoped<ICrashlytics>(c, s => new CrashlyticsWrapper(s.Resolve<IFirebaseCore>()));
            Scoped<IFacebook>(c, _ => new FBWrapper());
        }
        else
        {
            Scoped<IFirebaseCore>(c, _ => new FirebaseCoreMock());
            Scoped<IZorvaSupport>(c, s => new ZorvaSupport_Mock(s.Resolve<ILocalization>(), s.Resolve<IRootViewModel>()));
            Scoped<ICrashlytics>(c, _ => new CrashlyticsWrapper_Mock());
            Scoped<IFacebook>(c, _ => new FBWrapper_Mock());
        }

        Scoped<IMvvmLogger>(c, s => new MvvmCrashlytics(s.Resolve<ICrashlytics>()));
        // The lambdas capture the properties object, so these three values are read when they are
        // resolved, not during registration.
        Scoped(c, PskAppIdKey, _ => properties.pskAppId);
        Scoped(c, PskSecretKey, _ => properties.pskSecret);
        Scoped(c, AppsFlyerKeyKey, _ => properties.appsFlyerKey);
    }

    private static void RegisterBindingAndContent(IScopeConfiguration c)
    {
        Scoped<IVfxTransformCollection>(c, _ => new VfxTransformCollection());
        Scoped<ITypedBinderMarkedCollection<IObservable<System.Reactive.Unit>>>(c, _ => new TypedBinderMarkedCollection<IObservable<System.Reactive.Unit>>());
        Scoped<ITypedBinder>(c, CreateBinder);
        // One bus for the scope: the binder and MetaFactoryAsync both resolve it under this key,
        // so what one publishes can reach the subscribers of the other.
        Scoped<ISubject<string>>(c, EventBusKey, _ => new Subject<string>());
        // An alias, not a second localization: readers of ILocalization get the object that
        // IControllableLocalization controls, so they see its changes.
        c.Register<ILocalization>(s => s.Resolve<IControllableLocalization>()).ReuseHierarchy();
        // ReuseNone makes a new provider for each resolve, while the downloader factory inside it
        // is the scope's shared one.
        c.Register<IAssetDownloadProcessProvider>(s => new AssetDownloadProvider(
            // The provider drives the factory's manager, which only the class offers.
            (AssetDownloaderFactory)s.Resolve<IAssetDownloaderFactory>(),
            s.Resolve<ILocalizationContentChecker>(), s.Resolve<ILocalization>(), s.Resolve<IControllableLocalization>())).ReuseNone();
        Scoped(c, DownloadableContentCheck.Bind);
        Scoped<IPlatformInfo>(c, s => new PlatformInfo(s.Resolve<ILocalization>()));
        // The downloader uses the online files by key, so bundles do not follow the unkeyed file
        // factory that RegisterFiles picks: an embedded reference leaves them online. The
        // descriptor is loaded when the factory is first resolved, not at registration.
        Scoped<IAssetDownloaderFactory>(c, s => new AssetDownloaderFactory(
            s.Resolve<IDownloadableFilesFactory>(OnlineFilesKey),
            Resources.Load<StreamingAssetsBundlesDescriptor>(StreamingAssetsBundlesDescriptor.DEFAULT_RESOURCE_NAME),
            s.Resolve<IPlatformInfo>(),
            Path.Combine(Application.persistentDataPath, AssetDownloaderFactory.LocalFolderName),
            Application.streamingAssetsPath));
        // The value is the asset's path, not the map.
        Scoped(c, LocaleMapKey, _ => LocaleMapAsset);
        c.Register<ILocalizationSource>(_ => new ResourcesLocalizationSource(LocaleMapResource)).ReuseHierarchy();
        c.Register(FallbackLocaleKey, _ => new Locale("en", null, null)).ReuseHierarchy();
        // LocaleGetters picks the starting locale and is given the keyed "en" locale as its
        // fallback.
        c.Register<IControllableLocalization>(s => new Localization(
            LocaleGetters.GetLocale(s.Resolve<Locale>(FallbackLocaleKey)), s.Resolve<ILocalizationSource>())).ReuseHierarchy();
        Scoped<ILocalizationContentChecker>(c, s => new LocalizationContentChecker(s.Resolve<IPlatformInfo>(), s.Resolve<string>(LocaleMapKey)));
    }

    /// <summary>The binder with the root's services and layers; what it suppresses goes to the root exception processor.</summary>
    private static TypedBinder CreateBinder(IScope s)
    {
        var rootView = s.Resolve<RootView>(RootViewKey);
        // The tooltip and effect layers come from the resolved root view, which ties the binder to
        // that view: the view has to be available before anything resolves ITypedBinder.
        var binder = new TypedBinder
        {
            localization = s.Resolve<ILocalization>(),
            uiSoundFactory = s.Resolve<IUISoundFactory>(),
            uiMusic = s.Resolve<IUIMusic>(),
            tooltipsLayer = rootView.tooltipsLayer,
            vfxLayer = rootView.vfxLayer,
            logger = s.Resolve<IMvvmLogger>(),
            vfxTransforms = s.Resolve<IVfxTransformCollection>(),
            eventBus = s.Resolve<ISubject<string>>(EventBusKey),
        };
        // The binder lives as long as the scope: the subscription is never ended.
        binder.suppressedErrors.Subscribe(s.Resolve<IObserver<Exception>>(SuppressedErrorsKey));
        // The error subscription is in place before anyone receives the binder, so a failure
        // suppressed during the first bind already has a listener.
        return binder;
    }

    private static void RegisterSound(IScopeConfiguration c)
    {
        c.Register(_ => new AudioMixersController()).ReuseHierarchy();
        c.Register(StartSoundManager).ReuseHierarchy();
        Scoped<IUISoundFactory>(c, s => new UISoundFactoryImplementation(s.Resolve<ISoundManager>()));
        c.Register<IMusicPlayer>(s => new MusicPlayerImplementation(s.Resolve<ISoundManager>())).ReuseHierarchy();
        // Another alias: the binder's UI music and the player given to MetaFactoryAsync are one
        // object.
        c.Register<IUIMusic>(s => s.Resolve<IMusicPlayer>()).ReuseHierarchy();
        c.Register<IPersistentSettings>(_ =>
        {
            var settings = new PersistentSettings();
            // The subscription belongs to the settings and ends when they are disposed. The frame
            // rate follows the setting only once something has resolved IPersistentSettings.
            settings.fps.Subscribe(fps => Application.targetFrameRate = fps).AddTo(settings);
            return settings;
        }).ReuseHierarchy();
    }

    /// <summary>The process's sound manager; only the one made here follows the sound and music settings.</summary>
    private static ISoundManager StartSoundManager(IScope s)
    {
        // The instance is static and can outlive a scope. Returning it early keeps Init from
        // running again and avoids a second set of volume subscriptions.
        if (SoundManager.Instance is { } existing)
        {
            return existing;
        }

        // Init has to come first: the line below relies on it having set Instance.
        SoundManager.Init();
        var manager = SoundManager.Instance!;
        var settings = s.Resolve<IPersistentSettings>();
        // Each setting drives two volumes, the manager's and the mixers'. Switching sound off, for
        // example, sets VolumeSounds and SoundVolume to 0 and leaves both music volumes alone.
        settings.sound.Subscribe(on => manager.VolumeSounds = Volume(on));
        settings.music.Subscribe(on => manager.VolumeMusic = Volume(on));
        // The mixers controller is resolved inside the callback, when a value arrives, and not
        // while the subscription is being set up.
        settings.sound.Subscribe(on => s.Resolve<AudioMixersController>().SoundVolume = Volume(on));
        settings.music.Subscribe(on => s.Resolve<AudioMixersController>().MusicVolume = Volume(on));
        return manager;
    }

    private static float Volume(bool on) => on ? 1f : 0f;

    private static void RegisterRootServices(IScopeConfiguration c, RuntimeGameProperties properties)
    {
        // The link between the binder and the error screen: a suppressed exception enters this
        // subject, and its subscriber passes it to ProcessException with the window on. The
        // processor is resolved only when an error arrives, so creating the binder does not create
        // it.
        Scoped<IObserver<Exception>>(c, SuppressedErrorsKey, s =>
        {
            var errors = new Subject<Exception>();
            errors.Subscribe(e => s.Resolve<IRootExceptionProcessor>().ProcessException(e, true));
            return errors;
        });
        Scoped(c, RootJson);
        Scoped<ISharedAnalytics>(c, _ => new SharedAnalytics());
        // Only the Offline protocol passes true; the comparison is made when the dialog factory is
        // resolved.
        Scoped<IRootDialogFactory>(c, s => new RootDialogFactory(s.Resolve<ILocalization>(), properties.serverProtocolType == ServerProtocolType.Offline));
        Scoped<IRootExceptionProcessor>(c, s => new RootExceptionProcessor(
            s.Resolve<IRootViewModel>(), s.Resolve<DoSoftRestart>(), s.Resolve<ICrashlytics>(), s.Resolve<ISharedAnalytics>(), s.Resolve<IRootDialogFactory>()));
        Scoped<IRootMaintenanceProcessor>(c, s => new RootMaintenanceProcessor(
            s.Resolve<IRootViewModel>(), s.Resolve<DoSoftRestart>(), s.Resolve<IRootDialogFactory>(), s.Resolve<OpenWebPage>()));
        Scoped(c, WebPages.Bind);
        Scoped<IRenewableRootViewModel>(c, s => new RootViewModel(s.Resolve<int>(DialogCloseTimeoutKey)));
        // Both interfaces give the same view model. RootController cleans up and renews the very
        // object on which the exception and maintenance processors show their dialogs; two objects
        // would leave an old dialog on screen after a restart.
        Scoped<IRootViewModel>(c, s => s.Resolve<IRenewableRootViewModel>());
        // The cast needs AssetDownloadProvider to implement the progress interface as well. Since
        // that registration is not reused, the controller keeps a provider of its own for its
        // loading screens.
        Scoped<IRootController>(c, s => new RootController(
            s.Resolve<IRenewableRootViewModel>(), s.Resolve<IMetaFactoryAsync>(), s.Resolve<IRootExceptionProcessor>(), s.Resolve<IRootMaintenanceProcessor>(),
            (IAssetDownloadProgressProvider)s.Resolve<IAssetDownloadProcessProvider>(), s.Resolve<IRootDialogFactory>()));
        // The explicit delegate type is needed: it gives the lambda a type and makes the next line
        // register the delegate itself, not a dialog made by it.
        EmptyDialogViewModelFactoryDelegate emptyDialog = (stack, isBlockerActive, template) => new EmptyDialogViewModel(stack, isBlockerActive, template);
        Scoped(c, _ => emptyDialog);
        Scoped(c, s => new EmptyDialogProvider(s.Resolve<IRootViewModel>(), s.Resolve<EmptyDialogViewModelFactoryDelegate>()));
        // Registers the method of the scope's provider as a delegate, so callers can show an empty
        // dialog without knowing the provider.
        Scoped<ShowEmptyDialogDelegate>(c, s => s.Resolve<EmptyDialogProvider>().ShowEmptyDialog);
        // The bound delegate looks up IRootController only when it is called. That breaks a
        // circle: the controller needs the exception processor, which needs this delegate, which
        // needs the controller. Resolving the controller earlier would close it.
        Scoped(c, SoftRestart.Bind);
        Scoped<IMetaFactoryAsync>(c, s => new MetaFactoryAsync(
            s.Resolve<AsyncEnvironmentStateFactory>(), s.Resolve<ServerProtocolFactory>(), s.Resolve<AsyncReferenceFactory>(), s.Resolve<IRootViewModel>(),
            s.Resolve<Canvas>(UICanvasKey), s.Resolve<IRootExceptionProcessor>(), s.Resolve<IRootMaintenanceProcessor>(), s.Resolve<ILocalization>(),
            s.Resolve<ITimeContext>(), s.Resolve<IPsk>(), s.Resolve<IZorvaSupport>(), s.Resolve<IFirebaseCore>(), s.Resolve<ICrashlytics>(), s.Resolve<IFacebook>(),
            s.Resolve<ISoundManager>(), s.Resolve<IMusicPlayer>(), s.Resolve<IPersistentSettings>(), s.Resolve<ISharedAnalytics>(), properties,
            s.Resolve<IMoxTokenContainer>(), s.Resolve<AsyncDownloadableContentChecker>(), s.Resolve<int>(DialogCloseTimeoutKey),
            s.Resolve<ISubject<string>>(EventBusKey), s.Resolve<IPSKServerDataDelegateEx>(), s.Resolve<ShowEmptyDialogDelegate>()));
    }

    /// <summary>
    /// The parameter only fits the factory signature. The declared return type matters, because
    /// Scoped infers the registered type from it: returning JSONCodec would leave IJSON
    /// unregistered.
    /// </summary>
    private static IJSON RootJson(IScope _) => NewJson();

    /// <summary>A new codec of the root scope's configuration (the saved game's and the messages').</summary>
    internal static JSONCodec NewJson() => new(
        [new IListConverter(), new IDictionaryConverter(), new EntityRefIdConverter(), new DateTimeConverter(), new Fixed64Converter(), new HeroIdConverter(), new EquipmentIdConverter()],
        beautify: false,
        charactersEscaping: false,
        nonSerializableAttributes: [],
        serializableAttributes: [typeof(SerializeFieldAttribute)],
        ignoreUnknownIVars: false,
        useShortTypeNames: true,
        polymorphicTypeKey: "@type",
        typeMembersComparer: null);

    private static void RegisterEnvironment(IScopeConfiguration c, RuntimeGameProperties properties)
    {
        // A null or empty baseUrl selects the environment embedded in the properties; any other
        // value selects the online one, which is fetched with that address.
        if (string.IsNullOrEmpty(properties.baseUrl))
        {
            Scoped(c, EmbeddedEnvironment.Bind);
            Scoped(c, EmbeddedEnvironment.Key, s => s.Resolve<IJSON>().Decode<EnvironmentState>(properties.environmentJson?.text ?? string.Empty)!);
            // Both branches register this key, so code that resolves the base address works with
            // either environment.
            Scoped(c, OfflineProtocolFactories.BaseUrlKey, _ => string.Empty);
            return;
        }

        // Registers the factory's Create method as the delegate; the object behind it is the
        // scope's, registered just below.
        Scoped<AsyncEnvironmentStateFactory>(c, s => s.Resolve<OnlineEnvironmentStateFactory>().Create);
        // The transport's request time-out, whichever protocol follows.
        Scoped(c, s => new OnlineEnvironmentStateFactory(
            s.Resolve<string>(OfflineProtocolFactories.BaseUrlKey), s.Resolve<string>(EnvironmentStateFileNameKey), s.Resolve<IJSON>(), new TransportSettings().RequestTimeout));
        Scoped(c, OfflineProtocolFactories.BaseUrlKey, _ => properties.baseUrl);
        Scoped(c, EnvironmentStateFileNameKey, _ => EnvironmentStateFileName);
    }

    private static void RegisterTime(IScopeConfiguration c)
    {
        Scoped<ITimeOperations>(c, _ => new TimeOperations());
        Scoped(c, s => new TimeContextWrapper(s.Resolve<TrustDeviceTimeContext>()));
        Scoped(c, s => new TrustDeviceTimeContext(s.Resolve<ITimeOperations>(), EngineFrameCounter.Instance, Application.clock));
        // The interface and the class resolve to one wrapper, so what is done through
        // TimeContextWrapper holds for the users of ITimeContext.
        Scoped<ITimeContext>(c, s => s.Resolve<TimeContextWrapper>());
        Scoped<IMoxTokenContainer>(c, s => new MoxTokenContainer(s.Resolve<IJSON>()));
    }

    private static void RegisterProtocol(IScopeConfiguration c, ServerProtocolType protocol)
    {
        // Each case brings its own ServerProtocol factory with what it depends on, and there is no
        // default. A new protocol type needs a case here before MetaFactoryAsync can be given its
        // protocol.
        switch (protocol)
        {
            case ServerProtocolType.Offline:
                // Method groups register under their return type, so changing the return type of
                // such a method changes what can be resolved.
                Scoped(c, OfflineProtocolFactories.ServerProtocol);
                // The literal sets the registered type: 1f registers a float, and a plain 1 would
                // register an int under the same key.
                Scoped(c, OfflineProtocolFactories.ResponseTimeKey, _ => 1f);
                Scoped(c, OfflineProtocolFactories.GameState);
                Scoped(c, OfflineProtocolFactories.PlayRulesKey, OfflineProtocolFactories.PlayRules);
                break;
            case ServerProtocolType.Mox:
                Scoped(c, TransportSettings.AuthenticateTimeoutKey, _ => TimeSpan.FromSeconds(10));
                // This key exists for this protocol only, which is why the online environment
                // factory takes its time-out from a new TransportSettings. A change here does not
                // reach that request.
                Scoped(c, TransportSettings.RequestTimeoutKey, _ => TimeSpan.FromSeconds(10));
                Scoped(c, TransportSettings.PauseBeforeRetryKey, _ => TimeSpan.FromSeconds(5));
                Scoped(c, TransportSettings.NotifierPauseBeforeRetryKey, _ => TimeSpan.FromSeconds(5));
                Scoped(c, TransportSettings.NotifierDelayBetweenPingKey, _ => TimeSpan.FromSeconds(5));
                // The attempts and the heartbeat interval are registered as int, unlike the
                // TimeSpan values above.
                Scoped(c, TransportSettings.RequestAttemptsKey, _ => 3);
                Scoped(c, OnlineProtocolFactories.HeartBeatIntervalKey, _ => 270);
                Scoped<IDevice>(c, _ => new Device());
                Scoped(c, OnlineProtocolFactories.ServerProtocol);
                Scoped(c, OnlineProtocolFactories.MoxServerProtocol);
                Scoped(c, OnlineProtocolFactories.MaintenanceHandler);
                Scoped<IAdvertismentIdentifier>(c, _ => new AdvertismentIdentifier());
                // The notifier and the social identifier are mocks on every platform; the phone
                // check in RegisterSdks has no say here.
                Scoped<IMoxNotifier>(c, _ => new MoxNotifierMock());
                Scoped<ISocialId>(c, _ => new MockSocialId());
                Scoped(c, OnlineProtocolFactories.MoxMessenger);
                Scoped<Trn.NewTransport.IHttpAgent>(c, _ => new HttpClientAgent());
                Scoped(c, OnlineProtocolFactories.MoxAuthenticator);
                break;
        }
    }

    private static void RegisterFiles(IScopeConfiguration c, TextAsset? referenceXml)
    {
        // Both file factories are always registered under their keys. The branches below only
        // decide which of them answers a resolve without a key.
        Scoped<IDownloadableFilesFactory>(c, OnlineFilesKey, _ => new WebRequestDownloadableFilesFactory(new DownloadableFilesDB(Application.temporaryCachePath)));
        Scoped<IDownloadableFilesFactory>(c, OfflineFilesKey, _ => new OfflineDownloadableFilesFactory(OfflineFilesPath));
        if (referenceXml is not null)
        {
            // Created at once, unlike the lazy factories around it, so an exception from an
            // embedded reference comes out of RegisterRoot itself.
            var embedded = EmbeddedReference.Create(referenceXml);
            Scoped(c, _ => embedded);
            Scoped(c, s => s.Resolve<IDownloadableFilesFactory>(OfflineFilesKey));
            return;
        }

        // Without an embedded reference, the delegate is the online factory's Create, and the
        // unkeyed file factory it reads through is the online one.
        Scoped<AsyncReferenceFactory>(c, s => s.Resolve<OnlineReferenceFactory>().Create);
        Scoped(c, s => s.Resolve<IDownloadableFilesFactory>(OnlineFilesKey));
        Scoped(c, s => new OnlineReferenceFactory(s.Resolve<IDownloadableFilesFactory>()));
        Scoped(c, _ => new ResourcesReferenceFactory(Runtime.Current.Resources));
    }

    /// <summary>
    /// T is the type callers resolve by. Where it is left out, it is inferred from the factory's
    /// result, so a service meant to be found by its interface needs the interface written out, as
    /// in Scoped&lt;IPsk&gt;.
    /// </summary>
    private static IRegistrationFluid Scoped<T>(IScopeConfiguration c, Func<IScope, T> factory) => c.Register(factory).ReuseScope();

    private static IRegistrationFluid Scoped<T>(IScopeConfiguration c, object key, Func<IScope, T> factory) => c.Register(key, factory).ReuseScope();

    /// <summary>
    /// Writes a binding failure to the engine log with the view it concerns as context, or the outer context when it
    /// names none; a view's failure is followed by each of its binds' failures.
    /// </summary>
    public static void LogException(Exception ex, EngineObject? outerContext)
    {
        switch (ex)
        {
            case ViewBindingException viewFailure:
                // The chosen view also becomes the outer context of the inner failures. If view A
                // fails and one of its binds names no view, that bind is logged against A; a bind
                // naming view B is logged against B.
                var context = viewFailure.viewContext ?? outerContext;
                EngineLog.LogException(viewFailure, context);
                foreach (var inner in viewFailure.bindingExceptions)
                {
                    // The recursion lets a nested view failure list its own binds in turn, after
                    // its own entry.
                    LogException(inner, context);
                }

                break;
            case BindingException bindingFailure:
                EngineLog.LogException(bindingFailure, bindingFailure.viewContext ?? outerContext);
                break;
            default:
                // Any other exception names no view, so it is logged with the outer context, which
                // may be null.
                EngineLog.LogException(ex, outerContext);
                break;
        }
    }
}
