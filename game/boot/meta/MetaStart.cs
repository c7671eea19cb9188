using Orn.DI;
using Platform.Engine;
using System.Reactive.Linq;
using Platform.Reactive;
using Trn.Analytics;
using Trn.Ost.UI.Meta;
using Trn.BehaviourTree;
using Trn.Facebook;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Pooling;
using Trn.Services;
using Trn.Threading;

namespace Trn.Kap.Meta;

/// <summary>The meta start of one meta scope: its self-starting services, the session events and the main menu's view models, then the main menu one frame later.</summary>
public static class MetaStart
{
    public const string AppStartEvent = "app_start";
    public const string InstallEvent = "mobile_app_install";
    public const string FirstOpenMetric = "first_open";

    public static StartMeta Bind(IScope scope, MetaStartState state) => async progress =>
    {
        state.isMetaStarted = true;
        scope.Resolve<BehaviourTreeService>().StartBehaviourTree();
        scope.Resolve<PurchaseRewardHandler>();
        scope.Resolve<ILocalNotificationController>();
        scope.Resolve<ProjectAnalyticsBridge>();
        var analytics = scope.Resolve<IGameAnalytics>();
        analytics.LogAndroidDev();
        analytics.LogSessionStart();
        var settings = scope.Resolve<LocalClientPersistentSettings>();
        var fb = scope.Resolve<IFacebook>();
        if (!state.isSoftRestart)
        {
            fb.LogAppEvent(AppStartEvent);
            state.isSoftRestart = true;
        }

        if (settings.IsFirstLaunch)
        {
            fb.LogAppEvent(InstallEvent);
            analytics.AddMetric(FirstOpenMetric);
            settings.IsFirstLaunch = false;
        }

        var metaModel = scope.Resolve<IMetaModel>();
        progress.OnNext("Load resources");
        var poolPresetPath = metaModel.configRef.metaPoolPresetPath;
        if (!string.IsNullOrEmpty(poolPresetPath))
        {
            progress.OnNext("Load pool preset at path " + poolPresetPath);
            Runtime.Current.DataAssets.Load<SceneObjectPoolPreset>(poolPresetPath);
        }

        progress.OnNext("Showing Main Menu");
        scope.Resolve<PlayTimeMilestoneService>();
        // The menu's view models are made in this frame and shown in the next: its first frame, which builds and binds
        // their views, does not make them too.
        var show = scope.Resolve<PrepareMainMenu>()();
        await EngineTask.NextFrame();
        show();
    };
}
