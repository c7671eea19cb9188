using Trn.EngineBuildSystem;
using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;
using PSK;
using Trn.Analytics;
using Trn.Crashlytics;
using Trn.Facebook;
using Trn.PSK;
using Trn.Services;
using Trn.Ost.UI.Root;

namespace Trn.Ost;

/// <summary>
/// Binds the root view, asks for the age and data-protection consents, starts the publisher, support, crash and social
/// services once consent is given, then loads the meta part. A refused consent asks the application to quit.
/// </summary>
public sealed class BootController(
    IGdpr gdpr,
    IPsk psk,
    IZorvaSupport zorvaSupport,
    ICrashlytics crashlytics,
    IFacebook fb,
    ITypedBinder typedBinder,
    IRootViewModel rootViewModel,
    SceneObject rootView,
    IRootController rootController,
    ISharedAnalytics analytics) : IBootController
{
    public const string BuildTagKey = "BuildTag";

    /// <summary>Held for its lifetime; the boot itself reports nothing.</summary>
    public ISharedAnalytics analytics { get; } = analytics;

    /// <summary>The meta loading starts also after a quit request, which ends the process while it runs.</summary>
    public async Task Boot()
    {
        await Start();
        await rootController.LoadMeta();
    }

    private async Task Start()
    {
        typedBinder.CreateFromExisting(rootViewModel, rootView);
        if (!await psk.ShowCoppa())
        {
            Application.Quit();
        }

        bool consent;
        using (WatchBackKey())
        {
            consent = await gdpr.Check();
        }

        if (!consent)
        {
            Application.Quit();
            return;
        }

        psk.Init();
        zorvaSupport.Init();
        crashlytics.Initialize();
        crashlytics.SetKeyValue(BuildTagKey, BuildInfo.buildTag);
        fb.Init();
    }

    /// <summary>Each press of the back key (Escape) asks to quit; holding it counts once.</summary>
    private static IDisposable WatchBackKey() => FrameStreams.EveryUpdate()
        .Select(_ => Input.GetKeyDown(KeyCode.Escape))
        .DistinctUntilChanged()
        .Where(pressed => pressed)
        .Subscribe(_ => Application.Quit());
}
