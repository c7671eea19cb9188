using System.Globalization;
using Orn.DI;
using Orn.Platform;
using Platform.Engine;
using Platform.HttpLib;
using Trn.Ost.UI.Root;

namespace Trn.Ost;

/// <summary>
/// The entry object of the first scene: loads the start-up properties, applies the process-wide settings, opens the
/// root scope with the scene's root UI in it and hands over to the boot controller.
/// </summary>
public sealed class RootMain : Behaviour
{
    public const string RootScopeKey = "rootScope";
    public const int DialogCloseTimeout = 3000;
    public const int TargetFrameRate = 90;

    /// <summary>The process's exit code after a failed boot.</summary>
    public const int BootFailedExitCode = 1;

    /// <summary>The engine's sleep timeout that keeps the screen awake.</summary>
    public const int NeverSleep = -1;

    /// <summary>The root UI view already in the scene.</summary>
    public RootView? rootView;

    /// <summary>The root UI canvas.</summary>
    public Canvas? canvas;

    /// <summary>The atlases the resource loader looks sprites up in.</summary>
    public List<SpriteAtlas> atlases = new();

    /// <summary>The scene's target frame rate; the boot overrides it.</summary>
    public int defaultFrameRate;

    /// <summary>The desktop has no analytics SDK application object to create; the properties load and the boot follow.</summary>
    protected override void Start()
    {
        _ = QuitOnFailure(BootWhenLoaded(Runtime), Runtime.Application);
    }

    /// <summary>Reads the resource "RuntimeGameProperties_DeviceEmbedded"; a failure faults the task.</summary>
    public Task<RuntimeGameProperties> LoadRuntimeGameProperties()
    {
        try
        {
            return Task.FromResult(Runtime.DataAssets.Load<RuntimeGameProperties>(RuntimeGameProperties.DeviceEmbeddedResource));
        }
        catch (Exception e)
        {
            return Task.FromException<RuntimeGameProperties>(e);
        }
    }

    /// <summary>The boot sequence; runs once per process. The desktop has no multi-touch to switch off.</summary>
    public void Boot(RuntimeGameProperties runtimeGameProperties) => Boot(runtimeGameProperties, static _ => { });

    /// <summary>The boot with rows registered over the root's before the scope opens (recording doubles, say).</summary>
    public void Boot(RuntimeGameProperties runtimeGameProperties, Action<IScopeConfiguration> overRoot)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Screen.sleepTimeout = NeverSleep;
        Application.targetFrameRate = defaultFrameRate;
        Application.targetFrameRate = TargetFrameRate;
        HttpManager.Logger = new HttpLibLogger();

        // Starts the connection link now, so the platform has reported the connection before any request can fail.
        _ = Networking.connectionStatus;

        var scope = OpenRootScope(runtimeGameProperties, rootView ?? throw new InvalidOperationException("The entry object has no root view"), canvas, overRoot);
        scope.Resolve<IRootExceptionProcessor>();
        ResourceManager.atlases = atlases.ToArray();
        _ = QuitOnFailure(scope.Resolve<IBootController>().Boot(), Runtime.Application);
    }

    /// <summary>A new container's "rootScope", registered and open, with the dialog time-out, the canvas and the root view in it.</summary>
    public static IConfigurableScope OpenRootScope(RuntimeGameProperties runtimeGameProperties, RootView rootView, Canvas? canvas, Action<IScopeConfiguration> overRoot)
    {
        var container = new Container();
        var configuration = container.Scope(RootScopeKey);
        RootRegistrator.RegisterRoot(configuration, runtimeGameProperties, false);
        overRoot(configuration);
        var scope = container.OpenScope(RootScopeKey);
        scope.SetContext(RootRegistrator.DialogCloseTimeoutKey, DialogCloseTimeout);
        scope.SetContext(RootRegistrator.UICanvasKey, canvas);
        scope.SetContext(RootRegistrator.RootViewKey, rootView);
        scope.SetContext(RootRegistrator.RootViewKey, rootView.sceneObject);
        return scope;
    }

    /// <summary>The properties arrive on the main thread; a quit requested meanwhile boots nothing.</summary>
    private async Task BootWhenLoaded(Runtime runtime)
    {
        var properties = await LoadRuntimeGameProperties();
        if (!runtime.Application.QuitRequested)
        {
            Boot(properties);
        }
    }

    /// <summary>
    /// A failed boot is written to the engine log as an error, not as an exception: no dialog offers a soft restart
    /// past the consents, so the application quits with a failure's exit code rather than stay on a black window.
    /// It is written on the main thread, once the task has failed. The meta loading inside the boot shows its own
    /// failures on the error screen and does not fail the boot.
    /// </summary>
    private static async Task QuitOnFailure(Task boot, EngineApplication application)
    {
        try
        {
            await boot;
        }
        catch (Exception e)
        {
            EngineLog.LogError("The boot failed: " + e);
            application.Quit(BootFailedExitCode);
        }
    }
}
