/*
 * Opens the root scope of a BootWorld and checks that its registrations follow the platform and
 * the chosen properties, and that settings, aliases and suppressed errors are connected. Each test
 * picks a base address, protocol or embedded reference and resolves types or keyed values; a false
 * TryResolve shows that a row is absent for that choice. The tables at the end feed the broad
 * resolve test. SoundManager lives in a static instance that outlasts a scope, so the order of
 * creating it, opening a scope and shutting it down matters.
 */
using System.Reactive.Subjects;
using Game.Tests.Boot;
using Game.Tests.Sound;
using Orn.DI;
using Orn.Localization;
using Orn.RxMvvm;
using Orn.SoundManager;
using Platform.Engine;
using PSK;
using Trn.Analytics;
using Trn.Crashlytics;
using Trn.DownloadableFiles;
using Trn.Facebook;
using Trn.JSON;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Protocol;
using Trn.NewTransport;
using Trn.Ost;
using Trn.Ost.Game.Audio;
using Trn.Ost.Portable;
using Trn.Ost.UI.Root;
using Trn.PSK;
using Trn.Zun;

namespace Game.Tests.Boot.Root;

/// <summary>
/// xUnit runs the tests of one collection one after another, so those in it don't use the static
/// SoundManager at the same time.
/// </summary>
[Collection(SoundCollection.Name)]
public sealed class RootScopeTests : IDisposable
{
    /// <summary>
    /// Not readonly, because UsePlatform replaces it within a test.
    /// </summary>
    private BootWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The platform alone picks the SDK classes: LinuxPlayer gets the mocks and Android the real
    /// ones, whichever property set is used.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.LinuxPlayer, typeof(FirebaseCoreMock), typeof(ZorvaSupport_Mock), typeof(CrashlyticsWrapper_Mock), typeof(FBWrapper_Mock))]
    [InlineData(RuntimePlatform.Android, typeof(FirebaseCore), typeof(ZorvaSupport), typeof(CrashlyticsWrapper), typeof(FBWrapper))]
    public void Every_row_resolves_and_the_sdk_facades_follow_the_platform(RuntimePlatform platform, Type firebase, Type support, Type crash, Type social)
    {
        UsePlatform(platform);
        // Both property sets are needed, since the offline and online rows are registered under
        // different choices.
        foreach (var (properties, rows) in new[]
        {
            (BootWorld.Properties(), OfflineRows),
            (BootWorld.Properties("https://content.example/", ServerProtocolType.Mox, embeddedReference: false), OnlineRows),
        })
        {
            // RootController takes an IMetaFactoryAsync in its constructor, so one is supplied
            // here for the IRootController row.
            using var scope = world.OpenRoot(properties, c => c.Register<IMetaFactoryAsync>(_ => world.Startup).ReuseScope());

            // A row without a key is looked up under ObjectHolder.nullObject, which takes the
            // place of null in this call.
            Assert.All(CommonRows.Concat(rows), row => Assert.NotNull(scope.ResolveDynamic(row.type, row.key ?? ObjectHolder.nullObject)));
            Assert.IsType(firebase, scope.Resolve<IFirebaseCore>());
            Assert.IsType(support, scope.Resolve<IZorvaSupport>());
            Assert.IsType(crash, scope.Resolve<ICrashlytics>());
            Assert.IsType(social, scope.Resolve<IFacebook>());
            Assert.IsType<SharedAnalytics>(scope.Resolve<ISharedAnalytics>());
            // Without this, the next scope would find the existing manager and hand it out instead
            // of creating its own.
            SoundManager.Shutdown();
        }
    }

    [Fact]
    public void The_environment_rows_follow_the_base_address()
    {
        using (var embedded = world.OpenRoot(BootWorld.Properties()))
        {
            // Without a base address the environment comes from the embedded key, and neither the
            // file name nor the online factory is registered. The second half checks the reverse.
            Assert.False(embedded.Resolve<EnvironmentState>(EmbeddedEnvironment.Key).maintenance);
            Assert.Equal("", embedded.Resolve<string>("baseUrl"));
            Assert.False(embedded.TryResolve<string>("environmentStateFileName", out _));
            Assert.False(embedded.TryResolve<OnlineEnvironmentStateFactory>(out _));
        }

        using var online = world.OpenRoot(BootWorld.Properties("https://content.example/"));
        Assert.Equal("https://content.example/", online.Resolve<string>("baseUrl"));
        Assert.Equal("Environment.config", online.Resolve<string>("environmentStateFileName"));
        Assert.NotNull(online.Resolve<OnlineEnvironmentStateFactory>());
        Assert.False(online.TryResolve<EnvironmentState>(EmbeddedEnvironment.Key, out _));
    }

    [Fact]
    public void The_offline_protocol_gets_its_response_time_and_the_online_one_the_seven_transport_values()
    {
        using (var offline = world.OpenRoot(BootWorld.Properties()))
        {
            Assert.Equal(1f, offline.Resolve<float>("offlineResponseTime"));
            Assert.False(offline.TryResolve<TimeSpan>(TransportSettings.RequestTimeoutKey, out _));
        }

        using var online = world.OpenRoot(BootWorld.Properties(protocol: ServerProtocolType.Mox));
        // Values follow the order of the keys: 10 seconds for authentication and requests, 5 for
        // each of the three pauses. With the 3 attempts and the 270 second heartbeat below, they
        // make up the seven.
        Assert.Equal(
            [10, 10, 5, 5, 5],
            new[]
            {
                TransportSettings.AuthenticateTimeoutKey, TransportSettings.RequestTimeoutKey, TransportSettings.PauseBeforeRetryKey,
                TransportSettings.NotifierPauseBeforeRetryKey, TransportSettings.NotifierDelayBetweenPingKey,
            }.Select(key => online.Resolve<TimeSpan>(key).TotalSeconds));
        Assert.Equal((3, 270), (online.Resolve<int>(TransportSettings.RequestAttemptsKey), online.Resolve<int>("timeIntervalHeartBeatSeconds")));
        Assert.False(online.TryResolve<float>("offlineResponseTime", out _));
    }

    [Theory]
    [InlineData(true, "offline")]
    [InlineData(false, "online")]
    public void The_keyless_files_factory_is_the_offline_one_with_an_embedded_reference_and_the_online_one_otherwise(bool embeddedReference, string key)
    {
        using var scope = world.OpenRoot(BootWorld.Properties(embeddedReference: embeddedReference));

        // The keyless registration must lead to the very object held under the key; a second
        // factory of the same type would fail here.
        Assert.Same(scope.Resolve<IDownloadableFilesFactory>(key), scope.Resolve<IDownloadableFilesFactory>());
        Assert.Equal(embeddedReference, scope.Resolve<IDownloadableFilesFactory>() is OfflineDownloadableFilesFactory);
        Assert.Same(scope.Resolve<AsyncReferenceFactory>(), scope.Resolve<AsyncReferenceFactory>());
    }

    [Fact]
    public void The_aliases_are_one_object_each_and_every_download_provider_is_new()
    {
        using var scope = world.OpenRoot();

        Assert.Same(scope.Resolve<IControllableLocalization>(), scope.Resolve<ILocalization>());
        Assert.Same(scope.Resolve<IMusicPlayer>(), scope.Resolve<IUIMusic>());
        Assert.Same(scope.Resolve<IRenewableRootViewModel>(), scope.Resolve<IRootViewModel>());
        Assert.Same(scope.Resolve<TimeContextWrapper>(), scope.Resolve<ITimeContext>());
        // Unlike the aliases above, this one must not be shared: two resolves give two objects.
        Assert.NotSame(scope.Resolve<IAssetDownloadProcessProvider>(), scope.Resolve<IAssetDownloadProcessProvider>());
    }

    [Fact]
    public void The_sound_and_music_settings_reach_the_manager_and_the_mixers_and_the_fps_setting_the_frame_rate_at_once()
    {
        using var scope = world.OpenRoot();
        var manager = scope.Resolve<ISoundManager>();
        var settings = scope.Resolve<IPersistentSettings>();
        var mixers = scope.Resolve<AudioMixersController>();

        settings.sound.Value = false;
        // The tuple pairs manager and mixer, sounds first and then music: switching sound off
        // zeroes the first pair and leaves the music pair at 1.
        Assert.Equal((0f, 0f, 1f, 1f), (manager.VolumeSounds, mixers.SoundVolume, manager.VolumeMusic, mixers.MusicVolume));
        settings.music.Value = false;
        Assert.Equal((0f, 0f), (manager.VolumeMusic, mixers.MusicVolume));
        // No frame is stepped before the assert, so the setting must be applied during the
        // assignment.
        settings.fps.Value = 30;
        Assert.Equal(30, Application.targetFrameRate);
    }

    [Fact]
    public void An_existing_sound_manager_is_handed_out_and_follows_no_settings()
    {
        // Must run before the scope opens. The scope then hands out this instance and does not tie
        // it to the settings, which is why its volume stays at 1 after sound is switched off.
        SoundManager.Init();
        var existing = SoundManager.Instance!;
        using var scope = world.OpenRoot();

        Assert.Same(existing, scope.Resolve<ISoundManager>());
        scope.Resolve<IPersistentSettings>().sound.Value = false;
        Assert.Equal(1f, existing.VolumeSounds);
    }

    [Fact]
    public void An_error_the_binder_suppresses_opens_the_root_error_dialog()
    {
        using var scope = world.OpenRoot();
        var binder = scope.Resolve<ITypedBinder>();
        var values = new Subject<string>();
        // The callback throws for any text but "on". OnNext("broken") still returns normally, so
        // the binder has caught the error, and the root view model shows that it was passed on
        // rather than lost.
        binder.BindActivityToObservable(values, text => text == "on" ? true : throw new FormatException(text), new SceneObject(world.Runtime, "Target"), new List<IDisposable>());

        values.OnNext("broken");

        Assert.True(scope.Resolve<IRootViewModel>().IsAnyExceptionExists());
    }

    /// <summary>
    /// The platform is given to BootWorld at construction, so a change needs a new world. The old
    /// one is disposed first to keep the two from overlapping; call this before opening a scope.
    /// </summary>
    private void UsePlatform(RuntimePlatform platform)
    {
        world.Dispose();
        world = new BootWorld(platform);
    }

    /// <summary>
    /// Rows that must resolve with both property sets on both platforms; a null key means a keyless
    /// lookup. A registration that depends on the protocol or the reference belongs in one of the
    /// tables below, or one of the passes fails.
    /// </summary>
    private static readonly (Type type, string? key)[] CommonRows =
    [
        (typeof(IBootController), null), (typeof(IGdpr), null), (typeof(ShowGDPRConfirmDialog), null), (typeof(IPsk), null),
        (typeof(IPSKServerDataDelegateEx), null), (typeof(IMvvmLogger), null), (typeof(string), "pskAppId"), (typeof(string), "pskSecret"),
        (typeof(string), "appsFlyerKey"), (typeof(IVfxTransformCollection), null), (typeof(ITypedBinderMarkedCollection<IObservable<System.Reactive.Unit>>), null),
        (typeof(ISubject<string>), "eventBus"), (typeof(AsyncDownloadableContentChecker), null), (typeof(IPlatformInfo), null),
        (typeof(IAssetDownloaderFactory), null), (typeof(string), "localeMap"), (typeof(ILocalizationSource), null), (typeof(Locale), "fallback"),
        (typeof(ILocalizationContentChecker), null), (typeof(IUISoundFactory), null), (typeof(IObserver<Exception>), "suppressedErrorsObserver"),
        (typeof(IJSON), null), (typeof(IRootExceptionProcessor), null), (typeof(IRootMaintenanceProcessor), null), (typeof(IRootController), null),
        (typeof(EmptyDialogViewModelFactoryDelegate), null), (typeof(EmptyDialogProvider), null), (typeof(ShowEmptyDialogDelegate), null),
        (typeof(DoSoftRestart), null), (typeof(AsyncEnvironmentStateFactory), null), (typeof(ITimeOperations), null), (typeof(TrustDeviceTimeContext), null),
        (typeof(IMoxTokenContainer), null), (typeof(ServerProtocolFactory), null), (typeof(IDownloadableFilesFactory), "online"),
        (typeof(IDownloadableFilesFactory), "offline"), (typeof(AsyncReferenceFactory), null),
    ];

    /// <summary>
    /// Looked up only in the pass with default properties, where there is no base address.
    /// </summary>
    private static readonly (Type type, string? key)[] OfflineRows =
        [(typeof(OfflineGameStateFactory), null), (typeof(PlayRulesFactory), "offlinePlayRulesFactory")];

    /// <summary>
    /// Looked up only in the pass with a base address, the Mox protocol and no embedded reference;
    /// these rows cover the transport and the online reference.
    /// </summary>
    private static readonly (Type type, string? key)[] OnlineRows =
    [
        (typeof(IDevice), null), (typeof(MoxServerProtocolFactory), null), (typeof(MoxMaintenanceHandler), null), (typeof(IAdvertismentIdentifier), null),
        (typeof(IMoxNotifier), null), (typeof(ISocialId), null), (typeof(MoxMessengerFactory), null), (typeof(Trn.NewTransport.IHttpAgent), null),
        (typeof(MoxAuthenticatorFactory), null), (typeof(OnlineReferenceFactory), null), (typeof(ResourcesReferenceFactory), null),
    ];
}
